namespace Tolvex.Game;

/// <summary>Wires the game into the engine: scenes, art and sound, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>Registers everything the game needs; hosts call it once after the engine is set up.</summary>
    public static void Register()
    {
    }

    /// <summary>Name of the scene the application opens first.</summary>
    public const string FIRST_SCENE = "LoadingScene";
}
