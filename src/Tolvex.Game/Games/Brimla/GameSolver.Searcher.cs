namespace Tolvex.Game.Games.Brimla;

public static partial class GameSolver
{
    /// <summary>
    /// The search of <see cref="GameState"/> on a compact position. Colours are renumbered 1, 2, ... in order
    /// of appearance and a tube is one 64-bit code, a fixed number of bits per slot from the bottom up (0 for
    /// a free slot), so a move touches two numbers and no two colours can run together. The visited set
    /// hashes a position as the sum of its mixed tube codes, which tube order does not change and a pour
    /// updates in four steps; a hash match is confirmed by comparing the sorted tube codes, so membership is
    /// exact. A child is built in the pool only when its position is new.
    /// </summary>
    private sealed class Searcher
    {
        private readonly int tubes;
        private readonly int capacity;
        private readonly int bits;
        private readonly ulong digitMask;
        private readonly int[] unitsOfLength;
        private readonly List<int> palette = new() { 0 };
        private readonly int[] count;
        private readonly int[] top;
        private readonly int[] run;
        private readonly bool[] mono;
        private readonly ulong[] mixes;
        private readonly ulong[] candidate;
        private readonly ulong[] sortedA;
        private readonly ulong[] sortedB;
        private readonly MoveDef[] moveBuffer;
        private ulong[] pool;
        private ulong[] hashes;
        private int[] parents;
        private MoveDef[] moves;
        private int[] table;
        private int tableCount;
        private int positions;

        private Searcher(SortLevelInfo level, int bits)
        {
            tubes = level.bottleCount;
            capacity = level.capacity;
            this.bits = bits;
            digitMask = (1UL << bits) - 1;

            // Units sit from the bottom up with no free slot between, so a code's bit length gives its unit count.
            unitsOfLength = new int[65];
            for (int length = 1; length <= 64; length++)
            {
                unitsOfLength[length] = ((length - 1) / bits) + 1;
            }

            count = new int[tubes];
            top = new int[tubes];
            run = new int[tubes];
            mono = new bool[tubes];
            mixes = new ulong[tubes];
            candidate = new ulong[tubes];
            sortedA = new ulong[tubes];
            sortedB = new ulong[tubes];
            moveBuffer = new MoveDef[tubes * tubes];
            pool = new ulong[tubes * 64];
            hashes = new ulong[64];
            parents = new int[64];
            moves = new MoveDef[64];
            table = new int[256];
            Array.Fill(table, -1);
        }

        /// <summary>The search of a level, or null when it does not fit the 64-bit codes and tube masks (a level the parser accepts always fits: at most 30 tubes of at most 12).</summary>
        internal static Searcher? Create(SortLevelInfo level)
        {
            var dense = new Dictionary<int, int>();
            foreach (int color in level.colorInfo)
            {
                if (color >= 1)
                {
                    dense.TryAdd(color, dense.Count + 1);
                }
            }

            int bits = Math.Max(1, 32 - BitOperations.LeadingZeroCount((uint)dense.Count));
            if (bits * level.capacity > 64 || level.bottleCount > 64)
            {
                return null;
            }

            var searcher = new Searcher(level, bits);
            searcher.palette.AddRange(dense.OrderBy(static p => p.Value).Select(static p => p.Key));
            List<int> slots = level.colorInfo;
            ulong hash = 0;
            for (int t = 0; t < searcher.tubes; t++)
            {
                ulong code = 0;
                int n = 0;
                for (int s = t * level.capacity; s < (t + 1) * level.capacity; s++)
                {
                    int color = s < slots.Count ? slots[s] : -1;
                    if (color >= 1)
                    {
                        code |= (ulong)(uint)dense[color] << (bits * n);
                        n++;
                    }
                }

                searcher.pool[t] = code;
                hash += Mix(code);
            }

            searcher.hashes[0] = hash;
            searcher.parents[0] = -1;
            searcher.positions = 1;
            return searcher;
        }

        internal SearchResult Run(int maxPositions)
        {
            // The start's own key is not recorded: a road back to it pushes it once more.
            var stack = new Stack<int>();
            stack.Push(0);
            while (stack.Count > 0)
            {
                int node = stack.Pop();
                ReadFacts(node);
                if (IsSolved())
                {
                    return new SearchResult(Path(node), positions, false);
                }

                int n = GenerateMoves();
                for (int i = n - 1; i >= 0; i--)
                {
                    if (positions >= maxPositions)
                    {
                        return new SearchResult(null, positions, true);
                    }

                    int child = TryPush(node, moveBuffer[i]);
                    if (child >= 0)
                    {
                        stack.Push(child);
                    }
                }
            }

            return new SearchResult(null, positions, false);
        }

