using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;

namespace Tolvex.Engine.Tests.Desktop;

/// <summary>Back presses read from a host's queue of pressed keys: every press counts, once.</summary>
public sealed class KeyQueueTests
{
    private const int ESCAPE = 256;
    private const int BACKSPACE = 259;
    private const int LETTER_A = 65;
    private static readonly int[] backKeys = { ESCAPE, BACKSPACE };

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { ESCAPE }, 1)]
    [InlineData(new[] { LETTER_A, ESCAPE, LETTER_A }, 1)]
    [InlineData(new[] { ESCAPE, BACKSPACE }, 2)]
    public void EachQueuedBackKeyIsOneBackPressOnAFrameOfItsOwn(int[] queued, int backs)
    {
        using var host = new HeadlessHost();
        var queue = new Queue<int>(queued);

        // A press released within the frame is still in the queue, though the key is up again.
        Assert.Equal(backs, KeyQueue.DrainBackPresses(() => queue.Count > 0 ? queue.Dequeue() : 0, backKeys));
        Assert.Empty(queue);

        int frames = 0;
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            frames += PointerInput.BackPressed ? 1 : 0;
        }

        Assert.Equal(backs, frames);
    }

    [Fact]
    public void AQueueThatNeverRunsDryDoesNotHoldTheFrame()
    {
        using var host = new HeadlessHost();
        Assert.InRange(KeyQueue.DrainBackPresses(static () => ESCAPE, backKeys), 1, 64);
    }
}
