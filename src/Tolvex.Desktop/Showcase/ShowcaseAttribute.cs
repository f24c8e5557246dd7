namespace Tolvex.Desktop.Showcase;

/// <summary>
/// Marks a static method of this assembly as a showcase: a short scripted scene state for screenshots,
/// run when TOLVEX_SHOWCASE names it. The method takes no arguments and returns void or an IEnumerator
/// (run as a timed step).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ShowcaseAttribute : Attribute
{
    public ShowcaseAttribute(string name) => Name = name;

    public string Name { get; }
}
