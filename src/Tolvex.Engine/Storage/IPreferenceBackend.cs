namespace Tolvex.Engine.Storage;

/// <summary>Durable storage under the preference store. A write returns only once it is safe.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>Every stored entry, read once when the store opens.</summary>
    IReadOnlyDictionary<string, PrefValue> ReadAll();

    void Write(string key, PrefValue value);
}
