using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of a game scene brought to a busy moment by the subclass's set-up; the
/// measured call is the host's frame step.
/// </summary>
public abstract class SceneFrameBench<TController>
    where TController : Component
{
    private readonly string sceneName;
    private readonly string controllerObject;
    private readonly int settleFrames;
    private readonly string sceneLabel;

    protected HeadlessHost? host;

    protected SceneFrameBench(string sceneName, string controllerObject, int settleFrames, string sceneLabel)
    {
        this.sceneName = sceneName;
        this.controllerObject = controllerObject;
        this.settleFrames = settleFrames;
        this.sceneLabel = sceneLabel;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Time.TimeScale = 1f;
        host?.Dispose();
        ProcessState.ResetForTests();
    }

    [Benchmark]
    public void Frame() => host!.Step();

    /// <summary>The scene's controller once the scene is the active one.</summary>
    protected TController? Controller() =>
        SceneManager.ActiveSceneName == sceneName
            ? GameObject.FindByName(controllerObject)?.GetComponent<TController>()
            : null;

    protected void Settle(Func<bool> ready)
    {
        if (!host!.StepUntil(ready, settleFrames))
        {
            throw new InvalidOperationException($"{sceneLabel} did not settle.");
        }
    }
}
