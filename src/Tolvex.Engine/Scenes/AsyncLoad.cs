namespace Tolvex.Engine.Scenes;

/// <summary>A scene load in progress; a timed step can yield it to wait for the new scene.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName, int startFrame)
    {
        SceneName = sceneName;
        StartFrame = startFrame;
    }

    public string SceneName { get; }

    /// <summary>When false the load stops short of replacing the scene until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>0.9 while waiting for activation, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0.9f;

    internal int StartFrame { get; }
}
