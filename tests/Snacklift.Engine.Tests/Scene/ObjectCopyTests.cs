/*
 * Checks what Instantiate produces from templates and scene objects, and how templates are kept
 * apart from the running scene. Panel gathers fields of different kinds, and the main test fills
 * them, copies the object and checks which were carried over, redirected into the copy or left at
 * their defaults. The other tests cover repeated copies, a UI button, hidden objects and parents.
 * The last one loads templates by path through Resources, where a factory's result is kept for
 * later loads.
 */
using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Scene;

public sealed class ObjectCopyTests
{
    private sealed class Panel : Component
    {
        public Label? text_Title;
        public GameObject? obj_Outside;
        public Label[] labels = [];
        public List<Transform> points = [];
        /// <summary>
        /// Holds a delegate bound to a panel, to show that copying also moves the delegate's target
        /// over to the copy.
        /// </summary>
        public Action? onPress;
        public int count;
        /// <summary>
        /// Public but readonly: the copy keeps its own empty list instead of taking the source's
        /// items.
        /// </summary>
        public readonly List<int> runtimeOnly = [];
        /// <summary>
        /// The attribute is what gets this private field copied; notWired, private without it,
        /// stays at 0 in the copy.
        /// </summary>
        [Wired] private float speed;
        private int notWired;

        public float Speed { get => speed; set => speed = value; }

        public int NotWired { get => notWired; set => notWired = value; }

        /// <summary>
        /// Counts Awake calls. Public integers such as count are carried over by a copy, so the
        /// template's value must be 0 for a 1 in the copy to mean one Awake there.
        /// </summary>
        public int Awakes;

        protected internal override void Awake() => Awakes++;

        public void Press() => count++;
    }

    private sealed class Label : Component
    {
        public string text = "";
    }

    [Fact]
    public void A_copy_points_its_wired_fields_at_its_own_parts_and_shares_outside_references()
    {
        var runtime = TestRuntime.Create();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("Panel");
        var title = new GameObject("Title", template.Transform);
        title.Transform.LocalPosition = new Vector3(1, 2, 3);
        var panel = template.AddComponent<Panel>();
        panel.text_Title = title.AddComponent<Label>();
        panel.text_Title.text = "hello";
        panel.obj_Outside = outside;
        panel.labels = [panel.text_Title];
        panel.points = [title.Transform];
        panel.onPress = panel.Press;
        panel.count = 7;
        panel.Speed = 2.5f;
        panel.NotWired = 9;
        panel.runtimeOnly.Add(1);
        // Adding a component to a template does not run its Awake, unlike adding one to an active
        // scene object.
        Assert.Equal(0, panel.Awakes);

        var copy = runtime.Instantiate(template).GetRequiredComponent<Panel>();

        Assert.NotSame(panel, copy);
        Assert.NotSame(panel.text_Title, copy.text_Title);
        // Looks Title up by name beneath the copy, proving that the reference lands on the copy's
        // own child and not just on some other object.
        Assert.Same(copy.GameObject.Transform.Find("Title")!.GameObject, copy.text_Title!.GameObject);
        Assert.Equal("hello", copy.text_Title.text);
        Assert.Same(outside, copy.obj_Outside);
        Assert.Same(copy.text_Title, copy.labels[0]);
        // The array itself must be new as well as its elements redirected; with a shared array,
        // changing one panel's labels would change the other's.
        Assert.NotSame(panel.labels, copy.labels);
        Assert.Same(copy.text_Title.Transform, copy.points[0]);
        Assert.Equal(new Vector3(1, 2, 3), copy.text_Title.Transform.LocalPosition);
        Assert.Equal((7, 2.5f, 0), (copy.count, copy.Speed, copy.NotWired));
        Assert.Empty(copy.runtimeOnly);
        Assert.Equal(1, copy.Awakes);

        // Both counts are 7 before the call. Only the copy's rises to 8, so the delegate no longer
        // targets the source panel.
        copy.onPress!();
        Assert.Equal((8, 7), (copy.count, panel.count));
    }

