namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// Pictures of what lies under the parts of the screen that change every frame, so those parts need not
/// be built up from the bottom layer each time: a glow turning over a dialog over a game board would
/// otherwise draw the board, the dimming and the panel again in every frame, only to draw the glow on top.
/// </summary>
/// <remarks>
/// An entry says: a second picture holds, inside <see cref="Entry.Rect"/>, the items of the frame below
/// <see cref="Entry.Level"/> (over the screen colour). The renderer copies the part it needs and draws
/// only the items from the level up. An entry lives while no item below its level that touches its
/// rectangle changes (<see cref="Carry"/>); entries never overlap, so one picture holds them all. A
/// picture is made only for damage that repeats (it overlaps the last frame's) and hides at least
/// <see cref="MIN_LAYERS"/> items that would be drawn again, since making one costs a copy; and not for
/// a while where pictures were dropped twice in a few frames, so a picture is not made anew in every frame.
/// </remarks>
public sealed class BackdropCache
{
    public const int MAX_ENTRIES = DamageRegion.MAX_RECTS;

    /// <summary>The fewest items under a change that make a picture worth keeping.</summary>
    public const int MIN_LAYERS = 2;

    /// <summary>Frames in which no picture is made where one was just dropped.</summary>
    public const int COOLDOWN_FRAMES = 30;

    /// <summary>
    /// A picture dropped because something under it changed is made again at once, unless another was
    /// dropped there within this many frames: a flash fading too slowly to change a pixel in most frames,
    /// under sparks that move in every frame, is then drawn from a picture most of the time.
    /// </summary>
    public const int DROP_MEMORY_FRAMES = 8;

    private readonly List<Entry> entries = new();

    private readonly List<(PixelRect Rect, long Frame)> drops = new();

    // The entry the last TryServe gave way, still good for its own level, for the Plan that follows.
    private Entry? displaced;
    private long frame;
    private readonly List<PixelRect> lastDamage = new();
    private readonly List<PixelRect> damage = new();
    private readonly List<(PixelRect Rect, int Frames)> cooldown = new();

    /// <summary>The picture of items [0, <see cref="Level"/>) of the current frame, inside <see cref="Rect"/>.</summary>
    public readonly record struct Entry(PixelRect Rect, int Level);

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Forgets every picture (the whole screen is being drawn anew).</summary>
    public void Clear()
    {
        entries.Clear();
        drops.Clear();
        displaced = null;
        lastDamage.Clear();
        damage.Clear();
        cooldown.Clear();
    }

    /// <summary>
    /// Moves the entries from <paramref name="previous"/> to <paramref name="current"/> after
    /// <see cref="DrawSnapshot.Align"/>, once every current item's bounds are known; drops those whose
    /// picture no longer shows what lies below their level.
    /// </summary>
    public void Carry(DrawSnapshot previous, DrawSnapshot current)
    {
        frame++;
        for (int d = drops.Count - 1; d >= 0; d--)
        {
            if (frame - drops[d].Frame >= DROP_MEMORY_FRAMES)
            {
                drops.RemoveAt(d);
            }
        }
        for (int c = cooldown.Count - 1; c >= 0; c--)
        {
            if (cooldown[c].Frames <= 1)
            {
                cooldown.RemoveAt(c);
            }
            else
            {
                cooldown[c] = (cooldown[c].Rect, cooldown[c].Frames - 1);
            }
        }

        for (int e = entries.Count - 1; e >= 0; e--)
        {
            int level = CarriedLevel(previous, current, entries[e]);
            if (level < 0)
            {
                // What lies under it changes too: when it did so just before as well, a picture made again
                // at once might not last either.
                PixelRect rect = entries[e].Rect;
                foreach ((PixelRect dropped, _) in drops)
                {
                    if (DamageRegion.Overlaps(dropped, rect))
                    {
                        cooldown.Add((rect, COOLDOWN_FRAMES));
                        break;
                    }
                }

                drops.Add((rect, frame));
                entries.RemoveAt(e);
            }
            else
            {
                entries[e] = entries[e] with { Level = level };
            }
        }

        lastDamage.Clear();
        lastDamage.AddRange(damage);
        damage.Clear();
    }

    /// <summary>
    /// The entry whose picture holds all of <paramref name="region"/> and reaches above item
    /// <paramref name="start"/> (from which the region would otherwise be drawn). An entry whose level
    /// lies well below the region's own change is dropped instead, so that <see cref="Plan"/> can make a
    /// picture that reaches up to the change (one made for a larger area, while more of it was changing,
    /// would otherwise make every later frame draw the layers between again).
    /// </summary>
    public bool TryServe(DrawSnapshot previous, DrawSnapshot current, PixelRect region, int start, out Entry entry)
    {
        damage.Add(region);
        displaced = null;
        for (int e = 0; e < entries.Count; e++)
        {
            Entry candidate = entries[e];
            if (!DamageRegion.Contains(candidate.Rect, region) || candidate.Level <= start)
            {
                continue;
            }

            if (LayersBetween(current, candidate.Level, ChangeLevel(previous, current, region), region) >= MIN_LAYERS)
            {
                entries.RemoveAt(e);
                displaced = candidate;
                break;
            }

            entry = candidate;
            return true;
        }

        entry = default;
        return false;
    }

