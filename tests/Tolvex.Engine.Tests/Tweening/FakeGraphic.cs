using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tests.Tweening;

/// <summary>Stands in for an image or a text: a component with a tint.</summary>
internal sealed class FakeGraphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
}
