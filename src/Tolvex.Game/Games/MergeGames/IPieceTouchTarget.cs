namespace Tolvex.Game.Games.MergeGames;

/// <summary>A controller that takes the presses over its play area: the press, the moves while held, the release.</summary>
public interface IPieceTouchTarget
{
    /// <summary>Name of the controller's scene object, by which listeners, pieces and dialogs find it.</summary>
    const string OBJECT_NAME = "GameController";

    /// <summary>A press may start now (input is allowed and no goods are in use).</summary>
    bool TakesTouches { get; }

    bool OnTouchBegan(Vector2 worldPos);

    void OnTouchMoved(Vector2 currentWorldPos, Vector2 deltaPos, Vector2 deltaAll);

    void OnTouchEnded(Vector2 deltaPos);
}
