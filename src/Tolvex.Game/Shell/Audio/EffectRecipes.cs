/*
 * Builds the game's sound effects in code, as float sample buffers. A recipe takes a buffer sized
 * in seconds from NewBuffer, layers Tone and Noise calls into it at chosen start times, in some
 * cases adds an Echo, and hands it to Finish, whose result it returns. Families of effects share a
 * parameterised builder (WhooshChime, Fanfare, Arpeggio, Pouring), and their named methods only
 * supply lengths, notes and seeds. The class holds constants and no mutable state, so calls do not
 * depend on each other or on their order. Starts and durations are seconds inside a buffer that
 * does not grow, so longer layers need a longer buffer.
 */
using static Tolvex.Game.Shell.Audio.SoundSynth;

namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// One method per effect. Everything is tuned to C major pentatonic (C D E G A) so effects that overlap,
/// or play over the music, never clash. Each returns a finished, levelled buffer.
/// </summary>
internal static class EffectRecipes
{
    // The pentatonic ladder from C5 up, as MIDI notes.
    private const int C5 = 72;
    /// <summary>
    /// The gaps follow the scale, not the semitones: 2, 2, 3, 2, 3, then the pattern repeats. An
    /// octave is 12, so C7 + 12 is C8. Recipes write notes below C5 as plain numbers that stay on
    /// the same scale: 48 and 60 are C, 52 and 64 are E, 57 is A, 67 is G.
    /// </summary>
    private const int D5 = 74;
    private const int E5 = 76;
    private const int G5 = 79;
    private const int A5 = 81;
    private const int C6 = 84;
    private const int D6 = 86;
    private const int E6 = 88;
    private const int G6 = 91;
    private const int A6 = 93;
    private const int C7 = 96;
    private const int D7 = 98;
    private const int E7 = 100;
    private const int G7 = 103;
    private const int A7 = 105;

    // ---- interface ----

    public static float[] Click()
    {
        float[] b = NewBuffer(0.06f);
        // The body drops from 1500 to 1000 Hz within 10 ms while its level is already decaying, so
        // it is heard as a tap and not as a note.
        Tone(b, 0f, 0.05f, 1500f, 0.6f, Timbre.Sine, attack: 0.0008f, decay: 0.008f, release: 0.005f, glideTo: 1000f, glideTime: 0.01f);
        Tone(b, 0f, 0.05f, 700f, 0.3f, Timbre.Sine, attack: 0.001f, decay: 0.012f, release: 0.005f);
        Noise(b, 0f, 0.02f, 0.3f, FilterMode.BandPass, 3000f, 3000f, 1.5f, 11, attack: 0.0005f, decay: 0.003f, release: 0.005f);
        return Finish(b, 0.8f);
    }

    public static float[] ScoreCount()
    {
        // The layers are an octave apart, E7 over a quieter E6. The 0.6 given to Finish is the
        // lowest value in the class, which holds this tick under the other effects.
        float[] b = NewBuffer(0.045f);
        Tone(b, 0f, 0.04f, Midi(E7), 1f, Timbre.Sine, attack: 0.0008f, decay: 0.006f, release: 0.004f);
        Tone(b, 0f, 0.04f, Midi(E6), 0.3f, Timbre.Sine, attack: 0.0008f, decay: 0.008f, release: 0.004f);
        return Finish(b, 0.6f);
    }

    /// <summary>Dialogs and the quest panel: an upward whoosh that lands on a chime.</summary>
    public static float[] WhooshChime(float length, float sweepFrom, float sweepTo, float whooshLength, int[] notes, Timbre timbre, uint seed)
    {
        float[] b = NewBuffer(length);
        Noise(b, 0f, whooshLength, 0.35f, FilterMode.BandPass, sweepFrom, sweepTo, 1.5f, seed, attack: whooshLength * 0.5f, decay: whooshLength * 0.35f, release: whooshLength * 0.3f);
        // The first note starts at 45% of the whoosh, just before the noise finishes its attack at
        // 50%, so the chime grows out of the sweep. DialogOpen: 0.25 s of whoosh puts the notes at
        // 0.1125 s and 0.1775 s, with levels 0.5 and 0.375.
        float t = whooshLength * 0.45f;
        float amp = 0.5f;
        foreach (int note in notes)
        {
            // Each note lasts to the end of the buffer, so length must stay greater than the start
            // of the last note.
            Tone(b, t, length - t, Midi(note), amp, timbre, attack: 0.003f, decay: 0.12f, release: 0.05f);
            t += 0.065f;
            amp *= 0.75f;
        }

        return Finish(b, 0.85f);
    }

