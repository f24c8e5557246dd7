/*
 * Collects the ring colours from the level files and holds the palette to them. The test takes the
 * largest colour found and asks the palette for each number from 1 up to it, so a level file with
 * a higher colour widens the check by itself.
 */
using System.Globalization;
using Tolvex.Engine.Assets;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>Every ring colour that a shipped level uses is drawn in a colour and with a mark of its own.</summary>
public sealed class RingPaletteTests
{
    [Fact]
    public void EveryColourOfTheShippedLevelsHasItsOwnColourAndMark()
    {
        int largest = ShippedColours().Max();
        Assert.Equal(largest, RingPalette.Entry(largest));

        var colours = Enumerable.Range(1, largest).Select(RingPalette.BaseColor).ToList();
        var marks = Enumerable.Range(1, largest).Select(RingPalette.Mark).ToList();
        Assert.Equal(largest, colours.Distinct().Count());
        Assert.Equal(largest, marks.Distinct().Count());
        Assert.DoesNotContain(RingMark.None, marks);
    }

    private static IEnumerable<int> ShippedColours()
    {
        for (int file = 0; file < 20; file++)
        {
            string path = Path.Combine(TextAssets.Root, "Data", file.ToString(CultureInfo.InvariantCulture));
            foreach (string line in File.ReadAllText(path).Split('\n'))
            {
                foreach (string token in line.Split(';')[1].Split(','))
                {
                    // A letter counts from A as 1, so "c" gives 3. Other tokens are parsed as
                    // numbers, and a -1 is then dropped by the check for values above zero.
                    int colour = char.IsAsciiLetter(token[0]) ? char.ToUpperInvariant(token[0]) - 'A' + 1 : int.Parse(token, CultureInfo.InvariantCulture);
                    if (colour > 0)
                    {
                        yield return colour;
                    }
                }
            }
        }
    }
}
