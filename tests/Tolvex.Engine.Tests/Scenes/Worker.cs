using System.Collections;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Scenes;

/// <summary>A plain component for running timed steps and delayed calls in tests.</summary>
internal sealed class Worker : Component
{
    public int Calls { get; private set; }

    public List<string> Journal { get; } = new();

    public Coroutine? Run(IEnumerator routine) => StartCoroutine(routine);

    public void Tick() => Calls++;
}