    [Fact]
    public void Each_copy_maps_only_its_own_original_so_a_later_copy_never_points_into_an_earlier_one()
    {
        var runtime = TestRuntime.Create();
        var template = GameObject.CreateTemplate("Panel");
        var title = new GameObject("Title", template.Transform).AddComponent<Label>();
        template.AddComponent<Panel>().text_Title = title;
        // This panel sits outside the template but refers to a label inside it, so copying the
        // panel alone does not copy that label.
        var pointer = new GameObject("pointer").AddComponent<Panel>();
        pointer.text_Title = title;

        var first = runtime.Instantiate(template).GetRequiredComponent<Panel>();
        var second = runtime.Instantiate(template).GetRequiredComponent<Panel>();
        var pointerCopy = runtime.Instantiate(pointer.GameObject).GetRequiredComponent<Panel>();

        Assert.Same(first.GameObject, first.text_Title!.Transform.Parent!.GameObject);
        Assert.Same(second.GameObject, second.text_Title!.Transform.Parent!.GameObject);
        // The title was already copied twice, but those mappings must not outlive their own
        // Instantiate call. The pointer's copy therefore still refers to the template's title.
        Assert.Same(title, pointerCopy.text_Title);
    }

    [Fact]
    public void A_copied_button_keeps_the_tints_and_switches_its_base_class_holds()
    {
        var runtime = TestRuntime.Create();
        var original = GameObject.CreateUi("Buy").AddComponent<Engine.UI.Button>();
        original.Interactable = false;
        original.PressedTint = new Engine.Graphics.Color(0.1f, 0.2f, 0.3f, 0.4f);
        original.PressScale = 0.9f;
        original.Enabled = false;

        // Passing a component copies its whole object and returns the matching component of the
        // copy, not the GameObject.
        var copy = runtime.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal((false, false, 0.9f), (copy.Interactable, copy.Enabled, copy.PressScale));
        Assert.Equal(new Engine.Graphics.Color(0.1f, 0.2f, 0.3f, 0.4f), copy.PressedTint);
    }

    [Fact]
    public void A_template_never_runs_and_its_copies_live_in_the_scene()
    {
        var runtime = TestRuntime.Create();
        var template = GameObject.CreateTemplate("Coin");
        template.AddComponent<Panel>();

        runtime.Step(TestRuntime.Step64);
        var copy = runtime.Instantiate(template);

        Assert.False(template.ActiveInHierarchy);
        Assert.DoesNotContain(template, runtime.ActiveScene.Roots);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Contains(copy, runtime.ActiveScene.Roots);
        // The comparison binds before the conditional, so the value is non-null only if the search
        // returns a panel on a template. Finding the copy's panel gives null, as would finding
        // none.
        Assert.Null(runtime.FindObjectOfType<Panel>(includeInactive: true)?.GameObject.IsTemplate == true ? template : null);
    }

    [Fact]
    public void A_hidden_scene_object_copies_as_hidden_under_the_given_parent()
    {
        var runtime = TestRuntime.Create();
        var holder = new GameObject("holder");
        var coin = new GameObject("coin", holder.Transform);
        coin.SetActive(false);

        var copy = runtime.Instantiate(coin, holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        // The copy takes over the object's own hidden flag, even though its parent is shown.
        Assert.False(copy.ActiveSelf);
        Assert.Equal(2, holder.Transform.ChildCount);
    }

    [Fact]
    public void Templates_load_by_path_and_factories_build_once()
    {
        var runtime = TestRuntime.Create();
        var builds = 0;
        // The factory counts its runs, so two loads with one build show that the first result is
        // reused.
        runtime.Resources.Register("Prefebs/Thing", () =>
        {
            builds++;
            return GameObject.CreateTemplate("Thing");
        });

        var first = runtime.Resources.Load("Prefebs/Thing");
        var second = runtime.Resources.Load("Prefebs/Thing");

        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.Null(runtime.Resources.Load("Prefebs/Missing"));
        // An object that is not a template is refused when it is registered, not when it is
        // loaded.
        Assert.Throws<ArgumentException>(() => runtime.Resources.Register("x", new GameObject("scene object")));
    }
}
