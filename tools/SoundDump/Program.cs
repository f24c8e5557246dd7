using Tolvex.Game.Shell.Audio;
using Tolvex.Tools.SoundDump;

// Writes every synthesised clip as a WAV file, for listening and for checking with audio tools.
string outDir = args.Length > 0 ? args[0] : Path.Combine("artifacts", "sounds");
Directory.CreateDirectory(outDir);
foreach (string name in SoundBank.AllNames)
{
    var clip = SoundBank.Make(name)!;
    string file = Path.Combine(outDir, name[(name.LastIndexOf('/') + 1)..] + ".wav");
    WavFile.Write(file, clip.Samples, clip.SampleRate);
    Console.WriteLine($"{file}  {clip.Length:0.000} s");
}
