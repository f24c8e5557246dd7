namespace Tolvex.Engine.Core;

/// <summary>Anything whose life can end; tweens and timed steps bound to it end with it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
