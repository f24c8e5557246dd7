/*
 * Prints a table that summarises the generated levels, one row per level file. Print cuts the flat
 * list into consecutive slices, so the levels must arrive in line order. The figures mix what was
 * planned (colours, capacity, spare poles) with what the solver measured (pours, positions).
 */
using System.Globalization;

namespace Tolvex.Tools.LevelGen;

/// <summary>One line per level file: how the curve stands there.</summary>
internal static class CurveReport
{
    internal static void Print(IReadOnlyList<GeneratedLevel> levels)
    {
        Console.WriteLine("file  lines      colours(avg,max)  rings(avg)  cap5  spare1  breathers  pours(avg)  positions(avg,max)");
        for (int file = 0; file < LevelFiles.FILES; file++)
        {
            var part = levels.Skip(file * LevelFiles.LINES_PER_FILE).Take(LevelFiles.LINES_PER_FILE).ToList();
            // Tutorial plans carry 0 colours and would pull the colour and ring averages down.
            // Average and Max throw on an empty sequence, so each file needs at least one other
            // level.
            var played = part.Where(static l => l.Plan.Kind != LevelKind.Tutorial).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{file,4}  {file * 500,4}-{(file * 500) + 499,4}  {played.Average(static l => l.Plan.Colors),6:0.0} {played.Max(static l => l.Plan.Colors),4}  {played.Average(static l => l.Plan.Colors * l.Plan.Capacity),10:0.0}" +
                $"  {part.Count(static l => l.Plan.Capacity == 5),4}  {part.Count(static l => l.Plan.Spare < 2),6}  {part.Count(static l => l.Plan.Kind == LevelKind.Breather),9}" +
                $"  {part.Average(static l => l.Pours),10:0.0}  {part.Average(static l => l.Positions),10:0} {part.Max(static l => l.Positions),6}"));
        }
    }
}
