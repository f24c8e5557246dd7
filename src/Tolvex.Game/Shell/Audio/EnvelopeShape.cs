namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// The linear part of a note's envelope: a ramp up over the attack, level 1, a ramp down over the
/// release (the exponential decay lives in each partial's level). Attack and release shrink in
/// proportion when the note is too short for both.
/// </summary>
internal readonly struct EnvelopeShape
{
    private readonly int length;
    private readonly int attack;
    private readonly int release;

    public EnvelopeShape(int length, int attack, int release)
    {
        attack = Math.Clamp(attack, 1, length);
        release = Math.Clamp(release, 1, length);
        if (attack + release > length)
        {
            int a = Math.Max(1, (int)((long)length * attack / (attack + release)));
            release = length - a;
            attack = a;
        }

        this.length = length;
        this.attack = attack;
        this.release = release;
    }

    public float At(int i)
    {
        if (i < attack)
        {
            return i / (float)attack;
        }

        int fromEnd = length - 1 - i;
        return fromEnd < release ? fromEnd / (float)release : 1f;
    }

    /// <summary>
    /// Writes the oscillator over the first <paramref name="limit"/> samples of the note, which starts at
    /// s0 and may wrap past the buffer's end.
    /// </summary>
    public void Render(float[] buffer, int s0, int limit, ref Oscillator voice)
    {
        int hold = length - release;
        Region(buffer, s0, 0, Math.Min(attack, limit), 0f, 1f / attack, ref voice);
        Region(buffer, s0, attack, Math.Min(hold, limit), 1f, 0f, ref voice);
        if (release > 0)
        {
            Region(buffer, s0, hold, Math.Min(length, limit), (release - 1) / (float)release, -1f / release, ref voice);
        }
    }

    private static void Region(float[] buffer, int s0, int from, int to, float env0, float envStep, ref Oscillator voice)
    {
        int count = to - from;
        if (count <= 0)
        {
            return;
        }

        int len = buffer.Length;
        int at = s0 + from;
        if (at >= len)
        {
            at -= len;
        }

        int first = Math.Min(count, len - at);
        voice.Add(buffer.AsSpan(at, first), env0, envStep);
        if (count > first)
        {
            voice.Add(buffer.AsSpan(0, count - first), env0 + (first * envStep), envStep);
        }
    }
}