    /// <summary>
    /// Decides whether a picture should be made for a damaged <paramref name="region"/> that
    /// <see cref="TryServe"/> (called first, for every damaged region) did not serve, and that is drawn from item <paramref name="start"/>: when so, the entry to make (merged with
    /// the entries it overlaps, which are dropped) is added and returned, and the caller must draw it now.
    /// </summary>
    public bool Plan(DrawSnapshot previous, DrawSnapshot current, PixelRect region, int start, out Entry entry) =>
        Plan(previous, current, region, start, out entry, out _);

    /// <summary>
    /// <see cref="Plan(DrawSnapshot, DrawSnapshot, PixelRect, int, out Entry)"/>, telling also what of the
    /// picture already holds part of the new one: inside <paramref name="kept"/>'s rectangle (within the
    /// entry's) it holds items [0, kept level) of the current frame, so only the items from there up to
    /// the entry's level need drawing over it; the rest of the entry is drawn from the bottom. An empty
    /// rectangle when nothing is kept. A change that grows a little in every frame, or rises to a higher
    /// level, then draws only what it added.
    /// </summary>
    public bool Plan(DrawSnapshot previous, DrawSnapshot current, PixelRect region, int start, out Entry entry, out Entry kept)
    {
        entry = default;
        kept = default;
        Entry? reusable = displaced;
        displaced = null;
        bool repeated = false;
        foreach (PixelRect last in lastDamage)
        {
            repeated |= DamageRegion.Overlaps(last, region);
        }

        bool cooling = false;
        foreach ((PixelRect rect, _) in cooldown)
        {
            cooling |= DamageRegion.Overlaps(rect, region);
        }

        if (!repeated || cooling)
        {
            return false;
        }

        // Entries it overlaps are taken in, as one picture holds them all, when that costs no layer: the
        // picture of a change that grows or moves a little then stays one. Where it would reach down to a
        // lower change beside this one, they give way instead, and this region gets its own picture.
        PixelRect grown = region;
        for (bool more = true; more;)
        {
            more = false;
            foreach (Entry e in entries)
            {
                if (DamageRegion.Overlaps(e.Rect, grown) && !DamageRegion.Contains(grown, e.Rect))
                {
                    grown = DamageRegion.Union(grown, e.Rect);
                    more = true;
                }
            }
        }

        int level = ChangeLevel(previous, current, region);
        if (grown != region && ChangeLevel(previous, current, grown) < level)
        {
            grown = region;
        }

        if (level <= start || LayersBetween(current, start, level, region) < MIN_LAYERS)
        {
            return false;
        }

        // Of the pictures it replaces, the one sharing most of it whose items all lie below the new level is
        // drawn over there, not anew.
        for (int i = reusable is null ? 0 : -1; i < entries.Count; i++)
        {
            Entry e = i < 0 ? reusable!.Value : entries[i];
            PixelRect shared = DamageRegion.Intersect(e.Rect, grown);
            if (e.Level <= level && shared.Area > kept.Rect.Area)
            {
                kept = e with { Rect = shared };
            }
        }

        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (DamageRegion.Overlaps(entries[i].Rect, grown))
            {
                entries.RemoveAt(i);
            }
        }

        if (entries.Count >= MAX_ENTRIES)
        {
            entries.RemoveAt(0);
        }

        entry = new Entry(grown, level);
        entries.Add(entry);
        return true;
    }

    /// <summary>
    /// The lowest level at which the current frame differs from the previous one inside
    /// <paramref name="rect"/>: every item below it that touches the rectangle is unchanged. A removed item
    /// counts at the place it left.
    /// </summary>
    public static int ChangeLevel(DrawSnapshot previous, DrawSnapshot current, PixelRect rect)
    {
        int level = current.Count;
        for (int j = 0; j < current.Count && j < level; j++)
        {
            if (current[j].Match < 0 && DamageRegion.Overlaps(current[j].Bounds, rect))
            {
                level = j;
            }
        }

        int below = 0;
        for (int p = 0; p < previous.Count; p++)
        {
            ref DrawItem item = ref previous[p];
            if (item.Match >= 0)
            {
                below = item.Match + 1;
            }
            else if (DamageRegion.Overlaps(item.Bounds, rect))
            {
                level = Math.Min(level, below);
                break;
            }
        }

        return level;
    }

    private static int CarriedLevel(DrawSnapshot previous, DrawSnapshot current, Entry entry)
    {
        int end = Math.Min(entry.Level, previous.Count);
        int level = 0;
        for (int p = 0; p < end; p++)
        {
            ref DrawItem item = ref previous[p];
            if (item.Match >= 0)
            {
                level = item.Match + 1;
            }
            else if (DamageRegion.Overlaps(item.Bounds, entry.Rect))
            {
                return -1;
            }
        }

        // The pairing never crosses, so the items below the new level are the ones below the old.
        for (int j = 0; j < level; j++)
        {
            if (current[j].Match < 0 && DamageRegion.Overlaps(current[j].Bounds, entry.Rect))
            {
                return -1;
            }
        }

        return level;
    }

    private static int LayersBetween(DrawSnapshot current, int start, int level, PixelRect region)
    {
        int layers = 0;
        for (int i = Math.Max(0, start); i < level && i < current.Count; i++)
        {
            if (DamageRegion.Overlaps(current[i].Bounds, region))
            {
                layers++;
            }
        }

        return layers;
    }
}
