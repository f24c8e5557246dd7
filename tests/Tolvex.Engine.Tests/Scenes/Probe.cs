/*
 * Turns each engine callback into one journal entry made of the tag, a dot and the step, such as
 * "p.awake", so a test can check the order of calls. Probes given the same list as Journal
 * interleave their entries in call order.
 */
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Tests.Scenes;

/// <summary>Records its life-cycle calls into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "p";

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}.awake");

    protected override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected override void Start() => Journal.Add($"{Tag}.start");

    protected override void Update()
    {
        Journal.Add($"{Tag}.update");
        // Runs after the entry is added, so whatever the callback journals follows this probe's
        // own update.
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Journal.Add($"{Tag}.late");

    protected override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.destroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.pause:{paused}");

    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.quit");
}
