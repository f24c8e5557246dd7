/*
 * Checks a scrolling list under taps, wheel turns, drags, flings and direct positioning. The
 * constructor builds the list and runs one frame, and the tests then read the result from
 * content.AnchoredPosition, scroll.Velocity and the names in clicks. The content is 3000 high in a
 * 1000 high viewport, so its y runs from 0 at the top to 2000 at the end, while the normalized
 * position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

/// <summary>
/// A vertical list: an 800 x 1000 viewport at the canvas centre (y from -500 to 500) over a full-screen
/// button, with 15 item buttons of 180 high every 200 in a 3000-high content whose top starts at the
/// viewport's top.
/// </summary>
public sealed class ScrollRectTests : IDisposable
{
    private const int ITEMS = 15;

    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    private readonly ScrollRect scroll;
    private readonly GameObject content;

    public ScrollRectTests()
    {
        GameObject canvas = AddCanvas();
        AddButton(canvas, "Behind", Vector2.Zero, new Vector2(1080, 1920), () => clicks.Add("Behind"));
        GameObject view = Box(canvas, "List", Vector2.Zero, new Vector2(800, 1000));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // With anchor and pivot at the top centre, y = 0 puts the content's top at the viewport's
        // top, and a larger y moves it up.
        content = new GameObject("Content", view)
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(800, 200 * ITEMS),
        };
        scroll.Content = content;
        for (int i = 0; i < ITEMS; i++)
        {
            // Declared inside the loop so that each lambda captures its own name.
            string name = "Item" + i;
            GameObject item = AddButton(content, name, new Vector2(0, -100 - (200 * i)), new Vector2(700, 180), () => clicks.Add(name)).GameObject;
            // The y offset was given for a top anchor: item i then has its centre at 400 - 200 x
            // i, so Item2 is at 0 and Item6 at -800.
            item.Anchor = new Vector2(0.5f, 1f);
        }

        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AButtonScrolledOutOfTheViewportIsNotHitButOneScrolledInIs()
    {
        GameObject item6 = HeadlessHost.Require("Item6");
        Assert.Equal(new Vector2(0, -800), Center(item6));

        // The point is below the viewport's bottom edge at -500, so the mask hides Item6 from the
        // raycast and the full-screen button gets the tap.
        host.TapAt(Center(item6));
        Assert.Equal(["Behind"], clicks);
        Assert.DoesNotContain(item6, EventSystem.RaycastAll(Center(item6)));

        // Half of the 2000 range moves the content up by 1000, which brings Item6 from -800 to
        // 200.
        scroll.VerticalNormalizedPosition = 0.5f;
        host.Tap("Item6");
        Assert.Equal(["Behind", "Item6"], clicks);
    }

    [Theory]
    [InlineData(-2f, 240f)]
    [InlineData(-100f, 2000f)]
    [InlineData(3f, 0f)]
    public void AWheelTurnOverTheListScrollsItWithinItsEndsAndClicksNothing(float notches, float contentY)
    {
        // A notch moves the content by 120: -2 gives 240, -100 would give 12000 and stops at 2000,
        // and 3 points past the top and stays at 0.
        Input.PointerInput.PushScroll(Center(HeadlessHost.Require("Item2")), notches);
        host.Step();

        Assert.Equal(contentY, content.AnchoredPosition.Y, 3);
        Assert.Empty(clicks);
        Assert.False(Input.PointerInput.IsDown);
    }

    [Fact]
    public void AWheelTurnOutsideTheListLeavesIt()
    {
        Input.PointerInput.PushScroll(new Vector2(0, 800), -2f);
        host.Step();

        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void ADragOverAButtonScrollsTheListAndDoesNotClick()
    {
        Button item = HeadlessHost.Require("Item2").GetComponent<Button>()!;
        Vector2 start = Center(item.GameObject);

        host.Drag(start, start + new Vector2(0, 400), steps: 10);
        host.Step(10);

        Assert.Empty(clicks);
        // Of the 400 units pulled, 40 may be lost before the drag begins; only a lower limit is
        // checked because the glide can add to it.
        Assert.True(content.AnchoredPosition.Y >= 360f, $"content at {content.AnchoredPosition.Y}");
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.Equal(Vector2.One, item.GameObject.LocalScale);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void AfterAFlingTheListGlidesOnAndSlowsAtTheDecelerationRate()
    {
        host.Drag(new Vector2(0, -100), new Vector2(0, 100), steps: 5);
        float releasedAt = content.AnchoredPosition.Y;
        var steps = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            float before = content.AnchoredPosition.Y;
            host.Step();
            steps.Add(content.AnchoredPosition.Y - before);
        }

        Assert.True(content.AnchoredPosition.Y > releasedAt);
        Assert.All(steps, s => Assert.True(s > 0f));
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second < p.First), string.Join(", ", steps));

        // Measured one second apart, the ratio of the velocities is the rate itself, since the
        // rate is the share of speed kept per second.
        float v0 = scroll.Velocity.Y;
        host.StepSeconds(1f);
        Assert.Equal(ScrollRect.DECELERATION_RATE, scroll.Velocity.Y / v0, 2);

        host.StepSeconds(5f);
        // Exactly zero, so the glide must be cut off at some low speed; a purely exponential
        // slowdown would only come closer to it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float restedAt = content.AnchoredPosition.Y;
        host.Step(5);
        Assert.Equal(restedAt, content.AnchoredPosition.Y);
    }

    [Fact]
    public void TouchingAGlidingListStopsIt()
    {
        host.Drag(new Vector2(0, -300), new Vector2(0, 300), steps: 5);
        Assert.NotEqual(0f, scroll.Velocity.Y);

        host.PressDown(new Vector2(0, 100));
        host.Step();
        float heldAt = content.AnchoredPosition.Y;
        host.Step(5);

        Assert.Equal(heldAt, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.75f, 500f)]
    [InlineData(0.5f, 1000f)]
    [InlineData(0f, 2000f)]
    public void VerticalNormalizedPositionRoundTripsAndPlacesTheContent(float normalized, float anchoredY)
    {
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        // Starting from 0.3 makes each tested value a real change, even 1, which is where the list
        // begins.
        scroll.VerticalNormalizedPosition = 0.3f;
        host.Step();

        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(anchoredY, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
        host.Step();
        Assert.Equal(normalized, scroll.NormalizedPosition.Y, 4);
        Assert.Equal(normalized, seen[^1].Y, 4);
    }

    [Fact]
    public void BothAxesRoundTripAndContentThatFitsRestsAtItsPivot()
    {
        content.SizeDelta = new Vector2(2000, 3000);
        content.Anchor = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Horizontal = true;

        Assert.Equal(new Vector2(0f, 1f), scroll.NormalizedPosition);
        scroll.NormalizedPosition = new Vector2(1f, 0.25f);
        // The hidden part is 1200 wide and 2000 high: x = -1 x 1200, and y = (1 - 0.25) x 2000 =
        // 1500.
        Assert.Equal(new Vector2(-1200f, 1500f), content.AnchoredPosition);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 4);

        content.SizeDelta = new Vector2(400, 600);
        content.AnchoredPosition = Vector2.Zero;
        scroll.NormalizedPosition = new Vector2(0.5f, 0.5f);
        // Content smaller than the viewport has nothing to scroll, so the assignment moves nothing
        // and the position reads as the pivot, (0, 1).
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 1f), scroll.NormalizedPosition);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void PullingPastTheTopStopsThereOrStretchesAndSpringsBack(ScrollMovement movement)
    {
        scroll.Movement = movement;

        host.PressDown(new Vector2(0, 300));
        host.Step();
        for (int i = 1; i <= 6; i++)
        {
            host.MoveTo(new Vector2(0, 300 - (50 * i)));
            host.Step();
        }

        // Read before the release, as the spring back starts after it.
        float pulled = content.AnchoredPosition.Y;
        host.Release(new Vector2(0, 0));
        host.Step();

        if (movement == ScrollMovement.Clamped)
        {
            Assert.Equal(0f, pulled);
        }
        else
        {
            // Pulled down 300 units, elastic content follows only part of the way, and downward is
            // negative y.
            Assert.InRange(pulled, -290f, -50f);
        }

        host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Empty(clicks);
    }
}
