namespace Tolvex.Game.Games.Brimla;

public static partial class GameSolver
{
    /// <summary>A tube of a position: its units bottom first; free space is not stored.</summary>
    public sealed class TubeData
    {
        public List<int> colorInfos;
        public int tubeCapacity;

        /// <summary>The tube's index in the level; kept through every pour.</summary>
        public int posIndex;

        public TubeData(int capacity, int posIndex, IEnumerable<int> units)
        {
            tubeCapacity = capacity;
            this.posIndex = posIndex;
            colorInfos = new List<int>(units);
        }

        public bool IsEmpty() => colorInfos.Count == 0;

        public bool IsFull() => colorInfos.Count == tubeCapacity;

        public int GetEmptySize() => tubeCapacity - colorInfos.Count;

        /// <summary>At least one unit, all of the bottom unit's colour.</summary>
        public bool MonoColor() => colorInfos.Count >= 1 && colorInfos.TrueForAll(c => c == colorInfos[0]);

        /// <summary>The top unit's colour, -1 when empty.</summary>
        public int GetTopColor() => colorInfos.Count == 0 ? -1 : colorInfos[^1];

        /// <summary>Units counted down from the top that share the top colour.</summary>
        public int GetTopColorHeight()
        {
            int run = 0;
            for (int i = colorInfos.Count - 1; i >= 0 && colorInfos[i] == colorInfos[^1]; i--)
            {
                run++;
            }

            return run;
        }

        public bool MissingOne() => colorInfos.Count == tubeCapacity - 1 && MonoColor();

        public bool CanBeSource() => MayGive(colorInfos.Count, MonoColor(), tubeCapacity);

        public bool Solved() => IsFull() && MonoColor();

        public bool CanBeDest() => !IsFull();

        public int GetMaxPouringHeight() => Solved() ? 0 : GetTopColorHeight();

        public TubeData Copy() => new(tubeCapacity, posIndex, colorInfos);

        /// <summary>
        /// The tube's part of a position key: its slots from the bottom, -1 for free ones, joined by "." so
        /// that two-digit colours stay apart (1 under 11 is "1.11", 11 under 1 is "11.1").
        /// </summary>
        public override string ToString()
        {
            var parts = new string[tubeCapacity];
            for (int i = 0; i < tubeCapacity; i++)
            {
                parts[i] = (i < colorInfos.Count ? colorInfos[i] : -1).ToString(CultureInfo.InvariantCulture);
            }

            return string.Join('.', parts);
        }
    }
}
