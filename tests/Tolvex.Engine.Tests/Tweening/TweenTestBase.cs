/*
 * Gives derived tests a headless host, built before the test body and disposed after it, with
 * helpers to place nodes and compare results.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Tweening;

/// <summary>A fresh engine per test on the fixed 1/60 s clock.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float TOLERANCE = 1e-3f;

    protected TweenTestBase()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    /// <summary>
    /// Reads the static engine clock at the moment of the call, so a callback that stores it
    /// records the frame it ran on.
    /// </summary>
    protected static int Frame => Time.FrameCount;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static GameObject Node(string name = "Node", float x = 0f, float y = 0f) =>
        new(name) { AnchoredPosition = new Vector2(x, y) };

    protected static void AssertNear(float expected, float actual, float tolerance = TOLERANCE) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Measures straight-line distance, so the tolerance covers both axes together.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = TOLERANCE) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    protected void AssertNoErrors() =>
        Assert.DoesNotContain(Host.LogLines, l => l.StartsWith("Error", StringComparison.Ordinal));
}
