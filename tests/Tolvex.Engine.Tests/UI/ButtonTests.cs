/*
 * Tests the button's press animation, disabled tint and click listeners through simulated pointer
 * input on a headless host. A test adds a button to the shared canvas, presses or taps it,
 * advances frames, and then reads the button's scale, the recorded draw commands or the log.
 * Frames must be stepped between a change and the check of what is drawn, since the draw list is
 * read after a step.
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

public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the canvas is added.
    /// </summary>
    private readonly GameObject canvas = AddCanvas();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PressShrinksTheButtonAndReleaseRestoresItsExactScaleEvenWhilePaused()
    {
        int clicks = 0;
        Button button = AddButton(canvas, "Ok", Vector2.Zero, new Vector2(300, 120), () => clicks++);
        // Unequal scales other than 1 would expose a release that resets to one or copies a single
        // axis.
        var rest = new Vector2(1.3f, 0.7f);
        button.GameObject.LocalScale = rest;
        // With the time scale at zero, the animation can advance only on unscaled time.
        Time.TimeScale = 0f;

        host.PressDown(Vector2.Zero);
        host.StepSeconds(Button.PRESS_SECONDS / 2f);
        Vector2 halfway = button.GameObject.LocalScale;
        // Adds a full press time to the half already spent, so the shrink has certainly finished
        // while the pointer is still down.
        host.StepSeconds(Button.PRESS_SECONDS);
        Vector2 held = button.GameObject.LocalScale;
        host.Release(Vector2.Zero);
        host.StepSeconds(Button.PRESS_SECONDS * 2f);

        Assert.True(halfway.X < rest.X && halfway.X > held.X, $"{halfway}");
        Assert.Equal(rest.X * Button.PRESS_SCALE, held.X, 4);
        Assert.Equal(rest.Y * Button.PRESS_SCALE, held.Y, 4);
        Assert.Equal(rest, button.GameObject.LocalScale);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HidingAButtonWhileHeldRestoresItsScale()
    {
        Button button = AddButton(canvas, "Ok", Vector2.Zero, new Vector2(300, 120));
        host.PressDown(Vector2.Zero);
        host.Step(10);

        // No step follows, so the scale and pressed state must be reset during the deactivation
        // itself.
        button.GameObject.SetActive(false);

        Assert.Equal(Vector2.One, button.GameObject.LocalScale);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ADisabledButtonTintsItsGraphicWithoutChangingItsColour()
    {
        Button button = AddButton(canvas, "Ok", Vector2.Zero, new Vector2(300, 120));
        Image image = button.GetComponent<Image>()!;
        image.Color = new Color(1f, 0.5f, 0f);

        host.Step();
        Color enabled = QuadOf(button.GameObject).Color;
        button.Interactable = false;
        host.Step();
        Color disabled = QuadOf(button.GameObject).Color;

        Assert.Equal(new Color(1f, 0.5f, 0f), enabled);
        // The tint is multiplied in when drawing, so the image's own colour stays as it was set.
        Assert.Equal(image.Color * button.DisabledTint, disabled);
        Assert.Equal(new Color(1f, 0.5f, 0f), image.Color);
    }

    [Fact]
    public void ListenersCanBeRemovedAndAFailingOneDoesNotStopTheRest()
    {
        var calls = new List<string>();
        Button button = AddButton(canvas, "Ok", Vector2.Zero, new Vector2(300, 120));
        // Kept in a variable because removal needs an equal delegate, and a second lambda with the
        // same text would not match.
        Action first = () => calls.Add("first");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener broke"));
        button.OnClick.AddListener(() => calls.Add("last"));

        host.Tap("Ok");
        button.OnClick.RemoveListener(first);
        host.Tap("Ok");
        button.OnClick.RemoveAllListeners();
        host.Tap("Ok");

        // The first tap records "first" and "last" around the throwing listener, the second only
        // "last", and the third nothing.
        Assert.Equal(["first", "last", "last"], calls);
        Assert.Contains(host.LogLines, l => l.Contains("listener broke"));
    }

    /// <summary>
    /// Returns the first quad drawn for the object and throws if there is none, so a missing draw
    /// fails with the object's name.
    /// </summary>
    private DrawCommand QuadOf(GameObject go)
    {
        foreach (DrawCommand c in host.DrawList.Commands)
        {
            if (c.Kind == DrawKind.Quad && c.Source == go)
            {
                return c;
            }
        }

        throw new InvalidOperationException($"{go.Name} drew no quad.");
    }
}
