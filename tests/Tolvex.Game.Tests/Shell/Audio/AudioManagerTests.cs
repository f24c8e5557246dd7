/*
 * Drives the audio manager that the loading scene builds and checks what it sends to the audio
 * output. Every test gets a new GameTestHost and a new MusicCounter, which becomes
 * AudioOutput.Current before any scene loads, so effects show up as clip names and music as start
 * and stop counts. A test calls Start to load the first scene and fetch the manager, then
 * LoadMusic if it needs the track. The sound and music switches are set through UserData, and the
 * music switch has to be off before Start when the music must not begin by itself.
 */
using Tolvex.Engine.Audio;
using Tolvex.Engine.Hosting;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Tests.Shell.Audio;

/// <summary>The audio manager built by the loading scene: effects by name behind the sound switch, and the music.</summary>
public sealed class AudioManagerTests : IDisposable
{
    // Every effect operation with the clip it must play.
    private static readonly (string Call, Action<AudioManager> Play, string Clip)[] effects =
    [
        ("PlayClick", a => a.PlayClick(), "click"),
        ("PlayDialogOpen", a => a.PlayDialogOpen(), "dialog_open"),
        ("PlayQuestOpen", a => a.PlayQuestOpen(), "questopen"),
        ("PlayGemShow", a => a.PlayGemShow(), "gem_show"),
        ("PlayCoinGet", a => a.PlayCoinGet(), "coin_collect"),
        ("PlayBest", a => a.PlayBest(), "bestmerge"),
        ("PlayMagic", a => a.PlayMagic(), "magic"),
        ("PlayComplete", a => a.PlayComplete(), "complete"),
        ("PlayLevelComplete", a => a.PlayLevelComplete(), "levelcomplete"),
        ("PlayScoreBonus", a => a.PlayScoreBonus(), "scorebonus"),
        ("PlayScoreCounting", a => a.PlayScoreCounting(), "score_count"),
        ("PlayGameOver", a => a.PlayGameOver(), "gameover"),
        ("PlayGameOverBonus", a => a.PlayGameOverBonus(), "gameoverbonus"),
        ("PlayNoMove", a => a.PlayNoMove(), "nomove"),
        ("PlayClock", a => a.PlayClock(), "clock"),
        ("PlayBallSelect", a => a.PlayBallSelect(), "ball_select"),
        ("PlayBottleShow", a => a.PlayBottleShow(), "tube_show"),
        ("PlayBottleComplete", a => a.PlayBottleComplete(), "bottle_complete"),
        ("PlayPutCapOn", a => a.PlayPutCapOn(), "put_cap_on"),
        ("PlayPouring(1)", a => a.PlayPouring(1), "pouring01"),
        ("PlayPouring(2)", a => a.PlayPouring(2), "pouring02"),
        ("PlayPouring(0)", a => a.PlayPouring(0), "pouring02"),
        ("PlayPick", a => a.PlayPick(), "pick"),
        ("PlayPop", a => a.PlayPop(), "pop"),
        ("PlayKnock", a => a.PlayKnock(), "knock"),
        ("PlayDropHit", a => a.PlayDropHit(), "drop"),
        ("PlayShoot", a => a.PlayShoot(), "shoot"),
        ("PlayShootHit", a => a.PlayShootHit(), "shoot_done"),
        ("PlayPutHex", a => a.PlayPutHex(), "put_hex"),
        ("PlayExplosion", a => a.PlayExplosion(), "explosion"),
        ("PlayMerge(5)", a => a.PlayMerge(5), "merge"),
        ("PlayMerge2048", a => a.PlayMerge2048(), "merge2048"),
        ("PlayCombo(0)", a => a.PlayCombo(0), "bonus_1"),
        ("PlayCombo(1)", a => a.PlayCombo(1), "bonus_1"),
        ("PlayCombo(2)", a => a.PlayCombo(2), "bonus_2"),
        ("PlayCombo(3)", a => a.PlayCombo(3), "bonus_3"),
        ("PlayCombo(4)", a => a.PlayCombo(4), "bonus_4"),
        ("PlayCombo(7)", a => a.PlayCombo(7), "bonus_4"),
        ("PlayCombo(-2)", a => a.PlayCombo(-2), "bonus_1"),
    ];

    private readonly GameTestHost game = new();
    private readonly MusicCounter music = new();

