namespace Tolvex.Engine.Storage;

/// <summary>A backend that keeps nothing beyond the process: the default until a host opens a file.</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PrefValue> ReadAll() => new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);

    public void Write(string key, PrefValue value) => values[key] = value;

    public void Dispose()
    {
    }
}
