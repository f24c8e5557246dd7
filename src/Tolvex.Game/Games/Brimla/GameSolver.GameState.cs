namespace Tolvex.Game.Games.Brimla;

public static partial class GameSolver
{
    /// <summary>A position of the search: the tubes in the level's order and how it was reached.</summary>
    public sealed class GameState
    {
        public List<TubeData> allTubes;

        /// <summary>The position this one was reached from; null for the start.</summary>
        public GameState? parentState;

        /// <summary>The pour that made this position from its parent; all zero for the start.</summary>
        public MoveDef moveBeforeState;

        /// <summary>The start position: tube t takes slots t x capacity onwards, empty slots dropped.</summary>
        public GameState(SortLevelInfo levelInfo)
        {
            allTubes = new List<TubeData>();
            int c = levelInfo.capacity;
            List<int> slots = levelInfo.colorInfo ?? new List<int>();
            for (int t = 0; c >= 1 && t < levelInfo.bottleCount; t++)
            {
                var units = new List<int>(c);
                for (int s = t * c; s < (t + 1) * c; s++)
                {
                    if (s < slots.Count && slots[s] >= 1)
                    {
                        units.Add(slots[s]);
                    }
                }

                allTubes.Add(new TubeData(c, t, units));
            }
        }

        private GameState(List<TubeData> tubes, GameState? parent)
        {
            allTubes = tubes;
            parentState = parent;
        }

        /// <summary>Highest priority first: the comparison of the move sort.</summary>
        public static int MovePriority(MoveDef move1, MoveDef move2) => move2.priority - move1.priority;

        /// <summary>Every allowed pour, highest priority first; equal priorities keep source-major, destination-minor order.</summary>
        public List<MoveDef> GetAllPossibleMoves()
        {
            var moves = new List<MoveDef>();
            for (int i = 0; i < allTubes.Count; i++)
            {
                TubeData s = allTubes[i];
                if (!s.CanBeSource())
                {
                    continue;
                }

                for (int j = 0; j < allTubes.Count; j++)
                {
                    TubeData d = allTubes[j];
                    if (j == i || d.IsFull())
                    {
                        continue;
                    }

                    int units = PourUnits(s.tubeCapacity, s.colorInfos.Count, s.GetTopColor(), s.GetTopColorHeight(), s.MonoColor(), d.colorInfos.Count, d.GetTopColor());
                    if (units >= 1)
                    {
                        int priority = Priority(s.MonoColor(), s.GetTopColorHeight(), d.MonoColor(), d.colorInfos.Count, units);
                        moves.Add(new MoveDef(i, j, s.GetTopColor(), units, priority));
                    }
                }
            }

            // A stable sort, so that the order among equal priorities is fixed.
            return moves.OrderBy(static m => -m.priority).ToList();
        }

        /// <summary>A new position with copies of all tubes and the same parent.</summary>
        public GameState DeepCopy() => new(allTubes.ConvertAll(static t => t.Copy()), parentState) { moveBeforeState = moveBeforeState };

        /// <summary>Applies a pour and records it as the move that made this position.</summary>
        public void DoMove(MoveDef m)
        {
            moveBeforeState = m;
            List<int> source = allTubes[m.sourceIndex].colorInfos;
            source.RemoveRange(source.Count - m.height, m.height);
            List<int> dest = allTubes[m.destIndex].colorInfos;
            for (int k = 0; k < m.height; k++)
            {
                dest.Add(m.color);
            }
        }

        /// <summary>Every tube empty or full of one colour.</summary>
        public bool IsGameComplete() => allTubes.TrueForAll(static t => t.IsEmpty() || t.Solved());

        /// <summary>The position key: the tube texts in ascending ordinal order, joined by ",", so tube order does not count.</summary>
        public override string ToString()
        {
            var texts = allTubes.ConvertAll(static t => t.ToString());
            texts.Sort(StringComparer.Ordinal);
            return string.Join(',', texts);
        }

        public string GetPrintStr() => string.Concat(allTubes.Select(static t => t + "  "));

        public void PrintState()
        {
            Log.Info("--------------");
            Log.Info(GetPrintStr());
            Log.Info("--------------");
        }
    }
}