    public AudioManagerTests()
    {
        // Field initialisers run before this body, so the host already exists when the recorder
        // takes over the output, and the recorder is in place before Start loads a scene.
        AudioOutput.Current = music;
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void EveryEffectPlaysItsOwnClipOnce()
    {
        AudioManager audio = Start();

        // The table also pins how arguments map to clips. PlayCombo stays within bonus_1 to
        // bonus_4, so -2 and 0 give bonus_1 and 7 gives bonus_4, while PlayPouring gives pouring02
        // for 0 as well as for 2.
        foreach ((string call, Action<AudioManager> play, string clip) in effects)
        {
            // Emptying the record ties the comparison to this one call, so an effect that plays
            // nothing, plays twice or adds a second clip fails under its own name.
            music.Played.Clear();
            play(audio);
            Assert.True(music.Played.SequenceEqual([clip]), $"{call} played [{string.Join(", ", music.Played)}], expected {clip}.");
        }
    }

    [Fact]
    public void WithSoundOffEveryEffectIsSilentAndMusicIsUntouched()
    {
        AudioManager audio = Start();
        // The music has to be running before the sound switch goes off, or the IsMusicPlaying
        // check below could not show that the switch leaves it alone.
        LoadMusic(audio);
        UserData.SetSoundEnable(false);

        foreach ((_, Action<AudioManager> play, _) in effects)
        {
            play(audio);
        }

        // Nothing clears the record during the loop, so this one check covers every effect in the
        // table.
        Assert.Empty(music.Played);
        Assert.True(audio.IsMusicPlaying);

        // Turning the switch back on shows that the silence came from the switch, and that the
        // same manager recovers without a reload.
        UserData.SetSoundEnable(true);
        audio.PlayClick();
        Assert.Equal(["click"], music.Played);
    }

    [Fact]
    public void MusicStartsByItselfOnceMadeAtItsVolumeAndLoops()
    {
        AudioManager audio = Start();

        // Asked for before the clip has arrived: nothing plays, and nothing is lost by asking.
        audio.PlayBgm();
        Assert.False(audio.IsMusicPlaying);
        Assert.Equal(0, music.MusicStarts);

        LoadMusic(audio);
        // PlayBgm is not called again after the load, so the music is started by the frame that
        // hands the clip over.
        Assert.True(audio.IsMusicPlaying);
        Assert.Equal("Bgm/bgm", music.Music);
        Assert.Equal(0.65f, music.MusicVolume, 4);
        Assert.True(music.Loop);

        // Asking again while the track plays must not restart it, so the count stays at 1 after
        // two more requests.
        audio.PlayBgm();
        audio.PlayBgm();
        Assert.Equal(1, music.MusicStarts);
    }

    [Fact]
    public void MusicSwitchGatesStartingButNotStopping()
    {
        // Set before the scene loads, because the music would otherwise start by itself when
        // LoadMusic steps the frame.
        UserData.SetMusicEnable(false);
        AudioManager audio = Start();
        LoadMusic(audio);
        Assert.False(audio.IsMusicPlaying);

        // The clip has been loaded by now, so only the switch can hold this start back.
        audio.PlayBgm();
        Assert.False(audio.IsMusicPlaying);
        Assert.Equal(0, music.MusicStarts);

        UserData.SetMusicEnable(true);
        audio.PlayBgm();
        Assert.True(music.IsMusicPlaying);

        // The switch is off when StopBgm is called, which shows that a stop still gets through
        // where a start would not.
        UserData.SetMusicEnable(false);
        audio.StopBgm();
        Assert.False(audio.IsMusicPlaying);
        Assert.False(music.IsMusicPlaying);
        Assert.Equal(1, music.MusicStops);

        // Stopping what is not playing does nothing.
        audio.StopBgm();
        Assert.Equal(1, music.MusicStops);
    }

    [Fact]
    public void ManagerWithoutClipsStaysSilentAndSaysWhy()
    {
        // The registry is emptied before Start, so the manager is built with no clips to find.
        AudioClips.Clear();
        AudioManager audio = Start();

        audio.PlayClick();
        audio.PlayClick();
        Host.Step(5);

        Assert.Empty(music.Played);
        Assert.False(audio.IsMusicPlaying);
        Assert.Contains(Host.LogLines, l => l.Contains("No audio clips under 'Audios/'", StringComparison.Ordinal));
        // Two clicks leave one line, so a missing name is reported the first time and not on each
        // call.
        Assert.Single(Host.LogLines, l => l.Contains("No sound named 'click'", StringComparison.Ordinal));
    }

    private AudioManager Start()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        // The instance is read without stepping a frame, so the manager has to exist by the time
        // LoadScene returns.
        return AudioManager.Instance ?? throw new InvalidOperationException("The loading scene built no audio manager.");
    }

    // The music is made on a worker thread; wait for it, then let a frame hand it over.
    private void LoadMusic(AudioManager audio)
    {
        // The limit of 30 seconds turns a stuck render into a failed test instead of a hung run.
        Assert.True(audio.MusicLoad!.Wait(TimeSpan.FromSeconds(30)));
        Host.Step();
        Assert.True(audio.IsMusicLoaded);
    }

    /// <summary>Records effects like the headless output and counts music starts and stops.</summary>
    private sealed class MusicCounter : IAudioOutput
    {
        public List<string> Played { get; } = new();

        public int MusicStarts { get; private set; }

        public int MusicStops { get; private set; }

        public string? Music { get; private set; }

        public float MusicVolume { get; private set; }

        public bool Loop { get; private set; }

        public bool IsMusicPlaying { get; private set; }

        /// <summary>
        /// The volume is dropped, so these tests say nothing about how loud an effect is played.
        /// </summary>
        public void PlayOneShot(AudioClip clip, float volume) => Played.Add(clip.Name);

        public void PlayMusic(AudioClip clip, float volume, bool loop)
        {
            // Every call counts, even while music is playing, so a needless restart by the manager
            // shows up as a second start.
            MusicStarts++;
            Music = clip.Name;
            MusicVolume = volume;
            Loop = loop;
            IsMusicPlaying = true;
        }

        public void StopMusic()
        {
            // Counted even when nothing plays, so the second StopBgm in the switch test passes
            // only if the manager holds the call back.
            MusicStops++;
            IsMusicPlaying = false;
        }

        /// <summary>
        /// Writes the same property as PlayMusic, so MusicVolume holds the latest volume from
        /// either call.
        /// </summary>
        public void SetMusicVolume(float volume) => MusicVolume = volume;
    }
}
