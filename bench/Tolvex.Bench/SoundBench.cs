/*
 * Measures SoundBank.Make over three sets of names: the full list, the effects list and the music
 * alone. Each benchmark returns the total number of samples made, so the work has a used result
 * and cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Bench;

/// <summary>What synthesising the game's sounds costs: every clip from its recipe, no cache in between.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundBench
{
    [Benchmark]
    public int AllClips()
    {
        int samples = 0;
        foreach (string name in SoundBank.AllNames)
        {
            samples += SoundBank.Make(name)!.Samples.Length;
        }

        return samples;
    }

    [Benchmark]
    public int Effects()
    {
        int samples = 0;
        foreach (string name in SoundBank.EffectNames)
        {
            samples += SoundBank.Make(name)!.Samples.Length;
        }

        return samples;
    }

    [Benchmark]
    public int Music() => SoundBank.Make(SoundBank.MUSIC)!.Samples.Length;
}
