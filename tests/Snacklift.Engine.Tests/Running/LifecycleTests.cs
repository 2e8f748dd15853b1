/*
 * Pins down when the engine calls a component's lifecycle methods and how showing, hiding,
 * destroying and scene loads affect them. Journal components append a line for each callback to
 * one shared static list, and the tests compare that list, order included, with what they expect.
 * A runtime is created before the objects, because the GameObject constructor is handed none, and
 * Step then drives the frames. Where only later events matter, the list is cleared partway through
 * the test.
 */
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Running;

public sealed class LifecycleTests
{
    private sealed class Journal : Component
    {
        /// <summary>
        /// Static so that several journals write into one list, which is what makes the order
        /// between components visible. The tests of one class run one after another, so they don't
        /// mix their entries.
        /// </summary>
        public static readonly List<string> Entries = [];
        public string Tag = "";
        public Journal? Peer;

        /// <summary>
        /// Tag and Peer are read when the callback runs, not when the component is added, so the
        /// entry reveals whether wiring was finished before Awake; a missing peer is written as
        /// "-".
        /// </summary>
        protected internal override void Awake() => Entries.Add($"{Tag}.awake(peer={Peer?.Tag ?? "-"})");

        protected internal override void OnEnable() => Entries.Add($"{Tag}.enable");

        protected internal override void Start() => Entries.Add($"{Tag}.start");

        protected internal override void Update() => Entries.Add($"{Tag}.update");

        protected internal override void LateUpdate() => Entries.Add($"{Tag}.late");

        protected internal override void OnDisable() => Entries.Add($"{Tag}.disable");

        protected internal override void OnDestroy() => Entries.Add($"{Tag}.destroy");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this empties the static list
    /// before each one.
    /// </summary>
    public LifecycleTests() => Journal.Entries.Clear();

    [Fact]
    public void A_scene_load_creates_and_enables_everything_with_wiring_in_place_before_any_start()
    {
        var runtime = TestRuntime.Create();
        runtime.LoadScene("Play", () =>
        {
            // AddComponent comes before Tag and Peer are set, yet the expected first entry is
            // "a.awake(peer=b)": Awake must be held back until the load callback has returned.
            var a = new GameObject("a").AddComponent<Journal>();
            var b = new GameObject("b").AddComponent<Journal>();
            a.Tag = "a";
            b.Tag = "b";
            a.Peer = b;
        });

        runtime.Step(TestRuntime.Step64);

        Assert.Equal(
            ["a.awake(peer=b)", "a.enable", "b.awake(peer=-)", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late"],
            Journal.Entries);
    }

    [Fact]
    public void Hiding_and_showing_disables_and_enables_below_and_start_waits_for_the_first_enable()
    {
        var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // Build holds back Awake as a scene load does, so the tag assigned after AddComponent
        // already shows in "c.awake". Awake runs even under a hidden parent, while enable, start
        // and update do not.
        runtime.Build(() => new GameObject("child", parent.Transform).AddComponent<Journal>().Tag = "c");
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(["c.awake(peer=-)"], Journal.Entries);

        // No step runs between these switches. Enable and disable are recorded once per switch,
        // but start waits for the next step and comes once.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        runtime.Step(TestRuntime.Step64);

        Assert.Equal(
            ["c.awake(peer=-)", "c.enable", "c.disable", "c.enable", "c.start", "c.update", "c.late"],
            Journal.Entries);
    }

    [Fact]
    public void Components_shown_out_of_creation_order_start_in_creation_order()
    {
        var runtime = TestRuntime.Create();
        // ToArray runs the lazy Select here, once, fixing the creation order a, b, c before
        // anything is shown.
        var journals = new[] { "a", "b", "c" }.Select(tag =>
        {
            var holder = new GameObject(tag);
            holder.SetActive(false);
            var journal = holder.AddComponent<Journal>();
            journal.Tag = tag;
            return journal;
        }).ToArray();
        // This step passes with the holders hidden, so their starts are still outstanding when the
        // list is cleared.
        runtime.Step(TestRuntime.Step64);
        Journal.Entries.Clear();

        journals[2].GameObject.SetActive(true);
        journals[0].GameObject.SetActive(true);
        runtime.Step(TestRuntime.Step64);

        // Enable follows the order of showing, c then a, while start, update and late follow
        // creation order. Holder b was never shown and so has no entry.
        Assert.Equal(["c.enable", "a.enable", "a.start", "c.start", "a.update", "c.update", "a.late", "c.late"], Journal.Entries);
    }

    [Fact]
    public void A_child_hidden_itself_stays_hidden_when_its_parent_shows()
    {
        var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.SetActive(false);

        parent.SetActive(false);
        parent.SetActive(true);

        // ActiveInHierarchy needs the child's own flag as well as its parents', and showing the
        // parent leaves the child's flag off.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(parent.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_immediate_and_reaches_every_child()
    {
        var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        var journal = new GameObject("child", parent.Transform).AddComponent<Journal>();
        runtime.Step(TestRuntime.Step64);
        Journal.Entries.Clear();

        parent.Destroy();

        Assert.Equal([".disable", ".destroy"], Journal.Entries);
        Assert.True(journal.GameObject.IsDestroyed);
        Assert.DoesNotContain(parent, runtime.ActiveScene.Roots);
        // One more frame after the destroy must add nothing, so the count stays at the two entries
        // above.
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(2, Journal.Entries.Count);
    }

    [Fact]
    public void A_new_scene_destroys_the_old_one_but_keeps_objects_kept_across_loads()
    {
        var runtime = TestRuntime.Create();
        var kept = new GameObject("kept");
        var dropped = new GameObject("dropped");
        runtime.KeepAcrossLoads(kept);

        runtime.LoadScene("Next", () => _ = new GameObject("fresh"));

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        // The kept object is a root of the new scene and comes ahead of the one the load callback
        // makes.
        Assert.Equal(["kept", "fresh"], runtime.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Find_by_type_sees_only_shown_objects_unless_asked()
    {
        var runtime = TestRuntime.Create();
        var hidden = TestRuntime.AddTo<Journal>("hidden");
        hidden.GameObject.SetActive(false);

        Assert.Null(runtime.FindObjectOfType<Journal>());
        Assert.Same(hidden, runtime.FindObjectOfType<Journal>(includeInactive: true));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on_when_errors_are_caught()
    {
        // CatchErrors is left at its default here, and the test relies on that default catching
        // errors.
        var runtime = new Snacklift.Engine.Running.Runtime(new() { Clock = new Snacklift.Engine.Timing.ManualClock() });
        runtime.MakeCurrent();
        // Updates run in creation order, so creating the failing component first makes "g.update"
        // proof that the frame went on after the exception.
        var bad = new GameObject("bad").AddComponent<Failing>();
        var good = TestRuntime.AddTo<Journal>("good");
        good.Tag = "g";

        runtime.Step(TestRuntime.Step64);

        Assert.Contains(runtime.Lines().Lines, l => l.StartsWith("Error in Failing.Update on 'bad'", StringComparison.Ordinal));
        Assert.Contains("g.update", Journal.Entries);
    }

    private sealed class Failing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
