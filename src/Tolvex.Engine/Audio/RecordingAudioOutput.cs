namespace Tolvex.Engine.Audio;

/// <summary>An output that plays nothing and remembers what was asked, for headless runs and tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> played = new();

    /// <summary>Names of the one-shot clips in the order they were played.</summary>
    public IReadOnlyList<string> Played => played;

    public string? Music { get; private set; }

    public bool IsMusicPlaying { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    public void PlayOneShot(AudioClip clip, float volume) => played.Add(clip.Name);

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        Music = clip.Name;
        MusicVolume = volume;
        IsMusicPlaying = true;
    }

    public void StopMusic() => IsMusicPlaying = false;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void ClearPlayed() => played.Clear();
}
