namespace Tolvex.Engine.UI;

/// <summary>Takes turns of the mouse wheel over it or over an object below it.</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> of the wheel, positive away from the player.</summary>
    void OnScroll(float notches);
}
