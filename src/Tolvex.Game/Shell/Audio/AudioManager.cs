using Tolvex.Engine.Audio;

namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// Plays every sound: one-shot effects by clip name on the first audio source of its object, and the
/// looping music on the second. Effects play only while the sound switch is on, the music only while the
/// music switch is on. One manager lives per process, reached through <see cref="Instance"/>.
/// </summary>
/// <remarks>
/// Every clip under "Audios/" is entered by name at creation, but its samples are made the first time it
/// plays (or earlier, by the host's background preparation): making all of them up front would hold the
/// first frame for tens of milliseconds. The music is made on a worker thread and handed to the main
/// thread by a timed step that waits for it.
/// </remarks>
public sealed class AudioManager : Component
{
    public const string EFFECT_FOLDER = "Audios/";
    public const string MUSIC_CLIP = "Bgm/bgm";
    public const float MUSIC_VOLUME = 0.65f;

    private static AudioManager? instance;

    // Clip name to clip; a clip is made on its first play.
    private readonly Dictionary<string, Lazy<AudioClip?>> soundDic = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private AudioSource? soundPlayer;
    private AudioSource? musicPlayer;
    private Task<AudioClip?>? musicLoad;

    /// <summary>The living manager; null before the first services object is built.</summary>
    public static AudioManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>True while the music source plays.</summary>
    public bool IsMusicPlaying => musicPlayer is { IsPlaying: true };

    /// <summary>True once the music clip has arrived and become the music source's clip.</summary>
    public bool IsMusicLoaded => musicPlayer?.Clip != null;

    /// <summary>The music being made, for tests that wait for it.</summary>
    internal Task<AudioClip?>? MusicLoad => musicLoad;

    public void PlayClick() => PlaySound("click");

    public void PlayDialogOpen() => PlaySound("dialog_open");

    public void PlayQuestOpen() => PlaySound("questopen");

    public void PlayGemShow() => PlaySound("gem_show");

    public void PlayCoinGet() => PlaySound("coin_collect");

    public void PlayBest() => PlaySound("bestmerge");

    public void PlayMagic() => PlaySound("magic");

    public void PlayComplete() => PlaySound("complete");

    public void PlayLevelComplete() => PlaySound("levelcomplete");

    public void PlayScoreBonus() => PlaySound("scorebonus");

    public void PlayScoreCounting() => PlaySound("score_count");

    public void PlayGameOver() => PlaySound("gameover");

    public void PlayGameOverBonus() => PlaySound("gameoverbonus");

    public void PlayNoMove() => PlaySound("nomove");

    public void PlayClock() => PlaySound("clock");

    public void PlayBallSelect() => PlaySound("ball_select");

    public void PlayBottleShow() => PlaySound("tube_show");

    public void PlayBottleComplete() => PlaySound("bottle_complete");

    public void PlayPutCapOn() => PlaySound("put_cap_on");

    /// <summary>The short pour for a height of 1, the long one for any other.</summary>
    public void PlayPouring(int height) => PlaySound(height == 1 ? "pouring01" : "pouring02");

    public void PlayPick() => PlaySound("pick");

    public void PlayPop() => PlaySound("pop");

    public void PlayKnock() => PlaySound("knock");

    public void PlayDropHit() => PlaySound("drop");

    public void PlayShoot() => PlaySound("shoot");

    public void PlayShootHit() => PlaySound("shoot_done");

    public void PlayPutHex() => PlaySound("put_hex");

    public void PlayExplosion() => PlaySound("explosion");

    /// <summary>One merge sound whatever the number.</summary>
    public void PlayMerge(int number) => PlaySound("merge");

    public void PlayMerge2048() => PlaySound("merge2048");

    /// <summary>The combo sound for a bonus, held to the four that exist.</summary>
    public void PlayCombo(int bonus) => PlaySound("bonus_" + Math.Clamp(bonus, 1, 4));

    /// <summary>Starts the music when the music switch is on, unless it already plays; nothing before the clip has loaded.</summary>
    public void PlayBgm()
    {
        if (!UserData.musicEnable || musicPlayer == null)
        {
            return;
        }

        musicPlayer.Loop = true;
        if (!musicPlayer.IsPlaying)
        {
            musicPlayer.Play();
        }
    }

    /// <summary>Stops the music when it plays, whatever the switch says.</summary>
    public void StopBgm()
    {
        if (musicPlayer is { IsPlaying: true })
        {
            musicPlayer.Stop();
        }
    }

    internal static void ResetForTests() => instance = null;

    protected override void Awake()
    {
        if (!PersistentService.Claim(this, ref instance))
        {
            return;
        }

        List<AudioSource> sources = GameObject.GetComponents<AudioSource>();
        if (sources.Count < 2)
        {
            Log.Warn($"Audio manager found {sources.Count} audio sources on '{GameObject.Name}'; adding the missing ones.");
        }

        soundPlayer = sources.Count > 0 ? sources[0] : AddComponent<AudioSource>();
        foreach (string path in AudioClips.ListFolder(EFFECT_FOLDER))
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            if (name.Length > 0)
            {
                soundDic[name] = new Lazy<AudioClip?>(() => AudioClips.Get(path), LazyThreadSafetyMode.None);
            }
        }

        if (soundDic.Count == 0)
        {
            Log.Warn($"No audio clips under '{EFFECT_FOLDER}'; effects will be silent.");
        }

        musicPlayer = sources.Count > 1 ? sources[1] : AddComponent<AudioSource>();
        musicPlayer.Volume = MUSIC_VOLUME;
        musicPlayer.Loop = true;
        StartCoroutine(LoadMusic());
    }

    private void PlaySound(string name)
    {
        if (!UserData.soundEnable || soundPlayer == null)
        {
            return;
        }

        if (!soundDic.TryGetValue(name, out Lazy<AudioClip?>? clip))
        {
            if (reportedMissing.Add(name))
            {
                Log.Warn($"No sound named '{name}'; it plays nothing.");
            }

            return;
        }

        soundPlayer.PlayOneShot(clip.Value);
    }

    private IEnumerator LoadMusic()
    {
        Task<AudioClip?> load = Task.Run(() => AudioClips.Get(MUSIC_CLIP));
        musicLoad = load;
        yield return new WaitUntil(() => load.IsCompleted);

        if (!load.IsCompletedSuccessfully)
        {
            Log.Error($"Making the music '{MUSIC_CLIP}' failed: {load.Exception?.GetBaseException().Message ?? "cancelled"}");
            yield break;
        }

        // A missing clip was already reported by the clip registry; the game simply has no music.
        AudioClip? clip = load.Result;
        if (clip == null || musicPlayer == null)
        {
            yield break;
        }

        soundDic[clip.Name] = new Lazy<AudioClip?>(() => clip, LazyThreadSafetyMode.None);
        musicPlayer.Clip = clip;
        PlayBgm();
    }
}
