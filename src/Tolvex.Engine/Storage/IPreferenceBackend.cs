namespace Tolvex.Engine.Storage;

/// <summary>Durable storage under the preference store. A write returns once it is safe, or once it is queued to be made safe as soon as the storage lets it.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>Every stored entry, read once when the store opens.</summary>
    IReadOnlyDictionary<string, PrefValue> ReadAll();

    void Write(string key, PrefValue value);

    /// <summary>The backend shows stored values but cannot keep changes beyond the process.</summary>
    bool IsReadOnly => false;
}
