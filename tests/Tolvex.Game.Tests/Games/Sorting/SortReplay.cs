namespace Tolvex.Game.Tests.Games.Sorting;

/// <summary>
/// An independent model of the two sorting games' rules, to replay solutions on: a ring moves onto a pole
/// that is not full and is empty or shows its colour; a pour moves the whole top run, as much as fits.
/// </summary>
internal static class SortReplay
{
    internal static List<List<int>> Poles(int capacity, int bottleCount, IReadOnlyList<int> colorInfo)
    {
        var poles = new List<List<int>>();
        for (int p = 0; p < bottleCount; p++)
        {
            poles.Add(Enumerable.Range(p * capacity, capacity).Select(i => i < colorInfo.Count ? colorInfo[i] : -1).Where(c => c != -1).ToList());
        }

        return poles;
    }

    internal static bool MoveRing(List<List<int>> poles, int capacity, int from, int to)
    {
        List<int> source = poles[from];
        List<int> dest = poles[to];
        if (from == to || source.Count == 0 || dest.Count >= capacity || (dest.Count > 0 && dest[^1] != source[^1]))
        {
            return false;
        }

        dest.Add(source[^1]);
        source.RemoveAt(source.Count - 1);
        return true;
    }

    /// <summary>The units a pour moves (0 when the game would not pour).</summary>
    internal static int Pour(List<List<int>> poles, int capacity, int from, int to)
    {
        List<int> source = poles[from];
        List<int> dest = poles[to];
        if (from == to || source.Count == 0 || dest.Count >= capacity || (dest.Count > 0 && dest[^1] != source[^1]))
        {
            return 0;
        }

        int run = 1;
        while (run < source.Count && source[^(run + 1)] == source[^1])
        {
            run++;
        }

        int units = Math.Min(run, capacity - dest.Count);
        for (int k = 0; k < units; k++)
        {
            MoveRing(poles, capacity, from, to);
        }

        return units;
    }

    internal static bool IsSorted(List<List<int>> poles, int capacity) =>
        poles.All(p => p.Count == 0 || (p.Count == capacity && p.All(c => c == p[0])));
}
