/*
 * Exercises the scene tree and its life cycle on a HeadlessHost: lookup, transforms, anchors,
 * destruction, component callbacks and scene loading. The host stands in for the running game, and
 * each Step plays one frame, so a test decides exactly when updates, delayed destruction and
 * queued loads take place. Probe components write their callbacks to a Journal, which shows order
 * as well as occurrence. Each test gets a fresh host, disposed afterwards.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Tests.Scenes;

public sealed class GameObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Paths_and_names_find_children_in_order()
    {
        var root = new GameObject("Root");
        var mask = new GameObject("Mask", root);
        var line1 = new GameObject("Line1", mask);
        var line2 = new GameObject("Line2", mask);

        Assert.Same(line1, root.Find("Mask/Line1"));
        Assert.Same(line2, root.Find("Mask/Line2"));
        Assert.Null(root.Find("Mask/Line3"));
        // A path starts at the direct children, so a grandchild's bare name finds nothing;
        // FindDescendant is the call that searches deeper.
        Assert.Null(root.Find("Line1"));
        Assert.Same(line2, root.FindDescendant("Line2"));
        Assert.Equal(new[] { line1, line2 }, mask.Children);

        line1.SetAsLastSibling();
        Assert.Equal(new[] { line2, line1 }, mask.Children);
        Assert.Equal(1, line1.GetSiblingIndex());
    }

    [Fact]
    public void Instance_ids_are_unique_and_never_the_fixed_tween_ids()
    {
        var ids = Enumerable.Range(0, 200).Select(_ => new GameObject().InstanceId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // These values are taken as fixed ids for tweens, so an object that got one could be
        // confused with such a tween.
        Assert.DoesNotContain(ids, id => id is 1 or 2 or 3 or 100 or 888 or 20001);
    }

    [Fact]
    public void Reparenting_keeps_the_canvas_position_rotation_and_scale()
    {
        // The parent doubles and rotates, so the child's local offset of 10 becomes 20 on the
        // canvas. B does neither, so after the move the child itself must carry the 90 degrees and
        // the scale of 2.
        var a = new GameObject("A") { LocalPosition = new Vector2(100, 50), LocalScale = new Vector2(2, 2), LocalRotation = 90 };
        var b = new GameObject("B") { LocalPosition = new Vector2(-30, 10) };
        var child = new GameObject("C", a) { LocalPosition = new Vector2(10, 0) };
        Vector2 before = child.Position;

        child.SetParent(b);

        AssertClose(before, child.Position);
        Assert.Equal(90f, child.Rotation, 3);
        AssertClose(new Vector2(2, 2), child.LossyScale);

        Vector2 local = child.LocalPosition;
        // With worldPositionStays false the local values are kept instead, and the canvas position
        // is free to change.
        child.SetParent(a, worldPositionStays: false);
        AssertClose(local, child.LocalPosition);
    }

    [Fact]
    public void Anchors_and_pivot_place_and_stretch_children()
    {
        var parent = new GameObject("P") { SizeDelta = new Vector2(1000, 2000) };
        // Anchor and pivot both name the top left corner. Measured from the parent's centre with y
        // upwards, that is (0 - 0.5) * 1000 = -500 and (1 - 0.5) * 2000 = 1000.
        var topLeft = new GameObject("TL", parent) { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), SizeDelta = new Vector2(100, 100) };
        // With the anchors at opposite corners, SizeDelta is added to the parent's size: 1000 - 20
        // = 980 and 2000 - 20 = 1980.
        var fill = new GameObject("F", parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-20, -20) };

        AssertClose(new Vector2(-500, 1000), topLeft.LocalPosition);
        AssertClose(new Vector2(980, 1980), fill.Size);
        AssertClose(Vector2.Zero, fill.LocalPosition);

        topLeft.AnchoredPosition = new Vector2(10, -10);
        AssertClose(new Vector2(-490, 990), topLeft.Position);
        // The pivot is now at (-490, 990) and the box spans 100 to the right and down, so x from
        // -490 to -390: -480 is inside and -300 is not.
        Assert.True(topLeft.ContainsWorldPoint(new Vector2(-480, 980)));
        Assert.False(topLeft.ContainsWorldPoint(new Vector2(-300, 980)));
    }

    [Fact]
    public void Destroy_now_detaches_at_once_so_first_child_loops_end()
    {
        var root = new GameObject("Root");
        for (int i = 0; i < 5; i++)
        {
            new GameObject($"c{i}", root).AddComponent<Probe>();
        }

        // Stops the loop after ten rounds if DestroyNow left the child attached. The count is not
        // raised by the final check, since ChildCount is tested first, so five children give
        // exactly 5.
        int guard = 0;
        while (root.ChildCount > 0 && guard++ < 10)
        {
            root.GetChild(0).DestroyNow();
        }

        Assert.Equal(0, root.ChildCount);
        Assert.Equal(5, guard);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_delayed_destroy_for_its_time()
    {
        var root = new GameObject("Root");
        var soon = new GameObject("Soon", root);
        var later = new GameObject("Later", root);
        var probe = soon.AddComponent<Probe>();
        bool seenDuringFrame = false;
        // Both requests are made from inside an update, to show that the object is still found in
        // the tree for the rest of that frame.
        probe.OnUpdate = () =>
        {
            if (!soon.IsDestroyed)
            {
                soon.Destroy();
                later.Destroy(0.5f);
                seenDuringFrame = root.Find("Soon") != null;
            }
        };

        host.Step();
        Assert.True(seenDuringFrame);
        Assert.True(soon.IsDestroyed);
        Assert.Contains("p.destroy", probe.Journal);

        // The half second is counted from the frame that asked for it: after 29 more steps the
        // object is still there, and the thirtieth removes it, which fits steps of 1/60 second.
        host.Step(29);
        Assert.False(later.IsDestroyed);
        host.Step();
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Life_cycle_runs_in_order_and_hiding_stops_frame_calls()
    {
        var go = new GameObject("X");
        var p = go.AddComponent<Probe>();
        // Awake and enable run inside AddComponent, while start waits for the first frame and
        // comes just before the first update.
        Assert.Equal(new[] { "p.awake", "p.enable" }, p.Journal);

        host.Step();
        Assert.Equal(new[] { "p.awake", "p.enable", "p.start", "p.update", "p.late" }, p.Journal);

        p.Journal.Clear();
        go.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "p.disable" }, p.Journal);

        p.Journal.Clear();
        // Showing the object again repeats enable but not awake. No Step follows, so the journal
        // holds only what the host calls and DestroyNow trigger, with disable before destroy.
        go.SetActive(true);
        host.Pause();
        host.Resume();
        host.Quit();
        go.DestroyNow();
        Assert.Equal(new[] { "p.enable", "p.pause:True", "p.pause:False", "p.quit", "p.disable", "p.destroy" }, p.Journal);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_shown()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        // Even awake is held back while a parent is inactive, though the component has already
        // been added.
        var p = new GameObject("C", parent).AddComponent<Probe>();
        host.Step();
        Assert.Empty(p.Journal);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "p.awake", "p.enable", "p.start", "p.update", "p.late" }, p.Journal);
    }

    [Fact]
    public void Scene_load_replaces_scene_roots_and_keeps_persistent_ones()
    {
        var journal = new List<string>();
        // The outer list takes the probe's entries, so they can be read after the scene and its
        // object are gone. It is assigned after AddComponent, so awake and enable are not in it.
        SceneManager.Register("A", () => new GameObject("FromA").AddComponent<Probe>().Journal = journal);
        SceneManager.Register("B", () => new GameObject("FromB"));
        host.LoadScene("A");
        var kept = new GameObject("Kept");
        // Must come before the next load, which would otherwise remove this object along with the
        // scene's other roots.
        GameObject.DontDestroyOnLoad(kept);

        host.LoadScene("B");

        Assert.Null(GameObject.FindByName("FromA"));
        Assert.NotNull(GameObject.FindByName("FromB"));
        Assert.Same(kept, GameObject.FindByName("Kept"));
        Assert.Contains("p.destroy", journal);
        Assert.Contains("Info: Scene loaded: B", host.LogLines);
    }

    [Fact]
    public void Scene_load_inside_a_frame_happens_at_its_end_and_async_on_a_later_frame()
    {
        SceneManager.Register("A", () => new GameObject("InA"));
        SceneManager.Register("B", () => new GameObject("InB"));
        host.LoadScene("A");
        var w = new GameObject("W").AddComponent<Worker>();
        var p = w.GameObject.AddComponent<Probe>();
        AsyncLoad? op = null;
        p.OnUpdate = () =>
        {
            // Clears itself first, so the load is requested once and not again on the second
            // frame.
            p.OnUpdate = null;
            w.Run(Routine());
        };

        IEnumerator<object?> Routine()
        {
            // Stored in a local of the test, so its progress can be read from outside the routine
            // between frames.
            op = SceneManager.LoadSceneAsync("B");
            yield return op;
        }

        host.Step();
        // The request was made during this frame, yet the old scene is still active when the frame
        // ends; the switch comes with the next Step.
        Assert.Equal("A", SceneManager.ActiveSceneName);
        Assert.False(op!.IsDone);
        host.Step();
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.True(op!.IsDone);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_the_current_scene_stays()
    {
        SceneManager.Register("A", () => new GameObject("InA"));
        host.LoadScene("A");
        // Neither throws nor unloads: the name is looked up before the current scene is given up.
        host.LoadScene("Nope");
        Assert.Equal("A", SceneManager.ActiveSceneName);
        Assert.Contains(host.LogLines, l => l.Contains("'Nope' is not registered"));
    }

    [Fact]
    public void First_copy_of_a_service_is_kept_and_later_copies_destroy_their_object()
    {
        SceneManager.Register("S", () => new GameObject("Svc").AddComponent<Service>());
        host.LoadScene("S");
        Service first = Service.Instance!;
        // Runs the builder again and so makes a second copy, which must remove its own object. The
        // first has moved to the persistent roots, which leaves no scene roots at all.
        host.LoadScene("S");

        Assert.Same(first, Service.Instance);
        Assert.Single(SceneManager.PersistentRoots);
        Assert.Empty(SceneManager.SceneRoots);
        // The field is static and outlives the test, so it is cleared to keep a dead service from
        // being taken as the holder later.
        Service.Instance = null;
    }

    [Fact]
    public void A_pause_raised_inside_an_update_does_not_cut_the_frame_short()
    {
        // Both probes write to one journal, told apart by Tag.
        var journal = new List<string>();
        var first = new GameObject("First").AddComponent<Probe>();
        first.Journal = journal;
        first.Tag = "a";
        var second = new GameObject("Second").AddComponent<Probe>();
        second.Journal = journal;
        second.Tag = "b";
        // Gets start and the first update out of the way; after the clear, the journal can hold
        // only entries of the frame under test.
        host.Step();
        journal.Clear();
        first.OnUpdate = () =>
        {
            first.OnUpdate = null;
            Runtime.SetPaused(true);
        };
        // Asks for a pause that the first object may already have raised, so a repeated request
        // within one frame is covered as well.
        second.OnUpdate = () =>
        {
            second.OnUpdate = null;
            Runtime.SetPaused(true);
        };

        host.Step();

        Assert.Contains("a.update", journal);
        Assert.Contains("b.update", journal);
    }

    [Fact]
    public void A_failing_component_does_not_stop_the_others()
    {
        var bad = new GameObject("Bad").AddComponent<Probe>();
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        var good = new GameObject("Good").AddComponent<Probe>();
        // The failing probe was added first and throws in both frames, so two updates of the good
        // one show that the error ends neither the frame nor later ones.
        host.Step(2);
        Assert.Equal(2, good.Journal.Count(j => j == "p.update"));
        Assert.Contains(host.LogLines, l => l.Contains("boom"));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // Rotation and scaling leave small float errors, so points within a thousandth of a unit
        // count as equal.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class Service : Component
    {
        public static Service? Instance;

        /// <summary>
        /// Passing the field by reference lets Claim fill it for the first copy and compare against
        /// it for later ones.
        /// </summary>
        protected override void Awake() => PersistentService.Claim(this, ref Instance);
    }
}
