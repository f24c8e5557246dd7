using Tolvex.Engine.Audio;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Tests.Shell.Audio;

/// <summary>Every clip rendered once, shared by the checks that only read them.</summary>
public sealed class RenderedClips
{
    public Dictionary<string, AudioClip> ByName { get; } = SoundBank.AllNames.ToDictionary(n => n, n => SoundBank.Make(n)!);
}
