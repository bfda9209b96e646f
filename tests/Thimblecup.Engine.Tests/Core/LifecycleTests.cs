/*
 * Pins down when component hooks run and what scene loading, activation and destruction do to
 * them. Probe components append "tag.Hook" to the static list Calls, and tests compare that list
 * with the expected order. LoadScene and Host come from EngineTestBase; LoadScene also runs the
 * frame in which the scene is loaded, so a first round of hooks is already recorded when it
 * returns. Tests therefore often clear Calls before the step they care about, then call Host.Step
 * to advance one frame.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Tests.Core;

public class LifecycleTests : EngineTestBase
{
    /// <summary>
    /// Static so that the nested components can write to it without a reference to the test. The
    /// constructor empties it, as xUnit creates a new instance for each test.
    /// </summary>
    private static readonly List<string> Calls = new();

    private class Probe : Component
    {
        /// <summary>
        /// Set after AddComponent returns. Hooks still log the right tag because creation hooks
        /// wait until the scene or template is built.
        /// </summary>
        public string Tag { get; set; } = "";

        protected internal override void Awake() => Calls.Add($"{Tag}.Awake");

        protected internal override void OnEnable() => Calls.Add($"{Tag}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Tag}.Start");

        protected internal override void Update() => Calls.Add($"{Tag}.Update");

        protected internal override void LateUpdate() => Calls.Add($"{Tag}.LateUpdate");

        protected internal override void OnDisable() => Calls.Add($"{Tag}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Tag}.OnDestroy");
    }

    /// <summary>
    /// The subclasses add no behaviour; they only give the sorter different types. Normal has no
    /// attribute and is expected between -10 and 10.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Probe
    {
    }

    [ExecutionOrder(10)]
    private sealed class Late : Probe
    {
    }

    private sealed class Normal : Probe
    {
    }

    /// <summary>Reads a sibling in Awake: works only if the whole scene was built first.</summary>
    private sealed class NeedsSibling : Component
    {
        public bool FoundSibling { get; private set; }

        protected internal override void Awake() => FoundSibling = SceneObject.Find("Later") != null;
    }

    public LifecycleTests() => Calls.Clear();

    [Fact]
    public void Hooks_run_in_lifecycle_order_and_destroy_waits_for_end_of_frame()
    {
        SceneObject? obj = null;
        LoadScene("s", _ =>
        {
            obj = new SceneObject("o");
            obj.AddComponent<Normal>().Tag = "n";
        });
        // The load runs at the start of a frame, so the new scene also starts and updates in it.
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update", "n.LateUpdate" }, Calls);

        Calls.Clear();
        Host.Step();
        Assert.Equal(new[] { "n.Update", "n.LateUpdate" }, Calls);

        Calls.Clear();
        // Destroying marks the object at once but runs no hook until the frame is stepped.
        SceneObject.Destroy(obj);
        Assert.True(obj!.IsDestroyed);
        Assert.Empty(Calls);
        Host.Step();
        // No Update appears in this list: a destroyed object is not updated in its last frame.
        Assert.Equal(new[] { "n.OnDisable", "n.OnDestroy" }, Calls);
        Assert.Null(SceneObject.Find("o"));
    }

    [Fact]
    public void Execution_order_sorts_types_then_creation()
    {
        LoadScene("s", _ =>
        {
            // Added out of order on purpose. Early must move ahead of both Normal components,
            // while n1 and n2 have equal order and keep their creation order.
            var o = new SceneObject("o");
            o.AddComponent<Late>().Tag = "late";
            o.AddComponent<Normal>().Tag = "n1";
            o.AddComponent<Early>().Tag = "early";
            o.AddComponent<Normal>().Tag = "n2";
        });
        // Awake and OnEnable run as a pair for one component before the next one wakes. Four
        // components with two hooks make the first eight entries.
        Assert.Equal(new[] { "early.Awake", "early.OnEnable", "n1.Awake", "n1.OnEnable", "n2.Awake", "n2.OnEnable", "late.Awake", "late.OnEnable" }, Calls.Take(8));
        Assert.Equal(new[] { "early.Start", "n1.Start", "n2.Start", "late.Start" }, Calls.Where(c => c.EndsWith(".Start")));
        Calls.Clear();
        Host.Step();
        // The leading dot keeps LateUpdate entries out of the filter.
        var updates = Calls.Where(c => c.EndsWith(".Update")).ToArray();
        Assert.Equal(new[] { "early.Update", "n1.Update", "n2.Update", "late.Update" }, updates);
    }

    [Fact]
    public void Scene_is_whole_before_any_creation_hook()
    {
        NeedsSibling? first = null;
        LoadScene("s", _ =>
        {
            // Created before "Later" exists, so Awake running inside AddComponent would not find
            // the sibling.
            first = new SceneObject("First").AddComponent<NeedsSibling>();
            new SceneObject("Later").SetActive(true);
        });
        Assert.True(first!.FoundSibling);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_updates()
    {
        SceneObject? parent = null;
        LoadScene("s", _ =>
        {
            parent = new SceneObject("p");
            new SceneObject("c", parent.Transform).AddComponent<Normal>().Tag = "c";
        });
        Host.Step();
        Calls.Clear();

        parent!.SetActive(false);
        // OnDisable comes from SetActive itself, with no frame stepped in between.
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
        Calls.Clear();
        Host.Step();
        Assert.Empty(Calls);

        parent.SetActive(true);
        Host.Step();
        // Awake and Start are missing because they ran once at load and are not repeated on
        // reactivation.
        Assert.Equal(new[] { "c.OnEnable", "c.Update", "c.LateUpdate" }, Calls);
    }

    [Fact]
    public void Component_added_to_an_inactive_object_wakes_on_first_activation()
    {
        SceneObject? obj = null;
        LoadScene("s", _ =>
        {
            obj = new SceneObject("o");
            obj.SetActive(false);
            obj.AddComponent<Normal>().Tag = "n";
        });
        // The loading frame has already run, so even Awake is held back while the object is
        // inactive.
        Assert.Empty(Calls);
        obj!.SetActive(true);
        Assert.Equal(new[] { "n.Awake", "n.OnEnable" }, Calls);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_but_keeps_survivors()
    {
        LoadScene("a", _ =>
        {
            new SceneObject("plain").AddComponent<Normal>().Tag = "plain";
            var keep = new SceneObject("keep");
            keep.AddComponent<Normal>().Tag = "keep";
            SceneObject.DontDestroyOnLoad(keep);
        });
        var loaded = new List<string>();
        // Subscribed after scene "a" has loaded, so the list should hold only "b".
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);
        Calls.Clear();

        SceneManager.Register("b", _ => new SceneObject("fresh"));
        var op = SceneManager.LoadSceneAsync("b");
        // LoadSceneAsync only queues the load; the swap happens in the next step.
        Assert.False(op.IsDone);
        Host.Step();

        Assert.True(op.IsDone);
        Assert.Equal("b", SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "b" }, loaded);
        Assert.Contains("plain.OnDestroy", Calls);
        Assert.DoesNotContain("keep.OnDestroy", Calls);
        Assert.NotNull(SceneObject.Find("keep"));
        Assert.NotNull(SceneObject.Find("fresh"));
        Assert.Null(SceneObject.Find("plain"));
    }

    [Fact]
    public void Unknown_scene_fails_at_once_and_keeps_the_current_scene()
    {
        LoadScene("a", _ => new SceneObject("x"));
        var op = SceneManager.LoadSceneAsync("missing");
        // Unlike a valid load, this one is finished before any frame runs, with the reason in
        // Error. The step that follows shows that nothing was queued to replace scene "a".
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Host.Step();
        Assert.Equal("a", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Template_tree_is_built_whole_and_destroying_the_parent_takes_the_children()
    {
        LoadScene("s", _ => new SceneObject("holder"));
        var holder = SceneObject.Find("holder")!;
        // Returns the root of the tree it builds. The tag is set inside the template, so
        // "title.Awake" can only be logged if Awake waits for the template to finish.
        Template card = parent =>
        {
            var root = new SceneObject("Card", parent);
            new SceneObject("Title", root.Transform).AddComponent<Normal>().Tag = "title";
            return root;
        };

        var a = SceneObject.Instantiate(card, holder.Transform);
        SceneObject.Instantiate(card, holder.Transform);
        Assert.Equal(2, holder.Transform.ChildCount);
        Assert.Equal(2, Calls.Count(c => c == "title.Awake"));

        holder.Transform.DestroyChildren();
        // The children leave the parent and get OnDestroy by the end of this frame.
        Host.Step();
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Equal(2, Calls.Count(c => c == "title.OnDestroy"));
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        var errors = new List<string>();
        // Must be attached before loading, since the failing Update already runs in the frame that
        // loads the scene.
        Logging.Log.AddListener((level, msg) =>
        {
            if (level == Logging.LogLevel.Error)
            {
                errors.Add(msg);
            }
        });
        LoadScene("s", _ =>
        {
            // Created first and equal in execution order, so it throws before "good" gets its
            // turn. The later component updates only if the exception is caught per component.
            new SceneObject("bad").AddComponent<Throws>();
            new SceneObject("good").AddComponent<Normal>().Tag = "good";
        });
        Host.Step();
        Assert.Contains("good.Update", Calls);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
