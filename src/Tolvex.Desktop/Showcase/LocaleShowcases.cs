/*
 * Draws a card on the object named Canvas and writes the same two captions on it once per
 * configured language, switching the shared language manager before each line.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Shell.Localisation;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Desktop.Showcase;

/// <summary>One caption in every language, to check the faces and the Arabic shaping in the window.</summary>
internal static class LocaleShowcases
{
    [Showcase("locales")]
    private static void Locales()
    {
        GameObject? canvas = GameObject.FindByName("Canvas");
        // Without a canvas the method ends before any language is switched.
        if (canvas == null)
        {
            return;
        }

        var card = Ui.Image(canvas, "LocaleCard", ArtNames.PANEL_SHADOW, Palette.PanelTop, new Vector2(940f, 1500f));
        LanguageManager manager = LanguageManager.Instance;
        float y = 640f;
        foreach (string code in LanguageConfig.LAN_LIST.Select(p => p.Key))
        {
            manager.ChangeLanguage(code);
            string line = $"{code}: {manager.GetLocaleString(LanKeys.LABEL_DAILY_TASKS)} · {manager.GetLocaleString(LanKeys.LABEL_LEVEL_COMPLETE)}";
            Ui.Label(card.GameObject, "Line_" + code, line, 50f, Palette.Ink, new Vector2(880f, 150f), new Vector2(0f, y));
            // Lines step down from 640: 470, then 300, and so on.
            y -= 170f;
        }

        // The loop leaves the shared manager on the last code, so the default is set again.
        manager.ChangeLanguage(LanguageManager.DEFAULT_LAN_KEY);
    }
}
