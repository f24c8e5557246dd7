/*
 * Checks the motion, drawing and end of a particle burst on simulated time. Burst removes the
 * random spread of speed, direction and lifetime, so positions follow from elapsed time alone, and
 * Quads reads the particles back from the last frame's draw commands. Dispose resets the random
 * source and the sprite library because both are static and outlive a test.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject canvas = AddCanvas();

    public void Dispose()
    {
        GameRandom.Reset();
        SpriteLibrary.Clear();
        host.Dispose();
    }

    /// <summary>
    /// Equal minimum and maximum values and a zero spread leave the particles on one path: 500
    /// units per second to the right, pulled down at 1000 per second squared, gone after 0.5
    /// seconds.
    /// </summary>
    private ParticleBurst Burst(GameObject go)
    {
        ParticleBurst burst = go.AddComponent<ParticleBurst>();
        burst.Count = 12;
        burst.Direction = 0f;
        burst.SpreadAngle = 0f;
        burst.MinSpeed = burst.MaxSpeed = 500f;
        burst.MinLifetime = burst.MaxLifetime = 0.5f;
        burst.Gravity = -1000f;
        burst.StartSize = 20f;
        burst.EndSize = 0f;
        return burst;
    }

    private DrawCommand[] Quads(GameObject source) =>
        host.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad && c.Source == source).ToArray();

    [Fact]
    public void ABurstEmitsFliesFallsShrinksAndEnds()
    {
        GameRandom.Seed(7);
        GameObject go = Box(canvas, "Pop", new Vector2(100, 100), new Vector2(10, 10));
        ParticleBurst burst = Burst(go);
        burst.DestroyOnFinish = true;
        int finished = 0;
        burst.OnFinished.AddListener(() => finished++);

        burst.Play();
        host.Step();
        DrawCommand[] early = Quads(go);
        host.StepSeconds(0.25f);
        DrawCommand[] later = Quads(go);

        Assert.Equal(12, early.Length);
        Assert.All(early, c => Assert.Equal(ParticleBurst.DOT_SPRITE, c.Sprite));
        Assert.True(SpriteLibrary.Contains(ParticleBurst.DOT_SPRITE));
        Assert.All(later, c =>
        {
            // Rectangles are relative to the object, so its (100, 100) is not in them. After 0.25
            // seconds x is 500 x 0.25 = 125 and y is -1000 x 0.25 x 0.25 / 2 = -31; the ranges
            // leave room for the extra frame.
            Assert.InRange(c.Rect.Center.X, 100f, 150f);
            Assert.InRange(c.Rect.Center.Y, -40f, -10f);
            Assert.True(c.Rect.Width < early[0].Rect.Width);
            Assert.Equal(go.WorldMatrix, c.Transform);
        });

        host.StepSeconds(0.3f);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.AliveCount);
        Assert.Equal(1, finished);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ABurstOnScaledTimeFreezesWithTheGameAndOneOnRealTimeDoesNot()
    {
        GameObject scaledGo = Box(canvas, "Scaled", Vector2.Zero, new Vector2(10, 10));
        GameObject realGo = Box(canvas, "Real", Vector2.Zero, new Vector2(10, 10));
        ParticleBurst scaled = Burst(scaledGo);
        ParticleBurst real = Burst(realGo);
        real.UseUnscaledTime = true;
        real.Colors = [new Color(1f, 0f, 0f)];
        real.Sprite = "Fx/star";
        Time.TimeScale = 0f;

        scaled.Play();
        real.Play();
        // Longer than the 0.5 second lifetime, so the burst on real time ends while the other has
        // not moved.
        host.StepSeconds(0.6f);

        Assert.True(scaled.IsPlaying);
        Assert.All(Quads(scaledGo), c => Assert.Equal(0f, c.Rect.Center.X));
        Assert.False(real.IsPlaying);

        // The first burst has finished, so it is played again to look at its sprite and colour.
        real.Play();
        host.Step();
        Assert.All(Quads(realGo), c => Assert.Equal(("Fx/star", 1f, 0f), (c.Sprite!, c.Color.R, c.Color.G)));
    }
}
