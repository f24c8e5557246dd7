using Tolvex.Engine.Assets;

namespace Tolvex.Game.Tests.Shell.Localisation;

/// <summary>
/// A game process whose assets folder holds small locale files: English, Spanish with fewer keys, a
/// listed language without a file (Japanese), and a "locale" file outside Locales that no language
/// may reach.
/// </summary>
internal sealed class LocaleFixture : IDisposable
{
    private readonly string originalRoot = TextAssets.Root;
    private readonly string root = Path.Combine(Path.GetTempPath(), "tolvex-locales-" + Guid.NewGuid().ToString("N"));

    public LocaleFixture()
    {
        Write("Locales/en/locale", "HELLO=Hello\nONLY_EN=English only\n");
        Write("Locales/es/locale", "HELLO=Hola\n");
        Write("Secret/locale", "HELLO=secret\nONLY_EN=secret\n");
        TextAssets.Root = root;
        TextAssets.ClearCache();
        Game = new GameTestHost();
    }

    public GameTestHost Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        TextAssets.Root = originalRoot;
        TextAssets.ClearCache();
        Directory.Delete(root, true);
    }

    private void Write(string path, string text)
    {
        string full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
