using Tolvex.Engine.Scenes;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>Records the application's pause and resume calls, as any component of the game sees them.</summary>
internal sealed class PauseProbe : Component
{
    public List<bool> Calls { get; } = new();

    public static PauseProbe Attach()
    {
        var go = new GameObject(nameof(PauseProbe));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<PauseProbe>();
    }

    protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
}
