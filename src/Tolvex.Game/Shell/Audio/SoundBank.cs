using Tolvex.Engine.Audio;

namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// Every sound of the game as a recipe. Effects are registered twice in <see cref="AudioClips"/>: under
/// "Audios/&lt;name&gt;" (the folder the audio manager lists) and under the plain name; both keys share one
/// clip, made once, whose <see cref="AudioClip.Name"/> is the plain name. The music is "Bgm/bgm".
/// </summary>
public static class SoundBank
{
    public const string EFFECT_FOLDER = "Audios/";
    public const string MUSIC = "Bgm/bgm";

    private static readonly (string Name, Func<float[]> Render)[] effects =
    [
        ("click", EffectRecipes.Click),
        ("dialog_open", EffectRecipes.DialogOpen),
        ("questopen", EffectRecipes.QuestOpen),
        ("gem_show", EffectRecipes.GemShow),
        ("coin_collect", EffectRecipes.CoinCollect),
        ("bestmerge", EffectRecipes.BestMerge),
        ("magic", EffectRecipes.Magic),
        ("complete", EffectRecipes.Complete),
        ("levelcomplete", EffectRecipes.LevelComplete),
        ("scorebonus", EffectRecipes.ScoreBonus),
        ("score_count", EffectRecipes.ScoreCount),
        ("gameover", EffectRecipes.GameOver),
        ("gameoverbonus", EffectRecipes.GameOverBonus),
        ("nomove", EffectRecipes.NoMove),
        ("clock", EffectRecipes.Clock),
        ("ball_select", EffectRecipes.BallSelect),
        ("tube_show", EffectRecipes.TubeShow),
        ("bottle_complete", EffectRecipes.BottleComplete),
        ("put_cap_on", EffectRecipes.PutCapOn),
        ("pouring01", EffectRecipes.Pouring01),
        ("pouring02", EffectRecipes.Pouring02),
        ("pick", EffectRecipes.Pick),
        ("pop", EffectRecipes.Pop),
        ("knock", EffectRecipes.Knock),
        ("drop", EffectRecipes.Drop),
        ("shoot", EffectRecipes.Shoot),
        ("shoot_done", EffectRecipes.ShootDone),
        ("put_hex", EffectRecipes.PutHex),
        ("explosion", EffectRecipes.Explosion),
        ("merge", EffectRecipes.Merge),
        ("merge2048", EffectRecipes.Merge2048),
        ("bonus_1", () => EffectRecipes.Bonus(1)),
        ("bonus_2", () => EffectRecipes.Bonus(2)),
        ("bonus_3", () => EffectRecipes.Bonus(3)),
        ("bonus_4", () => EffectRecipes.Bonus(4)),
    ];

    private static readonly Dictionary<string, Func<float[]>> byName = BuildIndex();

    /// <summary>The plain names of the effects, in a fixed order.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = effects.Select(e => e.Name).ToArray();

    /// <summary>Every clip: the effects, then the music.</summary>
    public static IReadOnlyList<string> AllNames { get; } = [.. effects.Select(e => e.Name), MUSIC];

    /// <summary>The plain name of an effect given either form ("click" or "Audios/click"); music names pass through.</summary>
    public static string PlainName(string name) =>
        name.StartsWith(EFFECT_FOLDER, StringComparison.Ordinal) ? name[EFFECT_FOLDER.Length..] : name;

    /// <summary>
    /// Renders a clip now, bypassing every cache. Accepts "click", "Audios/click" or "Bgm/bgm"; an unknown
    /// name is logged and gives null.
    /// </summary>
    public static AudioClip? Make(string name)
    {
        string plain = PlainName(name);
        if (!byName.TryGetValue(plain, out Func<float[]>? render))
        {
            Log.Warn($"No sound recipe named '{name}'.");
            return null;
        }

        return new AudioClip(plain, render(), SoundSynth.SAMPLE_RATE);
    }

    /// <summary>Registers every clip as a recipe; nothing is synthesised until a clip is first asked for.</summary>
    public static void RegisterAll()
    {
        foreach (string name in AllNames)
        {
            string plain = name;
            var shared = new Lazy<AudioClip>(() => Make(plain)!, LazyThreadSafetyMode.ExecutionAndPublication);
            AudioClips.Register(plain, () => shared.Value);
            if (plain != MUSIC)
            {
                AudioClips.Register(EFFECT_FOLDER + plain, () => shared.Value);
            }
        }
    }

    /// <summary>
    /// Makes every registered clip on a thread-pool thread, effects first, so the first play finds them
    /// ready. A clip asked for meanwhile on the main thread waits for, or makes, that one clip only.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() =>
    {
        try
        {
            foreach (string name in AllNames)
            {
                AudioClips.Get(name);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Preparing sounds failed: {e.Message}");
        }
    });

    private static Dictionary<string, Func<float[]>> BuildIndex()
    {
        var index = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal);
        foreach ((string name, Func<float[]> render) in effects)
        {
            index[name] = render;
        }

        index[MUSIC] = MusicRecipe.Render;
        return index;
    }
}