        private static ulong Mix(ulong code)
        {
            ulong z = code;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        private int Digit(ulong code, int slot) => (int)(uint)((code >> (bits * slot)) & digitMask);

        private void ReadFacts(int node)
        {
            int b = node * tubes;
            for (int t = 0; t < tubes; t++)
            {
                ulong code = pool[b + t];
                mixes[t] = Mix(code);
                int n = unitsOfLength[64 - BitOperations.LeadingZeroCount(code)];
                count[t] = n;
                if (n == 0)
                {
                    top[t] = -1;
                    run[t] = 0;
                    mono[t] = false;
                    continue;
                }

                int c = Digit(code, n - 1);
                int r = 1;
                while (r < n && Digit(code, n - 1 - r) == c)
                {
                    r++;
                }

                top[t] = c;
                run[t] = r;
                mono[t] = r == n;
            }
        }

        private bool IsSolved()
        {
            for (int t = 0; t < tubes; t++)
            {
                if (count[t] != 0 && !(count[t] == capacity && mono[t]))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Fills the move buffer, highest priority first, equal priorities in generation order.</summary>
        private int GenerateMoves()
        {
            // A pour needs an empty target or one that is not full and shows the same colour: masks of
            // those tubes give each source its targets in ascending order without trying every pair.
            ulong empty = 0;
            Span<ulong> byTop = stackalloc ulong[palette.Count];
            for (int t = 0; t < tubes; t++)
            {
                if (count[t] == 0)
                {
                    empty |= 1UL << t;
                }
                else if (count[t] < capacity)
                {
                    byTop[top[t]] |= 1UL << t;
                }
            }

            int found = 0;
            for (int i = 0; i < tubes; i++)
            {
                if (!MayGive(count[i], mono[i], capacity))
                {
                    continue;
                }

                ulong targets = (byTop[top[i]] | empty) & ~(1UL << i);
                while (targets != 0)
                {
                    int j = BitOperations.TrailingZeroCount(targets);
                    targets &= targets - 1;
                    int u = PourUnits(capacity, count[i], top[i], run[i], mono[i], count[j], top[j]);
                    if (u >= 1)
                    {
                        moveBuffer[found++] = new MoveDef(i, j, top[i], u, Priority(mono[i], run[i], mono[j], count[j], u));
                    }
                }
            }

            // Stable by rank: a pass per rank over a copy of the generated moves.
            Span<MoveDef> generated = found <= 64 ? stackalloc MoveDef[found] : new MoveDef[found];
            moveBuffer.AsSpan(0, found).CopyTo(generated);
            int n = 0;
            foreach (int rank in PRIORITY_ORDER)
            {
                for (int k = 0; k < found; k++)
                {
                    if (generated[k].priority == rank)
                    {
                        moveBuffer[n++] = generated[k];
                    }
                }
            }

            return n;
        }

        /// <summary>The child of a pour when its position is new (then also recorded as visited), else -1.</summary>
        private int TryPush(int parent, MoveDef m)
        {
            int b = parent * tubes;
            ulong source = pool[b + m.sourceIndex];
            ulong dest = pool[b + m.destIndex];
            int kept = count[m.sourceIndex] - m.height;
            ulong newSource = source & ((1UL << (bits * kept)) - 1);
            ulong poured = 0;
            for (int k = 0; k < m.height; k++)
            {
                poured |= (ulong)(uint)m.color << (bits * (count[m.destIndex] + k));
            }

            ulong newDest = dest | poured;
            ulong hash = hashes[parent] - mixes[m.sourceIndex] - mixes[m.destIndex] + Mix(newSource) + Mix(newDest);
            Array.Copy(pool, b, candidate, 0, tubes);
            candidate[m.sourceIndex] = newSource;
            candidate[m.destIndex] = newDest;

            int mask = table.Length - 1;
            int slot = (int)(hash & (ulong)mask);
            bool sorted = false;
            for (; table[slot] >= 0; slot = (slot + 1) & mask)
            {
                int other = table[slot];
                if (hashes[other] != hash)
                {
                    continue;
                }

                if (!sorted)
                {
                    SortInto(candidate, sortedA);
                    sorted = true;
                }

                SortInto(pool.AsSpan(other * tubes, tubes), sortedB);
                if (sortedA.AsSpan().SequenceEqual(sortedB))
                {
                    return -1;
                }
            }

            int child = positions++;
            if (child == parents.Length)
            {
                Array.Resize(ref parents, child * 2);
                Array.Resize(ref moves, child * 2);
                Array.Resize(ref hashes, child * 2);
                Array.Resize(ref pool, child * 2 * tubes);
            }

            candidate.CopyTo(pool, child * tubes);
            hashes[child] = hash;
            parents[child] = parent;
            moves[child] = m;
            table[slot] = child;
            if (++tableCount * 2 > table.Length)
            {
                GrowTable();
            }

            return child;
        }

        private static void SortInto(ReadOnlySpan<ulong> codes, ulong[] sorted)
        {
            for (int t = 0; t < codes.Length; t++)
            {
                ulong v = codes[t];
                int k = t;
                while (k > 0 && sorted[k - 1] > v)
                {
                    sorted[k] = sorted[k - 1];
                    k--;
                }

                sorted[k] = v;
            }
        }

        private void GrowTable()
        {
            int[] old = table;
            table = new int[old.Length * 2];
            Array.Fill(table, -1);
            int mask = table.Length - 1;
            foreach (int entry in old)
            {
                if (entry < 0)
                {
                    continue;
                }

                int slot = (int)(hashes[entry] & (ulong)mask);
                while (table[slot] >= 0)
                {
                    slot = (slot + 1) & mask;
                }

                table[slot] = entry;
            }
        }

        private List<MoveDef> Path(int node)
        {
            var path = new List<MoveDef>();
            for (int n = node; parents[n] >= 0; n = parents[n])
            {
                MoveDef m = moves[n];
                m.color = palette[m.color];
                path.Add(m);
            }

            path.Reverse();
            return path;
        }
    }
}
