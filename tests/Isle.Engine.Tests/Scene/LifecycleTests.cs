/*
 * Pins down the order in which a scene calls its behaviours: waking, starting, updating, disabling
 * and destroying, along with hierarchy, scene changes and failures. Most tests attach recorders to
 * fresh objects, advance the engine with Frames and compare the journal with the exact expected
 * sequence. Changes such as SetActive or Enabled can call back at once, while Destroy takes full
 * effect only when a frame ends, so where Frames stands in a test matters.
 */
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// Adds a recorder and leaves the shared journal empty. On an active object Awake and OnEnable
    /// run inside AddComponent and go to the recorder's own list, before the journal is swapped.
    /// The clearing also drops entries of recorders added earlier, so add them all before the steps
    /// under test.
    /// </summary>
    private LifecycleRecorder Add(GameObject go, string label)
    {
        var r = go.AddComponent<LifecycleRecorder>();
        r.Journal = _journal;
        r.Label = label;
        _journal.Clear();
        return r;
    }

    [Fact]
    public void A_component_wakes_when_added_and_starts_before_its_first_update()
    {
        // Attaching a ready-made instance sets the journal before Awake runs, which is how the
        // waking calls get recorded here.
        new GameObject("a").AttachComponent(new LifecycleRecorder { Journal = _journal });
        Assert.Equal(["r.Awake", "r.OnEnable"], _journal);
        Frames(2);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_disables_before_destroying()
    {
        var go = new GameObject("a");
        var r = Add(go, "r");
        // The object is destroyed in the middle of its own update, yet LateUpdate must still run
        // before OnDisable and OnDestroy.
        r.OnUpdate = self => GameObject.Destroy(self.GameObject);
        Frames();
        Assert.Equal(["r.Start", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], _journal);
        Assert.True(go.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.DoesNotContain(go, Runtime.Scene.Roots);
    }

    [Fact]
    public void An_object_created_during_update_starts_on_the_next_frame()
    {
        var spawner = new GameObject("spawner");
        LifecycleRecorder? spawned = null;
        var s = Add(spawner, "s");
        s.OnUpdate = _ =>
        {
            // The spawner updates in both frames, so this guard keeps it to one child.
            if (spawned != null) return;
            spawned = new GameObject("child").AddComponent<LifecycleRecorder>();
            spawned.Journal = _journal;
            spawned.Label = "c";
        };
        Frames(2);
        // The first three entries are frame one. In frame two the child's Start comes before every
        // Update, even that of the older spawner.
        Assert.Equal(["s.Start", "s.Update", "s.LateUpdate", "c.Start", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], _journal);
    }

    [Fact]
    public void An_inactive_parent_hides_its_children_and_reactivation_enables_them_again()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = Add(child, "c");
        // The recorder is hidden before its first frame, so Start stays pending: the hidden frame
        // adds nothing, and Start runs in the first frame after the parent returns.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Frames();
        parent.SetActive(true);
        Frames();
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], _journal);
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_added_under_an_inactive_parent_wakes_only_when_shown()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var journal = new List<string>();
        child.AttachComponent(new LifecycleRecorder { Journal = journal });
        Frames();
        // Neither attaching nor a whole frame wakes a component under an inactive parent.
        Assert.Empty(journal);
        parent.SetActive(true);
        // No frame has passed since SetActive, so waking and enabling happen within that call.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_destroying_a_component_keeps_its_object()
    {
        var go = new GameObject("a");
        var r = Add(go, "r");
        Frames();
        _journal.Clear();
        r.Enabled = false;
        Frames();
        Assert.Equal(["r.OnDisable"], _journal);
        _journal.Clear();
        GameObject.Destroy(r);
        // GetComponent stops returning the component as soon as Destroy is called, although
        // OnDestroy is only checked after the frame.
        Assert.Null(go.GetComponent<LifecycleRecorder>());
        Frames();
        // The behaviour was already disabled, so destruction must not send a second OnDisable.
        Assert.Equal(["r.OnDestroy"], _journal);
        Assert.True(go.IsAlive);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        GameObject.Destroy(parent);
        Frames();
        Assert.True(child.IsDestroyed);
        Assert.Contains("c.OnDestroy", _journal);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var bad = Add(new GameObject("bad"), "bad");
        // This recorder joins first, so its exception comes before the good one's update and would
        // stop it if it escaped the loop.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<LifecycleRecorder>();
        good.Journal = _journal;
        good.Label = "good";
        Frames();
        Assert.Contains("good.Update", _journal);
        Assert.Equal(1, Runtime.Scene.CallbackErrorCount);
        Assert.Contains(Runtime.Log.RecentLines, l => l.Contains("boom"));
    }

    [Fact]
    public void A_scene_change_destroys_everything_but_persistent_objects()
    {
        var keep = new GameObject("keep");
        var keptChild = new GameObject("kept child");
        keptChild.Transform.SetParent(keep.Transform);
        // Marking the child must keep its parent too, which is why both are checked below.
        GameObject.DontDestroyOnLoad(keptChild);
        var drop = new GameObject("drop");
        Runtime.Scene.ChangeScene("GameScene");
        Frames();
        Assert.True(keep.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.True(drop.IsDestroyed);
        Assert.Equal("GameScene", Runtime.Scene.ActiveSceneName);
    }

    [Fact]
    public void Find_returns_active_objects_by_name_only()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        Assert.Same(root, GameObject.Find("root"));
        Assert.Null(GameObject.Find("hidden"));
    }

    [Fact]
    public void Clearing_the_scene_leaves_nothing_alive_even_objects_made_during_teardown()
    {
        GameObject? madeDuringTeardown = null;
        var parting = new GameObject("parting").AddComponent<SpawnOnDestroy>();
        // Destroying this object creates another while Clear is running. Clear must destroy the
        // newcomer as well, with no frame to help it.
        parting.Spawned = go => madeDuringTeardown = go;
        Runtime.Scene.Clear();
        Assert.NotNull(madeDuringTeardown);
        Assert.True(madeDuringTeardown!.IsDestroyed);
        Assert.Empty(Runtime.Scene.Roots);
    }

    [Fact]
    public void Behaviours_with_some_callbacks_hear_just_those_in_the_order_they_joined_and_one_enabled_late_still_starts()
    {
        // Joining order is late, quiet, full, waiting, and each phase of the frame is expected to
        // follow it.
        var late = new GameObject("late").AddComponent<StartAndLateUpdateOnly>();
        var quiet = new GameObject("quiet").AddComponent<StartOnly>();
        var full = Add(new GameObject("full"), "full");
        var waiting = Add(new GameObject("waiting"), "waiting");
        waiting.Enabled = false;
        late.Journal = quiet.Journal = _journal;
        // Drops the OnDisable that waiting wrote when it was switched off, leaving only what the
        // frame produces.
        _journal.Clear();
        Frames();
        Assert.Equal(["late.Start", "quiet.Start", "full.Start", "full.Update", "late.LateUpdate", "full.LateUpdate"], _journal);
        _journal.Clear();
        waiting.Enabled = true;
        Frames();
        // OnEnable and the overdue Start come first, then waiting takes its turn after full in
        // both update phases. The others do not start again.
        Assert.Equal(["waiting.OnEnable", "waiting.Start", "full.Update", "waiting.Update", "late.LateUpdate", "full.LateUpdate", "waiting.LateUpdate"], _journal);
    }

    [Fact]
    public void Updating_many_behaviours_allocates_nothing_per_behaviour()
    {
        for (var i = 0; i < 200; i++) new GameObject("unit").AddComponent<Idle>();
        // These frames run the first-time work before measuring begins.
        Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        // An average over 100 frames, rounded down. If each of the 200 behaviours cost even one
        // byte per frame, it would reach 200 and break the limit of 64.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        // The frame loop's own bookkeeping may take a few bytes; 200 behaviours must add nothing.
        Assert.True(perFrame < 64, $"{perFrame} bytes per frame");
    }

    private sealed class Idle : Behaviour
    {
        public int Ticks;

        /// <summary>
        /// Overriding Update gives the loop a real call to make for each behaviour, with a body
        /// that allocates nothing.
        /// </summary>
        protected internal override void Update() => Ticks++;
    }

    private sealed class StartOnly : Behaviour
    {
        public List<string> Journal = new();

        protected internal override void Start() => Journal.Add("quiet.Start");
    }

    private sealed class StartAndLateUpdateOnly : Behaviour
    {
        public List<string> Journal = new();

        protected internal override void Start() => Journal.Add("late.Start");

        protected internal override void LateUpdate() => Journal.Add("late.LateUpdate");
    }

    private sealed class SpawnOnDestroy : Behaviour
    {
        public Action<GameObject>? Spawned;

        /// <summary>
        /// The new object is built only when a callback is set, and is handed over so the test can
        /// follow its fate.
        /// </summary>
        protected internal override void OnDestroy() => Spawned?.Invoke(new GameObject("late"));
    }
}
