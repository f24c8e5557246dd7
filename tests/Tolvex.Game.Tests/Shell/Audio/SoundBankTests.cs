/*
 * Checks the generated sounds as plain sample data, then the registry that serves them by name.
 * The checks that only read samples share the clips rendered once by the RenderedClips class
 * fixture, while the repeatability check renders each sound again and compares it with that set.
 * AudioClips is static, so it is emptied before and after each test, and the registration test
 * fills it through SoundBank.RegisterAll.
 */
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Tests.Shell.Audio;

public sealed class SoundBankTests : IClassFixture<RenderedClips>, IDisposable
{
    /// <summary>
    /// Ceiling for the effects only; the music is held to a lower peak of 0.7 in its own test.
    /// </summary>
    private const float PEAK_LIMIT = 0.95f;
    /// <summary>
    /// A sound that starts or ends far from zero makes the output jump, which is heard as a click.
    /// </summary>
    private const float EDGE_LIMIT = 0.01f;

    private readonly RenderedClips rendered;

    public SoundBankTests(RenderedClips rendered)
    {
        this.rendered = rendered;
        AudioClips.Clear();
    }

    public void Dispose() => AudioClips.Clear();

    public static TheoryData<string, float, float> Effects => new()
    {
        { "click", 0.02f, 0.15f },
        { "dialog_open", 0.2f, 0.6f },
        { "questopen", 0.2f, 0.7f },
        { "gem_show", 0.2f, 0.8f },
        { "coin_collect", 0.15f, 0.6f },
        { "bestmerge", 0.6f, 1.6f },
        { "magic", 0.3f, 1.2f },
        { "complete", 0.5f, 1.6f },
        { "levelcomplete", 0.8f, 1.6f },
        { "scorebonus", 0.3f, 0.9f },
        { "score_count", 0.02f, 0.08f },
        { "gameover", 0.8f, 1.6f },
        { "gameoverbonus", 0.4f, 1.2f },
        { "nomove", 0.15f, 0.5f },
        { "clock", 0.1f, 0.5f },
        { "ball_select", 0.05f, 0.25f },
        { "tube_show", 0.15f, 0.5f },
        { "bottle_complete", 0.3f, 1.0f },
        { "put_cap_on", 0.04f, 0.2f },
        { "pouring01", 0.3f, 1.0f },
        { "pouring02", 0.6f, 1.6f },
        { "pick", 0.05f, 0.2f },
        { "pop", 0.04f, 0.2f },
        { "knock", 0.05f, 0.25f },
        { "drop", 0.1f, 0.35f },
        { "shoot", 0.1f, 0.4f },
        { "shoot_done", 0.1f, 0.4f },
        { "put_hex", 0.06f, 0.25f },
        { "explosion", 0.4f, 1.2f },
        { "merge", 0.2f, 0.6f },
        { "merge2048", 0.4f, 1.2f },
        { "bonus_1", 0.2f, 0.9f },
        { "bonus_2", 0.2f, 0.9f },
        { "bonus_3", 0.2f, 0.9f },
        { "bonus_4", 0.2f, 0.9f },
    };

