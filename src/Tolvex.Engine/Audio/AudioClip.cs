namespace Tolvex.Engine.Audio;

/// <summary>Mono PCM samples in -1..1 under a clip name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;
}
