/*
 * Opens the level map of either game at a chosen current level and checks the width of each number
 * against its cell. The constructor installs a text measurer with wide digits before a scene is
 * loaded, so the layouts are computed from a known worst case, and Dispose takes it out again. The
 * theory stores progress under the key of the game it tests, loads that game's menu and walks the
 * cells of the page the map opened on.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>Level numbers of the map stay on their cell's face and clear of the arrows, four digits included.</summary>
public sealed class LevelMapFitTests : IDisposable
{
    private readonly GameTestHost game = new();

    /// <summary>
    /// The measurer is static and outlives the test, which is why Dispose must reset it or later
    /// tests would measure with these digits.
    /// </summary>
    public LevelMapFitTests() => TextMetrics.Measurer = new WideDigits();

    public void Dispose()
    {
        TextMetrics.Reset();
        game.Dispose();
    }

    [Theory]
    [InlineData(true, 3988)]
    [InlineData(false, 9988)]
    [InlineData(false, 57)]
    public void EveryNumberOfTheCurrentPageFitsBetweenTheArrows(bool water, int current)
    {
        // The two games keep progress under separate keys. Storing current - 1 as completed makes
        // current the level to play.
        if (water)
        {
            Prefs.SetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL, current - 1);
        }
        else
        {
            Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, current - 1);
        }

        game.Host.LoadScene(water ? Tolvex.Game.Games.Brimla.GameColorMenu.SCENE_NAME : Tolvex.Game.Shell.Menu.GameColorMenu.SCENE_NAME);
        game.Host.Step(3);
        var map = HeadlessHost.Require("LevelSection").GetComponent<Tolvex.Game.Shell.Menu.LevelListController>()!;
        Assert.Equal(LevelMapMath.PageOf(current), map.currentPage);

        foreach (Tolvex.Game.Shell.Menu.LevelItemMainSc cell in map.levelItems)
        {
            var number = cell.levelTxt!;
            // The outline is drawn outside the glyphs, so it adds its width on both sides of the
            // centre.
            float half = (number.Layout.Size.X / 2f) + number.OutlineWidth;
            float face = cell.bgImage!.GameObject.SizeDelta.X / 2f;
            Vector2 arrowAt = cell.arrow!.AnchoredPosition;
            // Distance from the cell's centre to the near edge of the arrow, whichever side it
            // stands on.
            float arrowInner = MathF.Abs(arrowAt.X) - (cell.arrow.SizeDelta.X / 2f);
            Assert.True(half <= face, $"{number.Value} is {half * 2f:0} wide on a face of {face * 2f:0}");
            // An arrow at height 0 shares the number's line; one above or below it cannot be
            // reached by a wider number.
            if (arrowAt.Y == 0f)
            {
                Assert.True(half < arrowInner, $"{number.Value} reaches the arrow at {arrowInner:0}");
            }
        }
    }

    /// <summary>Digits as wide as those of the bold window font, a little over two thirds of an em.</summary>
    private sealed class WideDigits : ITextMeasurer
    {
        /// <summary>
        /// Width depends on the character count alone: four digits at size 40 measure 112 by 48.
        /// </summary>
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
            new(text.Length * 0.7f * fontSize, fontSize * 1.2f);
    }
}