    [Fact]
    public void TheBoundsTableCoversEveryEffect()
    {
        var tabled = Effects.Select(row => (string)row[0]).ToHashSet();
        // Both sides are sorted and compared whole, so an effect without bounds fails here, and so
        // does a row whose effect is gone. Without this check a new effect would simply be left
        // out of the theory below.
        Assert.Equal(tabled.Order(), SoundBank.EffectNames.Order());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsAudibleUnclippedAndSilentAtItsEdges(string name, float minSeconds, float maxSeconds)
    {
        AudioClip clip = rendered.ByName[name];
        float[] s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // Pure silence would pass the peak, edge and tail checks, so a lower limit on loudness is
        // needed as well.
        Assert.True(SoundSynth.Rms(s) > 0.03f, $"{name} is nearly silent");
        Assert.True(SoundSynth.Peak(s) <= PEAK_LIMIT, $"{name} peaks at {SoundSynth.Peak(s)}");
        Assert.True(MathF.Abs(s[0]) <= EDGE_LIMIT && MathF.Abs(s[^1]) <= EDGE_LIMIT, $"{name} starts or ends off zero");

        // The sound has died away before the end rather than being cut off by the last fade.
        float tail = SoundSynth.Rms(s.AsSpan(s.Length - 441));
        Assert.True(tail < 0.05f, $"{name} is still loud at its end (RMS {tail})");
    }

    [Fact]
    public void MusicIsALongModerateLoopWithoutASeam()
    {
        AudioClip music = rendered.ByName[SoundBank.MUSIC];
        float[] s = music.Samples;

        Assert.Equal(44100, music.SampleRate);
        Assert.True(music.Length >= 30f, $"music is {music.Length} s");
        Assert.True(SoundSynth.Peak(s) <= 0.7f);
        Assert.True(SoundSynth.Rms(s) > 0.05f);

        // Across the join, both the step and the change of slope look like those anywhere else in the track.
        double stepRms = 0;
        double bendRms = 0;
        // Starts at 2 because a bend needs two earlier samples, which gives s.Length - 2 terms,
        // the divisor used for both averages below.
        for (int i = 2; i < s.Length; i++)
        {
            double step = s[i] - s[i - 1];
            // The bend is the change between two neighbouring steps: samples 0, 0.1 and 0.3 give a
            // step of 0.2 and a bend of 0.1.
            double bend = step - (s[i - 1] - s[i - 2]);
            stepRms += step * step;
            bendRms += bend * bend;
        }

        stepRms = Math.Sqrt(stepRms / (s.Length - 2));
        bendRms = Math.Sqrt(bendRms / (s.Length - 2));
        // When the track loops, the first sample follows the last, so this is the step a listener
        // hears at the join.
        double seamStep = s[0] - s[^1];
        double seamBend = seamStep - (s[^1] - s[^2]);
        // The limit is relative to the track's own typical step, so it holds whatever the loudness
        // of the music.
        Assert.True(Math.Abs(seamStep) <= 3 * stepRms, $"seam step {seamStep} against typical {stepRms}");
        Assert.True(Math.Abs(seamBend) <= 3 * bendRms, $"seam bend {seamBend} against typical {bendRms}");
    }

    [Fact]
    public void EveryRenderIsTheSame()
    {
        foreach (string name in SoundBank.AllNames)
        {
            // Samples must match exactly, with no tolerance, so any randomness that changes from
            // run to run would fail here.
            Assert.True(SoundBank.Make(name)!.Samples.AsSpan().SequenceEqual(rendered.ByName[name].Samples), $"{name} differs between renders");
        }
    }

    [Fact]
    public async Task RegisteredClipsAnswerUnderBothNamesAndShareOneRender()
    {
        SoundBank.RegisterAll();

        // The registry's list is not sorted here, so ListFolder itself has to return full names in
        // ordinal order, with the music left out.
        Assert.Equal(SoundBank.EffectNames.Select(n => "Audios/" + n).Order(StringComparer.Ordinal), AudioClips.ListFolder("Audios/"));
        Assert.All(SoundBank.EffectNames, n => Assert.True(AudioClips.Contains(n)));
        Assert.True(AudioClips.Contains("Bgm/bgm"));

        await SoundBank.PrepareInBackground();

        AudioClip? click = AudioClips.Get("Audios/click");
        Assert.NotNull(click);
        Assert.Equal("click", click.Name);
        // Both names must lead to the same object, not to two equal renders.
        Assert.Same(click, AudioClips.Get("click"));
        Assert.Equal("Bgm/bgm", AudioClips.Get("Bgm/bgm")?.Name);
    }

    [Fact]
    public void MakeTakesEitherNameAndLogsAnUnknownOne()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        Log.AddSink(sink);
        try
        {
            Assert.Equal("pop", SoundBank.Make("Audios/pop")?.Name);
            Assert.Null(SoundBank.Make("Audios/no_such_sound"));
            Assert.Contains(lines, l => l.Contains("no_such_sound", StringComparison.Ordinal));
        }
        finally
        {
            // The log is shared by the whole process, so the sink has to come off even when an
            // assertion throws.
            Log.RemoveSink(sink);
        }
    }
}
