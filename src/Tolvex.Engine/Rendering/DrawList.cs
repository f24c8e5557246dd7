using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering;

/// <summary>A reusable, growing array of draw commands; one frame's picture.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];
    private readonly Stack<Rect> clips = new();

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    /// <summary>The clip in force for the next command, or null.</summary>
    public Rect? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        clips.Clear();
    }

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = command;
    }

    public void PushClip(Rect canvasRect)
    {
        Rect clip = clips.Count > 0 ? clips.Peek().Intersect(canvasRect) : canvasRect;
        clips.Push(clip);
        Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });
    }

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.Pop();
        }

        Add(new DrawCommand { Kind = DrawKind.PopClip, Clip = clips.Count > 0 ? clips.Peek() : default });
    }
}
