/*
 * Sends effects and music to raylib along two separate paths. An effect is turned into a set of
 * sounds on its first play and kept until Dispose, so later plays only pick a voice. Music goes
 * through one stream: PlayMusic primes it, then Update must run each frame so that Feed can refill
 * the buffers the device has used up. A clip that does not loop ends inside Feed, after a short
 * countdown that lets its last samples be heard.
 */
using Raylib_cs;
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;

namespace Tolvex.Desktop.Audio;

/// <summary>
/// Plays the engine's clips on the sound device: effects as sounds made once per clip, with a few voices
/// so quick repeats overlap; music as a stream fed from the clip's samples each frame, looping seamlessly.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VOICES = 4;

    /// <summary>Frames per stream buffer: long enough to ride out a slow frame, short enough to start promptly.</summary>
    private const int MUSIC_CHUNK = 8192;

    /// <summary>
    /// Keyed by the clip object itself, so two clips with equal samples still get their own sounds.
    /// </summary>
    private readonly Dictionary<AudioClip, Voices> effects = new(ReferenceEqualityComparer.Instance);
    private readonly short[] chunk = new short[MUSIC_CHUNK];
    private AudioStream stream;
    private bool streamLoaded;
    private uint streamRate;
    private AudioClip? music;
    private bool musicLoop;
    private int musicPosition;
    /// <summary>
    /// Countdown to the end of a clip that does not loop: -1 while real samples remain, 2 once they
    /// run out, less one per buffer sent, and 0 when the next free buffer means the end.
    /// </summary>
    private int drainBuffers;

    private RaylibAudioOutput()
    {
    }

    public bool IsMusicPlaying => music != null;

    /// <summary>Opens the device; without one (as on CI) the silent recorder stands in.</summary>
    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device; sound is off for this run.");
            return new RecordingAudioOutput();
        }

        return new RaylibAudioOutput();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return;
        }

        if (!effects.TryGetValue(clip, out Voices? voices))
        {
            voices = Voices.Make(clip);
            effects[clip] = voices;
        }

        Sound voice = voices.Next();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        // Comes before the check below, so asking for an empty clip still silences the music that
        // was playing.
        StopMusic();
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return;
        }

        // The stream outlives StopMusic and is reused; only a different sample rate needs a new
        // one.
        if (!streamLoaded || streamRate != (uint)clip.SampleRate)
        {
            UnloadStream();
            // The size applies to streams loaded afterwards, so it must be set before
            // LoadAudioStream. Feed sends MUSIC_CHUNK frames at a time and relies on buffers of
            // that size.
            Raylib.SetAudioStreamBufferSizeDefault(MUSIC_CHUNK);
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            streamLoaded = true;
            streamRate = (uint)clip.SampleRate;
        }

        music = clip;
        musicLoop = loop;
        musicPosition = 0;
        drainBuffers = -1;
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        // Fills the buffers before playback starts, so the music does not open on empty ones.
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void StopMusic()
    {
        if (music == null)
        {
            return;
        }

        music = null;
        Raylib.StopAudioStream(stream);
    }

    public void SetMusicVolume(float volume)
    {
        // Without a stream there is nothing to set, and PlayMusic brings its own volume.
        if (streamLoaded)
        {
            Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Refills the music stream; called once a frame.</summary>
    public void Update()
    {
        if (music != null)
        {
            Feed();
        }
    }

    /// <summary>
    /// Sounds and the stream belong to the device, so they are released before it is closed.
    /// </summary>
    public void Dispose()
    {
        StopMusic();
        UnloadStream();
        foreach (Voices v in effects.Values)
        {
            v.Unload();
        }

        effects.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Feed()
    {
        AudioClip? clip = music;
        if (clip == null)
        {
            return;
        }

        // The stream holds two buffers; each processed one is refilled.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            // A 10,000-sample clip fills one buffer, then puts 1,808 samples and silence in the
            // second (2, then 1). When the first is used up, a silent one replaces it (0). When
            // the second is used up, the last sample has been heard and the stream stops here.
            if (drainBuffers == 0)
            {
                StopMusic();
                return;
            }

            FillChunk(clip);
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, MUSIC_CHUNK);
            }

            if (drainBuffers > 0)
            {
                drainBuffers--;
            }
        }
    }

    /// <summary>
    /// Fills the whole chunk from musicPosition on. A looping clip wraps in mid-chunk, which leaves
    /// no gap at the seam; PlayMusic refuses empty clips, so there is a sample to read after the
    /// wrap.
    /// </summary>
    private void FillChunk(AudioClip clip)
    {
        float[] samples = clip.Samples;
        for (int i = 0; i < chunk.Length; i++)
        {
            if (musicPosition >= samples.Length)
            {
                if (musicLoop)
                {
                    musicPosition = 0;
                }
                else
                {
                    // Played out: silence until both buffers of real samples have been heard.
                    chunk.AsSpan(i).Clear();
                    // Set just once: later silent chunks also come through here and must not
                    // restart the countdown.
                    if (drainBuffers < 0)
                    {
                        drainBuffers = 2;
                    }

                    return;
                }
            }

            chunk[i] = ToPcm(samples[musicPosition++]);
        }
    }

    private void UnloadStream()
    {
        if (streamLoaded)
        {
            Raylib.UnloadAudioStream(stream);
            streamLoaded = false;
        }
    }

    /// <summary>
    /// Scales -1..1 to 16 bits; louder input is clipped instead of wrapping round, so 1.2 gives
    /// 39320 and then 32767.
    /// </summary>
    private static short ToPcm(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767);

    /// <summary>A clip's sound and its aliases, played round-robin when all are busy.</summary>
    private sealed class Voices
    {
        private readonly Sound[] voices;
        private int next;

        private Voices(Sound[] voices)
        {
            this.voices = voices;
        }

        public static Voices Make(AudioClip clip)
        {
            var pcm = new short[clip.Samples.Length];
            for (int i = 0; i < pcm.Length; i++)
            {
                pcm[i] = ToPcm(clip.Samples[i]);
            }

            Sound main;
            fixed (short* data = pcm)
            {
                // The device copies (and converts) the samples, so the managed buffer may go afterwards.
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                main = Raylib.LoadSoundFromWave(wave);
            }

            var all = new Sound[VOICES];
            all[0] = main;
            for (int i = 1; i < VOICES; i++)
            {
                // An alias shares the main sound's samples but plays on its own, so four voices
                // cost one copy of the data.
                all[i] = Raylib.LoadSoundAlias(main);
            }

            return new Voices(all);
        }

        /// <summary>
        /// Prefers an idle voice. With all four busy it takes the one at next and moves next on, so
        /// a fifth quick repeat cuts off voice 0 and a sixth voice 1.
        /// </summary>
        public Sound Next()
        {
            for (int i = 0; i < voices.Length; i++)
            {
                if (!Raylib.IsSoundPlaying(voices[i]))
                {
                    return voices[i];
                }
            }

            Sound v = voices[next];
            next = (next + 1) % voices.Length;
            return v;
        }

        public void Unload()
        {
            // Aliases go first, as they point at the samples that unloading voice 0 frees.
            for (int i = voices.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }
    }
}
