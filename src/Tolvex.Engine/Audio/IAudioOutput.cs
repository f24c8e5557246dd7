namespace Tolvex.Engine.Audio;

/// <summary>Where sound goes: the window host's device, or a recorder without one.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);

    void PlayMusic(AudioClip clip, float volume, bool loop);

    void StopMusic();

    void SetMusicVolume(float volume);

    bool IsMusicPlaying { get; }
}
