using System.Numerics;
using Tolvex.Engine.Hosting;

namespace Tolvex.Engine.Input;

/// <summary>
/// Pointer and key input. Hosts push what happened since the last frame; at the start of each frame the
/// events move to <see cref="FrameEvents"/> for the UI to route, and the polled state is updated.
/// </summary>
public static class PointerInput
{
    private static readonly List<RawPointerEvent> incoming = new();
    private static readonly List<RawPointerEvent> frameEvents = new();
    private static int backPresses;

    /// <summary>The pointer position in canvas units, as of the start of this frame.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>True while the pointer is held down.</summary>
    public static bool IsDown { get; private set; }

    /// <summary>True on the frame the pointer went down.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>True on the frame the pointer went up.</summary>
    public static bool WentUp { get; private set; }

    /// <summary>True on the frame the Back key (Escape or Backspace on a desktop) was pressed.</summary>
    public static bool BackPressed { get; private set; }

    public static IReadOnlyList<RawPointerEvent> FrameEvents => frameEvents;

    /// <summary>Pushes a pointer event at a screen pixel.</summary>
    public static void PushScreen(PointerEventKind kind, Vector2 pixel) => Push(kind, CanvasSpace.ScreenToCanvas(pixel));

    /// <summary>Pushes a pointer event at a canvas point.</summary>
    public static void Push(PointerEventKind kind, Vector2 canvasPoint) => incoming.Add(new RawPointerEvent(kind, canvasPoint));

    /// <summary>Pushes a wheel turn of <paramref name="notches"/> at a screen pixel.</summary>
    public static void PushScreenScroll(Vector2 pixel, float notches) =>
        incoming.Add(new RawPointerEvent(PointerEventKind.Scroll, CanvasSpace.ScreenToCanvas(pixel), notches));

    /// <summary>Pushes a wheel turn of <paramref name="notches"/> at a canvas point.</summary>
    public static void PushScroll(Vector2 canvasPoint, float notches) =>
        incoming.Add(new RawPointerEvent(PointerEventKind.Scroll, canvasPoint, notches));

    public static void PushBack() => backPresses++;

    internal static void BeginFrame()
    {
        frameEvents.Clear();
        frameEvents.AddRange(incoming);
        incoming.Clear();
        WentDown = false;
        WentUp = false;
        for (int i = 0; i < frameEvents.Count; i++)
        {
            RawPointerEvent e = frameEvents[i];
            if (e.Kind == PointerEventKind.Scroll)
            {
                continue;
            }

            Position = e.Position;
            if (e.Kind == PointerEventKind.Down)
            {
                WentDown = true;
                IsDown = true;
            }
            else if (e.Kind == PointerEventKind.Up)
            {
                WentUp = true;
                IsDown = false;
            }
        }

        // Two presses that came in one frame are two presses: the second shows on the next frame.
        BackPressed = backPresses > 0;
        if (backPresses > 0)
        {
            backPresses--;
        }
    }

    internal static void Reset()
    {
        incoming.Clear();
        frameEvents.Clear();
        backPresses = 0;
        Position = Vector2.Zero;
        IsDown = WentDown = WentUp = BackPressed = false;
    }
}