    public static float[] DialogOpen() => WhooshChime(0.42f, 600f, 3000f, 0.25f, [C6, G6], Timbre.Chime, 21);

    public static float[] QuestOpen() => WhooshChime(0.52f, 500f, 2500f, 0.26f, [E6, A6, C7], Timbre.Chime, 22);

    public static float[] TubeShow() => WhooshChime(0.34f, 800f, 3500f, 0.18f, [E6], Timbre.Glass, 23);

    // ---- rewards ----

    public static float[] CoinCollect()
    {
        float[] b = NewBuffer(0.45f);
        Tone(b, 0f, 0.08f, Midi(G6), 0.6f, Timbre.Chime, attack: 0.001f, decay: 0.08f, release: 0.012f);
        // C7 enters at 0.07 s, while G6 is fading out until 0.08 s; the 10 ms overlap joins the
        // two notes without a gap.
        Tone(b, 0.07f, 0.38f, Midi(C7), 0.8f, Timbre.Chime, attack: 0.001f, decay: 0.12f, release: 0.06f);
        return Finish(b, 0.9f);
    }

    /// <summary>Sparkles: high glassy notes in a scattered order, with an echo for shimmer.</summary>
    public static float[] GemShow()
    {
        float[] b = NewBuffer(0.62f);
        int[] notes = [E7, C7, G7, A6, E7, C7 + 12];
        // Start times pair with the notes by index and the loop counts the notes, so both arrays
        // must keep the same length. The uneven gaps of 0.04 to 0.07 s make the sparkle sound
        // scattered.
        float[] times = [0f, 0.05f, 0.09f, 0.15f, 0.21f, 0.28f];
        for (int i = 0; i < notes.Length; i++)
        {
            Tone(b, times[i], 0.16f, Midi(notes[i]), 0.5f - (i * 0.05f), Timbre.Glass, attack: 0.001f, decay: 0.05f, release: 0.03f);
        }

        Noise(b, 0f, 0.35f, 0.06f, FilterMode.HighPass, 6000f, 8000f, 0.7f, 31, attack: 0.05f, decay: 0.12f, release: 0.1f);
        // The echo runs after the layers so that it repeats them all. The last note ends at 0.44
        // s, which leaves 0.18 s of the buffer for the repeats.
        Echo(b, 0.07f, 0.3f);
        return Finish(b, 0.8f);
    }

    /// <summary>A rising pentatonic glissando over a sweeping shimmer.</summary>
    public static float[] Magic()
    {
        float[] b = NewBuffer(0.92f);
        int[] notes = [G5, A5, C6, D6, E6, G6, A6, C7, D7, E7];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.04 s apart but last 0.3 s, so up to eight overlap and blur into a
            // glissando. The level climbs from 0.35 to 0.53, so the run swells towards the top.
            Tone(b, i * 0.04f, 0.3f, Midi(notes[i]), 0.35f + (i * 0.02f), Timbre.Glass, attack: 0.002f, decay: 0.09f, release: 0.05f);
        }

