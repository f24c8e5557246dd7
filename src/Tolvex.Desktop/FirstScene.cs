using Tolvex.Desktop.Audio;
using Tolvex.Desktop.Rendering;
using Tolvex.Desktop.SelfTest;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game;
using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Desktop;

/// <summary>
/// The first scene, built on a worker while the main thread opens the window: opening it keeps the main
/// thread in native code for most of start-up, so the sound device, the scene, the compilation of the code
/// it runs and the rasterising of the sprites it shows need not wait for it. Nothing else touches the
/// engine until this is done.
/// </summary>
internal sealed class FirstScene
{
    private FirstScene(IAudioOutput audio, DrawListRenderer? renderer, Dictionary<SpriteDef, PreparedSprite> sprites)
    {
        Audio = audio;
        Renderer = renderer;
        Sprites = sprites;
    }

    public IAudioOutput Audio { get; }

    /// <summary>
    /// The renderer, holding the text system and the scene's sprites; null when no face was found: raylib's
    /// own font needs the window, so the host makes text and renderer.
    /// </summary>
    public DrawListRenderer? Renderer { get; }

    /// <summary>The sprites of the scene as built, rasterised, to be uploaded on first use.</summary>
    public Dictionary<SpriteDef, PreparedSprite> Sprites { get; }

    /// <summary>Starts building the scene for a window of the given size on a worker.</summary>
    public static Task<FirstScene> StartBuilding(Task<FontSet> fonts, Task prefs, (int Width, int Height) windowSize, StartupTimeline timeline) =>
        Task.Run(() => Build(fonts, prefs, windowSize, timeline));

    private static FirstScene Build(Task<FontSet> fonts, Task prefs, (int Width, int Height) windowSize, StartupTimeline timeline)
    {
        GameBoot.Register();
        SelfTestScene.Register();
        timeline.Mark("registered");

        // The scene may start its music as it is built.
        IAudioOutput audio = RaylibAudioOutput.Open();
        AudioOutput.Current = audio;

        FontSet? found = AwaitFonts(fonts);
        timeline.Mark("fonts");
        TextSystem? text = found?.Regular != null ? new TextSystem(found) : null;
        if (text != null)
        {
            // Layout measures with the faces that will draw it.
            TextMetrics.Measurer = text;
        }

        prefs.GetAwaiter().GetResult();
        timeline.Mark("prefs");

        // The CJK face of the stored language starts loading now, long before a label needs it.
        found?.CjkFor(LanguageConfig.FontLanguageOf(Prefs.GetString(LanguageManager.PREF_KEY_LAN, LanguageManager.DEFAULT_LAN_KEY)));

        // The window's framebuffer normally has the size asked for; the host corrects it on the first frame if not.
        PixelRect box = Letterbox.Fit(windowSize.Width, windowSize.Height);
        Screen.SetSize(box.Width, box.Height);
        SceneManager.LoadScene(ChooseFirstScene());
        Showcase.Showcases.ScheduleFromEnvironment();
        timeline.Mark("scene");

        var list = new DrawList();
        Tolvex.Engine.Rendering.Renderer.Build(list);
        var sprites = new List<SpriteDef>();
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad && c.Sprite != null && SpriteLibrary.Get(c.Sprite) is { } def)
            {
                sprites.Add(def);
            }
        }

        Dictionary<SpriteDef, PreparedSprite> prepared = SpriteTextures.Prepare(sprites);
        timeline.Mark("sprites");
        DrawListRenderer? renderer = null;
        if (text != null)
        {
            renderer = new DrawListRenderer(text);
            renderer.AdoptSprites(prepared);
        }

        return new FirstScene(audio, renderer, prepared);
    }

    private static FontSet? AwaitFonts(Task<FontSet> fonts)
    {
        try
        {
            return fonts.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"Looking for fonts failed: {e.Message}");
            return null;
        }
    }

    private static string ChooseFirstScene()
    {
        string? requested = Environment.GetEnvironmentVariable(Program.ENV_SCENE);
        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (SceneManager.IsRegistered(requested))
            {
                // A game scene still goes through the loading scene's start-up first.
                return GameBoot.FirstSceneFor(requested);
            }

            Log.Error($"{Program.ENV_SCENE}='{requested}' is not a registered scene; opening the first scene.");
        }

        if (SceneManager.IsRegistered(GameBoot.FIRST_SCENE))
        {
            return GameBoot.FIRST_SCENE;
        }

        Log.Error($"First scene '{GameBoot.FIRST_SCENE}' is not registered; showing {SelfTestScene.NAME} instead.");
        return SelfTestScene.NAME;
    }
}
