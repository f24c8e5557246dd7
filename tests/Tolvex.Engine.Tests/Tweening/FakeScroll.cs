using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tests.Tweening;

/// <summary>Stands in for a scroll view.</summary>
internal sealed class FakeScroll : Component, IScrollable
{
    public Vector2 NormalizedPosition { get; set; }
}