        Noise(b, 0f, 0.6f, 0.08f, FilterMode.BandPass, 3000f, 9000f, 1.2f, 41, attack: 0.2f, decay: 0.25f, release: 0.2f);
        Echo(b, 0.11f, 0.35f);
        return Finish(b, 0.8f);
    }

    /// <summary>A quick arpeggio, then a held chord with a soft low root and a sparkle on top.</summary>
    private static float[] Fanfare(float length, int[] arpeggio, float step, int[] chord, int low, int[] sparkle, float trim)
    {
        float[] b = NewBuffer(length);
        float t = 0f;
        foreach (int note in arpeggio)
        {
            Tone(b, t, 0.32f, Midi(note), 0.45f, Timbre.Chime, attack: 0.002f, decay: 0.12f, release: 0.06f);
            t += step;
        }

        // By now t is one step past the start of the last arpeggio note, and the chord fills what
        // remains. BestMerge: four steps of 0.07 s give t = 0.28 and rest = 1.02. The length must
        // exceed the number of arpeggio notes times the step, or no time is left for the chord.
        float rest = length - t;
        foreach (int note in chord)
        {
            Tone(b, t, rest, Midi(note), 0.3f, Timbre.Chime, attack: 0.004f, decay: rest * 0.35f, release: rest * 0.4f);
        }

        // A low of 0 means no root note, as in BottleComplete. An empty sparkle array likewise
        // skips the loop below, as in Complete.
        if (low > 0)
        {
            Tone(b, t, rest, Midi(low), 0.35f, Timbre.Soft, attack: 0.01f, decay: rest * 0.35f, release: rest * 0.4f);
        }

        // Sparkles start 0.03 s after the chord, so their attacks do not hide in its own. They
        // have a fixed length of 0.2 s, so a short fanfare has room for only a few: in
        // BottleComplete the single one runs from 0.17 to 0.37 s of 0.66.
        float s = t + 0.03f;
        foreach (int note in sparkle)
        {
            Tone(b, s, 0.2f, Midi(note), 0.1f, Timbre.Glass, attack: 0.001f, decay: 0.06f, release: 0.05f);
            s += 0.05f;
        }

        Echo(b, 0.1f, 0.2f);
        return Finish(b, trim);
    }

    public static float[] BestMerge() => Fanfare(1.3f, [G5, C6, E6, G6], 0.07f, [C6, E6, G6, C7], 60, [E7, G7, A7, C7 + 24], 0.8f);

    public static float[] Complete() => Fanfare(1.0f, [G5, C6, E6], 0.1f, [G6, C6], 64, [], 0.8f);

    public static float[] LevelComplete() => Fanfare(1.5f, [C5, E5, G5, C6], 0.12f, [C6, E6, G6], 48, [C7, E7, G7], 0.8f);

    public static float[] BottleComplete() => Fanfare(0.66f, [E6, G6], 0.07f, [C7], 0, [E7], 0.8f);

    /// <summary>A happy run up the ladder, the last note left ringing.</summary>
    private static float[] Arpeggio(float length, int[] notes, float step, Timbre timbre)
    {
        float[] b = NewBuffer(length);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float start = i * step;
            // The last note takes all the remaining time, and its decay and release scale with it.
            // ScoreBonus: it starts at 5 × 0.045 = 0.225 s and rings for 0.375 s, against 0.16 s
            // for the others.
            float dur = last ? length - start : 0.16f;
            Tone(b, start, dur, Midi(notes[i]), last ? 0.5f : 0.4f, timbre, attack: 0.002f, decay: last ? dur * 0.4f : 0.07f, release: last ? dur * 0.4f : 0.05f);
        }

        return Finish(b, 0.8f);
    }

    public static float[] ScoreBonus() => Arpeggio(0.6f, [C6, D6, E6, G6, A6, C7], 0.045f, Timbre.Chime);

    public static float[] GameOverBonus() => Arpeggio(0.85f, [C5, E5, G5, C6, E6, G6], 0.06f, Timbre.Soft);

    /// <summary>Combo steps: each starts higher and plays one more note than the one before.</summary>
    public static float[] Bonus(int level)
    {
        // The highest index read is 2 × level - 1, so eight notes serve levels 1 to 4 exactly:
        // level 1 plays C6 D6, level 4 plays G6 to E7. Level 0 or 5 would index outside the array;
        // AudioManager.PlayCombo clamps its bonus to the same range.
        int[] ladder = [C6, D6, E6, G6, A6, C7, D7, E7];
        int first = level - 1;
        int count = level + 1;
        float step = 0.06f;
        float length = 0.3f + (0.1f * level);
        float[] b = NewBuffer(length);
        for (int i = 0; i < count; i++)
        {
            bool last = i == count - 1;
            float start = i * step;
            float dur = last ? length - start : 0.18f;
            float freq = Midi(ladder[first + i]);
            float decay = last ? 0.1f + (0.04f * level) : 0.07f;
            Tone(b, start, dur, freq, 0.45f, Timbre.Chime, attack: 0.002f, decay: decay, release: dur * 0.35f);
            if (level >= 3)
            {
                // the higher steps get an octave shimmer
                Tone(b, start, dur, freq * 2f, 0.08f * (level - 2), Timbre.Glass, attack: 0.002f, decay: decay * 0.6f, release: dur * 0.35f);
            }
        }

        if (level == 4)
        {
            // Since t is one step past the last note's start, t - step brings the low C5 in
            // together with that note. At level 4 that is 0.24 s, and both last the remaining 0.46
            // s of the 0.7 s buffer.
            float t = count * step;
            Tone(b, t - step, length - t + step, Midi(C5), 0.25f, Timbre.Soft, attack: 0.01f, decay: 0.2f, release: 0.12f);
        }

        return Finish(b, 0.8f);
    }

    // ---- setbacks ----

    /// <summary>A soft descending phrase that settles on C over a low A minor colour.</summary>
    public static float[] GameOver()
    {
        float[] b = NewBuffer(1.5f);
        int[] notes = [G5, E5, D5];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note lasts 0.4 s but the next comes after 0.28 s, so a note's 0.12 s release
            // falls under the start of its successor.
            Tone(b, i * 0.28f, 0.4f, Midi(notes[i]), 0.45f, Timbre.Soft, attack: 0.01f, decay: 0.25f, release: 0.12f);
        }

        // This is the fourth beat, 3 × 0.28 s, so the closing C keeps the rhythm of the phrase;
        // change it together with the spacing above. The quieter A and E below it complete the A
        // minor chord, and their slower attack lets the C lead.
        float t = 0.84f;
        float rest = 1.5f - t;
        Tone(b, t, rest, Midi(C5), 0.5f, Timbre.Soft, attack: 0.01f, decay: 0.3f, release: 0.3f);
        Tone(b, t, rest, Midi(57), 0.2f, Timbre.Soft, attack: 0.05f, decay: 0.35f, release: 0.3f);
        Tone(b, t, rest, Midi(64), 0.15f, Timbre.Soft, attack: 0.05f, decay: 0.35f, release: 0.3f);
        return Finish(b, 0.75f);
    }

    /// <summary>Two short low buzzes, each a pair of detuned tones that beat gently.</summary>
    public static float[] NoMove()
    {
        float[] b = NewBuffer(0.34f);
        float f = Midi(52);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.16f;
            Tone(b, t, 0.14f, f, 0.4f, Timbre.Buzz, attack: 0.008f, decay: 0.1f, release: 0.04f);
            // At E3, about 165 Hz, the factor 1.012 puts the second tone about 2 Hz higher, which
            // gives a slow waver instead of a second audible pitch.
            Tone(b, t, 0.14f, f * 1.012f, 0.3f, Timbre.Buzz, attack: 0.008f, decay: 0.1f, release: 0.04f);
        }

        return Finish(b, 0.7f);
    }

    public static float[] Clock()
    {
        float[] b = NewBuffer(0.28f);
        Tone(b, 0f, 0.06f, 1800f, 0.5f, Timbre.Wood, attack: 0.0006f, decay: 0.008f, release: 0.01f);
        Noise(b, 0f, 0.02f, 0.25f, FilterMode.BandPass, 4000f, 4000f, 3f, 51, attack: 0.0005f, decay: 0.003f, release: 0.005f);
        // The second tick is lower and decays more slowly than the first, which makes the pair a
        // tick and a tock.
        Tone(b, 0.15f, 0.08f, 1200f, 0.5f, Timbre.Wood, attack: 0.0006f, decay: 0.012f, release: 0.015f);
        Noise(b, 0.15f, 0.025f, 0.25f, FilterMode.BandPass, 2500f, 2500f, 3f, 52, attack: 0.0005f, decay: 0.004f, release: 0.005f);
        return Finish(b, 0.75f);
    }

    // ---- pieces ----

    public static float[] Pick()
    {
        float[] b = NewBuffer(0.12f);
        // The glide from 660 to 990 Hz is a ratio of 1.5, a perfect fifth upwards. BallSelect
        // makes the same leap from G5 to D6.
        Tone(b, 0f, 0.11f, 660f, 0.7f, Timbre.Soft, attack: 0.003f, decay: 0.035f, release: 0.02f, glideTo: 990f, glideTime: 0.06f);
        return Finish(b, 0.8f);
    }

    public static float[] BallSelect()
    {
        float[] b = NewBuffer(0.14f);
        Tone(b, 0f, 0.13f, Midi(G5), 0.7f, Timbre.Chime, attack: 0.002f, decay: 0.05f, release: 0.03f, glideTo: Midi(D6), glideTime: 0.05f);
        return Finish(b, 0.8f);
    }

    public static float[] PutCapOn()
    {
        float[] b = NewBuffer(0.1f);
        Noise(b, 0f, 0.03f, 0.5f, FilterMode.BandPass, 2500f, 2500f, 2f, 61, attack: 0.0004f, decay: 0.004f, release: 0.008f);
        Tone(b, 0f, 0.04f, 1800f, 0.4f, Timbre.Sine, attack: 0.0005f, decay: 0.01f, release: 0.01f, glideTo: 1200f, glideTime: 0.01f);
        // The low knock starts 4 ms after the click, so the sharp contact is heard before the
        // body.
        Tone(b, 0.004f, 0.07f, 320f, 0.5f, Timbre.Sine, attack: 0.001f, decay: 0.015f, release: 0.02f);
        return Finish(b, 0.8f);
    }

    /// <summary>
    /// Liquid: noise through a resonant band whose centre rises as the vessel fills, with a slow random
    /// gurgle on its level and a few bubbles.
    /// </summary>
    public static float[] Pouring(float length, float fromHz, float toHz, uint seed)
    {
        float[] b = NewBuffer(length);
        int n = b.Length;
        var noise = new NoiseSource(seed);
        // A second random stream drives the gurgle and the bubbles, so neither follows the stream
        // noise. Both draw from it in turn, so changing the length or the gurgle period also moves
        // the bubbles.
        var jitter = new NoiseSource(seed * 7919u);
        var band = default(StateVariableFilter);
        var overtone = default(StateVariableFilter);
        var dull = default(StateVariableFilter);
        float centre = fromHz;
        // The centre is multiplied once per 16 samples, about n / 16 times in all, so this root of
        // the whole ratio brings it to toHz at the end. Equal ratios make the pitch rise evenly to
        // the ear: Pouring01 passes about 620 Hz halfway from 350 to 1100. Both frequencies must
        // be above zero.
        float centreMul = MathF.Pow(toHz / fromHz, 16f / n);
        float gurgle = 0.8f;
        float gurgleTarget = 0.8f;
        int gurglePeriod = Samples(0.035f);
        // Share of the remaining distance covered per sample, for a time constant of 10 ms. A new
        // target comes every 35 ms, by which time the level has covered about 97% of the way, so
        // it wanders without clicks.
        float smooth = 1f - MathF.Exp(-1f / (0.01f * SAMPLE_RATE));
        for (int i = 0; i < n; i++)
        {
            // Filter settings change only every 16th sample, which saves work in the inner loop.
            // Index 0 passes the test too, so the filters are set before they process their first
            // sample.
            if ((i & 15) == 0)
            {
                band.Set(centre, 6f);
                overtone.Set(centre * 2.1f, 4f);
                dull.Set(centre * 3f, 0.7f);
                centre *= centreMul;
            }

            if (i % gurglePeriod == 0)
            {
                gurgleTarget = 0.75f + (0.25f * jitter.Next());
            }

            gurgle += (gurgleTarget - gurgle) * smooth;
            float x = noise.Next();
            // Both bands filter the same noise sample, so they move as one sound. The upper one
            // sits at 2.1 times the centre, off the exact octave.
            float wet = band.Process(x, FilterMode.BandPass) + (overtone.Process(x, FilterMode.BandPass) * 0.4f);
            b[i] = dull.Process(wet, FilterMode.LowPass) * gurgle;
        }

        // attack, hold, release of the stream as a whole
        int a = Samples(0.06f);
        // The fades index a and r samples directly, so the buffer must hold at least 0.18 s. Both
        // ramps begin with a factor of 0, which puts silence on the first and last sample.
        int r = Samples(0.18f);
        for (int i = 0; i < a; i++)
        {
            b[i] *= i / (float)a;
        }

        for (int i = 0; i < r; i++)
        {
            b[n - 1 - i] *= i / (float)r;
        }

        // Bubbles are added after the fades and the gurgle, so neither changes their level. The
        // cast truncates: 0.7 s gives 6 bubbles and 1.3 s gives 11.
        int bubbles = (int)(length * 9f);
        for (int k = 0; k < bubbles; k++)
        {
            // With draws between -1 and 1, starts fall from 0.05 s to length - 0.2 s, so a 0.05 s
            // bubble ends well before the buffer does. The pitch below then lies between one and
            // three times fromHz.
            float t = 0.05f + ((length - 0.25f) * (0.5f + (0.5f * jitter.Next())));
            float f = fromHz * (2f + jitter.Next());
            Tone(b, t, 0.05f, f, 0.12f, Timbre.Sine, attack: 0.002f, decay: 0.015f, release: 0.015f, glideTo: f * 1.6f, glideTime: 0.03f);
        }

        return Finish(b, 0.75f);
    }

    public static float[] Pouring01() => Pouring(0.7f, 350f, 1100f, 71);

    /// <summary>
    /// The longer pour covers a wider range, yet its pitch climbs more slowly: about 2.2 octaves in
    /// 1.3 s, against about 1.7 in 0.7 s for Pouring01.
    /// </summary>
    public static float[] Pouring02() => Pouring(1.3f, 300f, 1400f, 72);

    public static float[] Pop()
    {
        float[] b = NewBuffer(0.1f);
        Tone(b, 0f, 0.08f, 450f, 0.8f, Timbre.Sine, attack: 0.001f, decay: 0.02f, release: 0.02f, glideTo: 1300f, glideTime: 0.025f);
        Noise(b, 0f, 0.015f, 0.15f, FilterMode.BandPass, 1500f, 1500f, 1f, 81, attack: 0.0005f, decay: 0.004f, release: 0.004f);
        return Finish(b, 0.8f);
    }

    public static float[] Knock()
    {
        float[] b = NewBuffer(0.16f);
        Tone(b, 0f, 0.15f, Midi(67), 0.8f, Timbre.Wood, attack: 0.0008f, decay: 0.04f, release: 0.03f);
        Noise(b, 0f, 0.03f, 0.3f, FilterMode.LowPass, 1200f, 1200f, 0.7f, 91, attack: 0.0005f, decay: 0.006f, release: 0.01f);
        return Finish(b, 0.85f);
    }

    public static float[] Drop()
    {
        float[] b = NewBuffer(0.22f);
        // The fall from 150 to 65 Hz ends at 0.08 s, together with the noise, so the impact is
        // over before the low tail fades.
        Tone(b, 0f, 0.2f, 150f, 1f, Timbre.Soft, attack: 0.002f, decay: 0.06f, release: 0.05f, glideTo: 65f, glideTime: 0.08f);
        Noise(b, 0f, 0.08f, 0.5f, FilterMode.LowPass, 500f, 500f, 0.7f, 101, attack: 0.001f, decay: 0.02f, release: 0.02f);
        return Finish(b, 0.85f);
    }

    public static float[] Shoot()
    {
        float[] b = NewBuffer(0.28f);
        Noise(b, 0f, 0.27f, 0.6f, FilterMode.BandPass, 500f, 3500f, 1.2f, 111, attack: 0.1f, decay: 0.08f, release: 0.08f);
        Tone(b, 0f, 0.2f, 400f, 0.15f, Timbre.Sine, attack: 0.05f, decay: 0.08f, release: 0.06f, glideTo: 900f);
        return Finish(b, 0.8f);
    }

    public static float[] ShootDone()
    {
        float[] b = NewBuffer(0.24f);
        Tone(b, 0f, 0.2f, 260f, 1f, Timbre.Sine, attack: 0.001f, decay: 0.05f, release: 0.05f, glideTo: 90f, glideTime: 0.05f);
        // The filter closes from 2500 to 600 Hz while the sine falls, so the hit darkens as it
        // drops. The quiet C6 after it, 5 ms late, gives the thud a pitch from the scale.
        Noise(b, 0f, 0.1f, 0.6f, FilterMode.LowPass, 2500f, 600f, 0.8f, 121, attack: 0.0008f, decay: 0.025f, release: 0.03f);
        Tone(b, 0.005f, 0.2f, Midi(C6), 0.2f, Timbre.Chime, attack: 0.002f, decay: 0.06f, release: 0.05f);
        return Finish(b, 0.85f);
    }

    public static float[] PutHex()
    {
        float[] b = NewBuffer(0.16f);
        Tone(b, 0f, 0.15f, Midi(C5), 0.8f, Timbre.Wood, attack: 0.001f, decay: 0.035f, release: 0.03f);
        Tone(b, 0f, 0.06f, Midi(C6), 0.2f, Timbre.Sine, attack: 0.001f, decay: 0.015f, release: 0.02f);
        Noise(b, 0f, 0.015f, 0.2f, FilterMode.BandPass, 2000f, 2000f, 1f, 131, attack: 0.0005f, decay: 0.003f, release: 0.004f);
        return Finish(b, 0.85f);
    }

    /// <summary>A soft boom: a darkening noise burst over a falling low sine.</summary>
    public static float[] Explosion()
    {
        float[] b = NewBuffer(0.95f);
        Noise(b, 0f, 0.9f, 0.9f, FilterMode.LowPass, 2500f, 150f, 0.7f, 141, attack: 0.004f, decay: 0.22f, release: 0.25f);
        // The sine reaches 38 Hz at 0.5 s and holds there while it fades, leaving a rumble under
        // the noise.
        Tone(b, 0f, 0.9f, 90f, 0.9f, Timbre.Sine, attack: 0.005f, decay: 0.3f, release: 0.3f, glideTo: 38f, glideTime: 0.5f);
        return Finish(b, 0.9f);
    }

    public static float[] Merge()
    {
        float[] b = NewBuffer(0.4f);
        Tone(b, 0f, 0.2f, Midi(G5), 0.6f, Timbre.Chime, attack: 0.002f, decay: 0.1f, release: 0.06f);
        // The step from G5 to C6 carries the merge, with C7 an octave above as a faint gloss. This
        // layer ends exactly at the buffer's 0.4 s, so lengthening it means lengthening the
        // buffer.
        Tone(b, 0.06f, 0.34f, Midi(C6), 0.8f, Timbre.Chime, attack: 0.002f, decay: 0.12f, release: 0.1f);
        Tone(b, 0.06f, 0.2f, Midi(C7), 0.12f, Timbre.Sine, attack: 0.002f, decay: 0.06f, release: 0.06f);
        return Finish(b, 0.85f);
    }

    public static float[] Merge2048() => Fanfare(0.95f, [C6, E6, G6, C7], 0.07f, [C6, E6, G6], 60, [E7, G7, C7 + 24], 0.85f);
}
