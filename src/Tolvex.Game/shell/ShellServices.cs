using Tolvex.Engine.Audio;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Shell;

/// <summary>
/// Builds the long-lived services of the shell under one "Services" root: the global manager, the audio
/// manager, the device helpers and the advertising service, each on an object of its own. The first copy
/// of each is kept for the whole process; the copies that later passes through the loading scene bring
/// destroy themselves.
/// </summary>
public static class ShellServices
{
    public const string ROOT_NAME = "Services";

    /// <summary>Builds the services root; returns it, or null when every service already lived.</summary>
    public static GameObject? Create()
    {
        var root = new GameObject(ROOT_NAME);
        new GameObject(nameof(GlobalManager), root).AddComponent<GlobalManager>();

        // The audio manager takes the first source for effects and the second for music, so they go on first.
        var audio = new GameObject(nameof(AudioManager), root);
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioManager>();

        new GameObject(nameof(CommonUtils), root).AddComponent<CommonUtils>();
        new GameObject(nameof(AdsManager), root).AddComponent<AdsManager>();

        // Later passes leave an empty root behind; it would only wait for the next scene change.
        if (root.ChildCount == 0)
        {
            root.DestroyNow();
            return null;
        }

        return root;
    }
}
