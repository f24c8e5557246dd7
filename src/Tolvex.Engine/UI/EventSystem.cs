namespace Tolvex.Engine.UI;

/// <summary>Routes the frame's pointer events to the topmost interactive object.</summary>
public static class EventSystem
{
    internal static void Process()
    {
    }

    internal static void Reset()
    {
    }
}
