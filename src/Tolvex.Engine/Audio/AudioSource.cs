using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Audio;

/// <summary>
/// A sound source on an object: a looping music source (<see cref="Play"/>) or a one-shot effects source
/// (<see cref="PlayOneShot"/>).
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying)
            {
                AudioOutput.Current.SetMusicVolume(Mute ? 0f : volume);
            }
        }
    }

    /// <summary>True while this source's clip is playing as music.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        IsPlaying = true;
        AudioOutput.Current.PlayMusic(Clip, Mute ? 0f : volume, Loop);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        AudioOutput.Current.StopMusic();
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || Mute)
        {
            return;
        }

        AudioOutput.Current.PlayOneShot(clip, volume * volumeScale);
    }

    protected override void OnDestroy() => Stop();
}
