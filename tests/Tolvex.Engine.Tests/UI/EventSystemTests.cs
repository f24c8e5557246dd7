/*
 * Checks which object a tap, press, drag or repeated click reaches on a UI canvas, driving pointer
 * input through a window-less host. A test builds a canvas with fixture helpers, sends pointer
 * actions through host, and compares the names collected in clicks, or the calls kept by a
 * Recorder, with the expected order. Positions are canvas units with the origin at the centre, and
 * a later sibling lies above an earlier one, so creation order matters. TapAt, Tap and Drag are
 * complete gestures; after PressDown, MoveTo and Release the tests call Step so that the event
 * system handles the change.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

/// <summary>
/// xUnit creates a new instance for each test case, so host and clicks start fresh and Dispose runs
/// after each one.
/// </summary>
public sealed class EventSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    private Button Clickable(GameObject parent, string name, Vector2 position, Vector2 size) =>
        AddButton(parent, name, position, size, () => clicks.Add(name));

    [Fact]
    public void TheTopmostButtonTakesTheTapAndChildGraphicsBubbleUpToIt()
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "Under", Vector2.Zero, new Vector2(400, 400));
        // Under spans x from -200 to 200 and Over from -100 to 300, so x = 0 lies on both and x =
        // -150 only on Under.
        Button over = Clickable(canvas, "Over", new Vector2(100, 0), new Vector2(400, 400));
        GameObject icon = Box(over.GameObject, "Icon", Vector2.Zero, new Vector2(100, 100));
        icon.AddComponent<Image>();
        // The label is the last sibling and covers both buttons, yet the taps pass through it
        // because plain text takes no raycasts.
        GameObject label = Box(canvas, "Label", new Vector2(100, 0), new Vector2(800, 800));
        label.AddComponent<Text>().Value = "not a target";

        host.TapAt(new Vector2(0, 0));
        host.TapAt(Center(icon));
        host.TapAt(new Vector2(-150, 0));
        over.GameObject.SetAsFirstSibling();
        host.TapAt(new Vector2(0, 0));

        Assert.Equal(["Over", "Over", "Under", "Under"], clicks);
    }

    [Fact]
    public void AHigherSortOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        GameObject top = AddCanvas("Top", sortOrder: 5);
        GameObject bottom = AddCanvas("Bottom");
        Clickable(top, "TopButton", Vector2.Zero, new Vector2(300, 300));
        Clickable(bottom, "BottomButton", Vector2.Zero, new Vector2(300, 300));

        host.TapAt(Vector2.Zero);

        Assert.Equal(["TopButton"], clicks);
        // RaycastAll lists hits from the top down, and sort order 5 outranks the canvas that was
        // created later.
        Assert.Equal(["TopButton", "BottomButton"], EventSystem.RaycastAll(Vector2.Zero).Select(g => g.Name));
    }

    [Fact]
    public void AnOpenDialogBlocksWhatLiesBelowIt()
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "Play", Vector2.Zero, new Vector2(400, 200));
        GameObject dialog = Box(canvas, "Dialog", Vector2.Zero, Vector2.Zero);
        dialog.AnchorMin = Vector2.Zero;
        dialog.AnchorMax = Vector2.One;
        // A fully transparent image still takes raycasts, so the backdrop blocks without being
        // seen.
        FullScreenImage(dialog, "Backdrop").GetComponent<Image>()!.Color = Color.Clear;
        Clickable(dialog, "Close", new Vector2(0, -600), new Vector2(200, 100));

        // The tap on Play meets the backdrop first; the backdrop has no handler, so nothing is
        // clicked and the point does not count as interactive.
        host.Tap("Play");
        Assert.Empty(clicks);
        Assert.False(EventSystem.IsInteractiveAt(Vector2.Zero));

        host.Tap("Close");
        dialog.SetActive(false);
        host.Tap("Play");

        Assert.Equal(["Close", "Play"], clicks);
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRaycastsLetsTapsThrough()
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "Below", Vector2.Zero, new Vector2(400, 200));
        GameObject overlay = FullScreenImage(canvas, "Overlay");
        Clickable(overlay, "OverlayButton", Vector2.Zero, new Vector2(100, 100));
        // The group governs the overlay's own image and the button inside it. While it blocks,
        // OverlayButton is hit; with BlocksRaycasts off both are skipped and Below is hit; a
        // disabled group has no say, so OverlayButton is hit again.
        CanvasGroup group = overlay.AddComponent<CanvasGroup>();

        host.TapAt(Vector2.Zero);
        group.BlocksRaycasts = false;
        host.TapAt(Vector2.Zero);
        group.Enabled = false;
        host.TapAt(Vector2.Zero);

        Assert.Equal(["OverlayButton", "Below", "OverlayButton"], clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableStopsTheClickAndThePressFeedbackButStillBlocks()
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "Below", Vector2.Zero, new Vector2(400, 200));
        GameObject panel = Box(canvas, "Panel", Vector2.Zero, new Vector2(600, 600));
        Button button = Clickable(panel, "Buy", Vector2.Zero, new Vector2(400, 200));
        panel.AddComponent<CanvasGroup>().Interactable = false;

        host.PressDown(Vector2.Zero);
        host.Step(10);
        Assert.Equal(Vector2.One, button.GameObject.LocalScale);
        host.Release(Vector2.Zero);
        host.Step();

        Assert.Empty(clicks);
        // IsInteractable includes the state of the groups above the button, while Interactable is
        // only the button's own flag and stays true.
        Assert.False(button.IsInteractable);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// Each name selects one case of the switch in the test below, so a name added here needs a
    /// case there; without one the button stays usable and takes the tap itself.
    /// </summary>
    public static TheoryData<string> HiddenCases => new() { "inactive", "parent inactive", "image disabled", "button disabled", "not interactable", "destroyed", "scaled to nothing", "parent scaled to nothing" };

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void AHiddenOrDisabledButtonGetsNoTapAndWhatIsBelowDoes(string how)
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "Below", Vector2.Zero, new Vector2(600, 600));
        GameObject parent = Box(canvas, "Parent", Vector2.Zero, new Vector2(600, 600));
        Button button = Clickable(parent, "Target", Vector2.Zero, new Vector2(400, 200));
        switch (how)
        {
            case "inactive": button.GameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "image disabled": button.GetComponent<Image>()!.Enabled = false; break;
            case "button disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "destroyed": button.GameObject.DestroyNow(); break;
            case "scaled to nothing": button.GameObject.LocalScale = Vector2.Zero; break;
            case "parent scaled to nothing": parent.LocalScale = new Vector2(0f, 1f); break;
        }

        host.TapAt(Vector2.Zero);

        // A button that is there but switched off still covers what is below; one that is gone does not.
        bool covers = how is "button disabled" or "not interactable";
        Assert.Equal(covers ? [] : ["Below"], clicks);
    }

    [Fact]
    public void AClickNeedsTheReleaseOnTheSameButton()
    {
        GameObject canvas = AddCanvas();
        Clickable(canvas, "A", new Vector2(-300, 0), new Vector2(200, 200));
        Clickable(canvas, "B", new Vector2(300, 0), new Vector2(200, 200));

        // A spans x from -400 to -200 and B from 200 to 400, so the pointer goes down on A and up
        // on B, and neither is clicked.
        host.PressDown(new Vector2(-300, 0));
        host.Step();
        host.MoveTo(new Vector2(300, 0));
        host.Step();
        host.Release(new Vector2(300, 0));
        host.Step();
        Assert.Empty(clicks);

        // Without a drag handler above it, wandering off and back still clicks.
        host.PressDown(new Vector2(-300, 0));
        host.Step();
        host.MoveTo(new Vector2(0, 500));
        host.Step();
        host.MoveTo(new Vector2(-290, 10));
        host.Step();
        host.Release(new Vector2(-290, 10));
        host.Step();
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void DisabledEventSystemBlocksAllInputAndEndsAPressWithoutAClick()
    {
        GameObject canvas = AddCanvas();
        Button button = Clickable(canvas, "Go", Vector2.Zero, new Vector2(400, 200));

        EventSystem.Enabled = false;
        host.TapAt(Vector2.Zero);
        Assert.Empty(clicks);

        EventSystem.Enabled = true;
        host.PressDown(Vector2.Zero);
        host.Step();
        Assert.True(button.IsPressed);
        // Switching the system off drops the press in the next step; it does not come back when
        // the system is switched on with the pointer still down, so the later release clicks
        // nothing.
        EventSystem.Enabled = false;
        host.Step();
        Assert.False(button.IsPressed);
        EventSystem.Enabled = true;
        host.Release(Vector2.Zero);
        host.Step();
        Assert.Empty(clicks);

        host.TapAt(Vector2.Zero);
        Assert.Equal(["Go"], clicks);
    }

    [Fact]
    public void ACustomRaycastTargetGivesAnObjectItsOwnHitArea()
    {
        GameObject canvas = AddCanvas();
        GameObject dot = Box(canvas, "Dot", Vector2.Zero, new Vector2(200, 200));
        dot.AddComponent<CircleHitArea>();
        dot.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Dot"));

        // The circle has radius 100. The point (95, 95) is inside the 200 x 200 box but about 134
        // from its centre, so it misses; (60, 60) is about 85 away and hits.
        host.TapAt(new Vector2(95, 95));
        Assert.Empty(clicks);
        host.TapAt(new Vector2(60, 60));
        Assert.Equal(["Dot"], clicks);
    }

    [Fact]
    public void DragHandlersGetOneBeginManyDragsAndOneEndAndThePressedControlLetsGo()
    {
        GameObject canvas = AddCanvas();
        GameObject board = FullScreenImage(canvas, "Board");
        Recorder recorder = board.AddComponent<Recorder>();
        Button piece = Clickable(board, "Piece", Vector2.Zero, new Vector2(200, 200));

        // The press lands on Piece, but Piece handles no drag, so the drag goes to the recorder on
        // its parent; Piece loses its pressed state and gets no click.
        host.Drag(Vector2.Zero, new Vector2(0, 300), steps: 6);

        Assert.Equal("begin,drag,drag,drag,drag,drag,drag,end", string.Join(",", recorder.Calls));
        Assert.Equal(new Vector2(0, 300), recorder.Sum);
        Assert.Equal(Vector2.Zero, recorder.PressPosition);
        Assert.Same(piece.GameObject, recorder.PressedObject);
        Assert.False(piece.IsPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AMoveWithinTheThresholdIsStillATap()
    {
        GameObject canvas = AddCanvas();
        GameObject board = FullScreenImage(canvas, "Board");
        Recorder recorder = board.AddComponent<Recorder>();
        Clickable(board, "Piece", Vector2.Zero, new Vector2(200, 200));

        host.Drag(Vector2.Zero, new Vector2(EventSystem.DRAG_THRESHOLD - 1, 0), steps: 3);

        Assert.Empty(recorder.Calls);
        Assert.Equal(["Piece"], clicks);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndInputGoesOn()
    {
        GameObject canvas = AddCanvas();
        Button button = Clickable(canvas, "Bad", Vector2.Zero, new Vector2(200, 200));
        // The listener added by Clickable runs first and records the name before this one throws;
        // the handler added next throws even earlier, on pointer down.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.GameObject.AddComponent<ThrowingHandler>();

        host.TapAt(Vector2.Zero);
        host.TapAt(Vector2.Zero);

        Assert.Equal(["Bad", "Bad"], clicks);
        Assert.Contains(host.LogLines, l => l.Contains("boom"));
        Assert.False(EventSystem.IsPressing);
    }

    [Fact]
    public void QuickSecondClickCountsAsADoubleClick()
    {
        GameObject canvas = AddCanvas();
        GameObject target = FullScreenImage(canvas, "Target");
        Recorder recorder = target.AddComponent<Recorder>();

        host.TapAt(Vector2.Zero);
        host.TapAt(Vector2.Zero);
        host.StepSeconds(1f);
        host.TapAt(Vector2.Zero);

        Assert.Equal([1, 2, 1], recorder.ClickCounts);
    }

    private sealed class CircleHitArea : Component, IRaycastTarget
    {
        public bool IsRaycastHit(Vector2 canvasPoint)
        {
            // The canvas point is converted to the object's own space first, so the circle follows
            // its position and scale; the radius is half the width.
            Vector2 local = GameObject.InverseTransformPoint(canvasPoint);
            return local.Length() <= GameObject.Size.X / 2f;
        }
    }

    private sealed class ThrowingHandler : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom on down");
    }

    private sealed class Recorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = new();

        public List<int> ClickCounts { get; } = new();

        public Vector2 Sum { get; private set; }

        public Vector2 PressPosition { get; private set; }

        public GameObject? PressedObject { get; private set; }

        public void OnBeginDrag(PointerEventData eventData)
        {
            Calls.Add("begin");
            // The begin event arrives after the pointer has already moved past the threshold, so
            // the sum starts with that offset from the press point.
            Sum = eventData.Position - eventData.PressPosition;
            PressPosition = eventData.PressPosition;
            PressedObject = eventData.PressedObject;
            Assert.True(eventData.Dragging);
        }

        public void OnDrag(PointerEventData eventData)
        {
            Calls.Add("drag");
            // The first drag reports movement that is already in Sum, so deltas count from the
            // second drag on: begin and one drag make Calls 2 long, the next drag makes it 3.
            // Without this the first movement would be counted twice.
            if (Calls.Count > 2)
            {
                Sum += eventData.Delta;
            }
        }

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");

        public void OnPointerClick(PointerEventData eventData) => ClickCounts.Add(eventData.ClickCount);
    }
}
