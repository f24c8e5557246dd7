namespace Tolvex.Engine.Input;

/// <summary>
/// Turns a host's queue of key presses into Back presses. A host that only looked at whether a key is
/// down now would miss a press released within the same frame; the queue keeps every one.
/// </summary>
public static class KeyQueue
{
    // More than any host queues in one frame; a source that never runs dry cannot hold the frame.
    private const int MAX_PER_FRAME = 64;

    /// <summary>Takes every queued press (<paramref name="nextPressed"/> returns 0 when none is left); each Back key is one Back press.</summary>
    public static int DrainBackPresses(Func<int> nextPressed, IReadOnlyCollection<int> backKeys)
    {
        int backs = 0;
        for (int n = 0; n < MAX_PER_FRAME; n++)
        {
            int key = nextPressed();
            if (key == 0)
            {
                break;
            }

            if (backKeys.Contains(key))
            {
                PointerInput.PushBack();
                backs++;
            }
        }

        return backs;
    }
}
