namespace Tolvex.Engine.Hosting;

/// <summary>Process-level state that the games read: focus and a request to end.</summary>
public static class Application
{
    public static bool IsFocused { get; internal set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Raised once when something asks the application to end.</summary>
    public static event Action? QuitRequested;

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void Quit()
    {
        if (IsQuitRequested)
        {
            return;
        }

        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    internal static void Reset()
    {
        IsFocused = true;
        IsQuitRequested = false;
        QuitRequested = null;
    }
}
