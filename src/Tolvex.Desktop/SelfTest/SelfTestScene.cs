/*
 * Registers the test's sprites and sounds by name together with a builder that makes the canvas,
 * the drawer and the looping music when the scene is built.
 */
using Tolvex.Engine.Audio;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Desktop.SelfTest;

/// <summary>A diagnostic scene of the window host: every kind of draw command on one screen.</summary>
internal static class SelfTestScene
{
    public const string NAME = "DesktopSelfTest";

    public static void Register()
    {
        SelfTestSprites.Register();
        SelfTestSounds.Register();
        SceneManager.Register(NAME, Build);
    }

    private static void Build()
    {
        var root = new GameObject("SelfTestCanvas");
        root.AddComponent<Canvas>();
        var board = new GameObject("Board", root);
        board.AddComponent<AudioSource>();
        // Shares its object with the AudioSource above, which the drawer finds through
        // GetComponent to play its blips; the music has its own source on the root.
        board.AddComponent<SelfTestDrawer>();

        AudioSource music = root.AddComponent<AudioSource>();
        music.Clip = AudioClips.Get(SelfTestSounds.PAD);
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
    }
}
