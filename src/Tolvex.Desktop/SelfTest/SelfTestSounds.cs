using Tolvex.Engine.Audio;

namespace Tolvex.Desktop.SelfTest;

/// <summary>Two synthesised clips: a short blip for clicks and a soft looping chord to keep the music stream busy.</summary>
internal static class SelfTestSounds
{
    public const string BLIP = "SelfTest/blip";
    public const string PAD = "SelfTest/pad";
    private const int RATE = 44100;

    public static void Register()
    {
        AudioClips.Register(BLIP, static () => Make(BLIP, 0.12f, t => MathF.Sin(2f * MathF.PI * (880f + (600f * t)) * t) * MathF.Exp(-t * 30f) * 0.5f));
        AudioClips.Register(PAD, static () => Make(PAD, 4f, static t =>
        {
            // A-major chord whose partials complete whole cycles in the clip, so the loop has no click.
            float s = MathF.Sin(2f * MathF.PI * 220f * t) + (0.7f * MathF.Sin(2f * MathF.PI * 277.5f * t)) + (0.6f * MathF.Sin(2f * MathF.PI * 330f * t));
            return s * 0.08f * (0.85f + (0.15f * MathF.Sin(2f * MathF.PI * 0.5f * t)));
        }));
    }

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * RATE)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = wave(i / (float)RATE);
        }

        return new AudioClip(name, samples, RATE);
    }
}
