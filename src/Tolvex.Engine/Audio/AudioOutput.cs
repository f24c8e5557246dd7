namespace Tolvex.Engine.Audio;

/// <summary>The output the audio sources play through; hosts set it.</summary>
public static class AudioOutput
{
    public static IAudioOutput Current { get; set; } = new RecordingAudioOutput();
}
