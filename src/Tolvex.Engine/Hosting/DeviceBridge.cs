namespace Tolvex.Engine.Hosting;

/// <summary>
/// The few calls into the machine that the games make: the clipboard for now. The window host plugs in
/// the real one; without it the text is only remembered, which is what tests read.
/// </summary>
public static class DeviceBridge
{
    /// <summary>Set by the window host.</summary>
    public static Action<string>? ClipboardWriter { get; set; }

    /// <summary>The last text put on the clipboard in this process.</summary>
    public static string? LastClipboardText { get; private set; }

    /// <summary>Puts text on the clipboard; false when the host's clipboard refused it.</summary>
    public static bool SetClipboardText(string text)
    {
        LastClipboardText = text;
        try
        {
            ClipboardWriter?.Invoke(text);
            return true;
        }
        catch (Exception e)
        {
            Core.Log.Warn($"Clipboard not available: {e.Message}");
            return false;
        }
    }

    internal static void Reset() => LastClipboardText = null;
}
