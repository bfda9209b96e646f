/*
 * Drives the life of objects and components from registration to teardown, using flags on each
 * component to decide which hooks are due. A new component goes through Wake and RefreshLive,
 * which queue it for RunPendingStarts; inside a batch it first waits in _pendingAwake for the
 * outermost EndBatch. Destroy only marks and queues, and FlushDestroyQueue later runs the hooks
 * and unlinks. RequestLoad stores one operation, which the next RunFrame carries out before
 * anything else. Hooks may call back into the world, so a component's flags change before its hook
 * runs, and lists are copied before hooks run over them.
 */
using System.Buffers;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Core;

/// <summary>
/// Everything alive in a run: scenes, objects, components, routines, and the frame's phases.
/// One frame: pending scene load, Start of new components, Update, routines, after-update systems
/// (animation), LateUpdate, drawing, end-of-frame routines, then queued destruction.
/// Adds and removes are queued so no list changes while it is walked.
/// </summary>
public sealed class SceneWorld
{
    private static readonly Action<Component> _callUpdate = static c => c.Update();
    private static readonly Action<Component> _callLateUpdate = static c => c.LateUpdate();

    private readonly OrderedComponentList _updates = new();
    private readonly OrderedComponentList _lateUpdates = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Action> _afterUpdateSystems = new();
    private long _creationCounter;
    /// <summary>
    /// Counts nested BeginBatch calls; above zero, new components wait in _pendingAwake instead of
    /// waking.
    /// </summary>
    private int _batchDepth;
    /// <summary>
    /// Set only while a scene builder runs, so that parentless objects made by it register in that
    /// scene.
    /// </summary>
    private Scene? _buildingScene;
    private SceneLoadOperation? _pendingLoad;

    public SceneWorld()
    {
        // A nameless scene stands in from the start, so objects can register before any scene has
        // been loaded.
        ActiveScene = new Scene("") { IsLoaded = true };
        SurvivingScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>The world the static facades talk to.</summary>
    public static SceneWorld Current { get; private set; } = new();

    public Scene ActiveScene { get; private set; }

    public Scene SurvivingScene { get; }

    public RoutineScheduler Routines { get; } = new();

    internal Dictionary<string, Action<Scene>> SceneBuilders { get; } = new();

    internal List<Action<Scene>> SceneLoaded { get; } = new();

    /// <summary>Starts over with an empty world (tests, and a fresh run).</summary>
    [StaticStateReset]
    public static void ResetCurrent() => Current = new SceneWorld();

    /// <summary>Registers a per-frame step that runs after routines and before LateUpdate (animation uses it).</summary>
    public void AddAfterUpdateSystem(Action step) => _afterUpdateSystems.Add(step);

    public void RemoveAfterUpdateSystem(Action step) => _afterUpdateSystems.Remove(step);

    public int LiveUpdateCount => _updates.Count;

    // ---- the frame ----

    /// <summary>Runs one frame's logic; <paramref name="draw"/> is called between LateUpdate and end-of-frame routines.</summary>
    public void RunFrame(Action? draw = null)
    {
        ProcessPendingLoad();
        RunPendingStarts();
        _updates.ForEachLive(_callUpdate);
        Routines.StepFrame();
        // The count is read again on each pass, so a step registered by another step still runs in
        // this frame.
        for (var i = 0; i < _afterUpdateSystems.Count; i++)
        {
            _afterUpdateSystems[i]();
        }

        _lateUpdates.ForEachLive(_callLateUpdate);
        draw?.Invoke();
        Routines.StepEndOfFrame();
        FlushDestroyQueue();
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Copied and cleared first, because a Start hook may enable or add components; those land
        // in the emptied list and start next frame.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        Array.Sort(batch, _byOrder);
        foreach (var c in batch)
        {
            // A component switched off and on again before its first Start is queued twice; the
            // Started flag lets only one entry through.
            if (c.IsDestroyed || c.Started)
            {
                continue;
            }

            if (!c.IsLive)
            {
                // Enabling it later queues it again (see RefreshLive), so nothing waits here meanwhile.
                continue;
            }

            // Set before the hook, so a Start that throws is not retried and toggling the
            // component inside Start does not queue it again.
            c.Started = true;
            Guard(c, "Start", static x => x.Start());
        }
    }

    // ---- objects and components ----

    internal void Register(SceneObject obj, Transform? parent)
    {
        // The parent's scene wins even during a scene build: an object built under a surviving
        // parent belongs to the surviving scene, not the one being built.
        obj.Scene = parent?.SceneObject.Scene ?? _buildingScene ?? ActiveScene;
        if (parent == null)
        {
            obj.Scene.RootList.Add(obj);
            obj.ActiveInHierarchy = true;
        }
        else
        {
            obj.Transform.SetParentSilently(parent);
            obj.ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
    }

    internal Component AddComponent(SceneObject obj, Component c)
    {
        if (c.SceneObject != null)
        {
            throw new InvalidOperationException($"{c} is already attached");
        }

        c.SceneObject = obj;
        // The index grows with each attachment and breaks ties between components of equal order
        // in CompareByOrder.
        c.CreationIndex = ++_creationCounter;
        obj.ComponentList.Add(c);
        if (obj.IsDestroyed)
        {
            // The object goes at the end of the frame (a duplicate manager, say); what is added now goes with it, unwoken.
            c.IsDestroyed = true;
        }
        else if (_batchDepth > 0)
        {
            _pendingAwake.Add(c);
        }
        else if (obj.ActiveInHierarchy)
        {
            // On an inactive object nothing happens here; RefreshLive wakes the component when the
            // object first becomes active.
            Wake(c);
        }

        return c;
    }

    /// <summary>Defers creation hooks until <see cref="EndBatch"/>, so a tree is whole before any of it wakes.</summary>
    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        // Only the outermost call wakes anything. A template that instantiates another takes the
        // depth 1, 2, 1, 0, and the whole tree wakes at 0.
        if (--_batchDepth > 0)
        {
            return;
        }

        while (_pendingAwake.Count > 0)
        {
            // The list is emptied before any hook runs, because an Awake may instantiate a
            // template whose own EndBatch fills and drains this same list.
            var batch = _pendingAwake.ToArray();
            _pendingAwake.Clear();
            Array.Sort(batch, _byOrder);
            foreach (var c in batch)
            {
                // An earlier Awake in the batch may have destroyed this component, or woken it by
                // activating its object. One whose object is inactive is dropped here and woken
                // later through RefreshLive.
                if (!c.IsDestroyed && !c.Awoken && c.SceneObject.ActiveInHierarchy)
                {
                    Wake(c);
                }
            }
        }
    }

    internal SceneObject Instantiate(Template template, Transform? parent)
    {
        BeginBatch();
        try
        {
            return template(parent);
        }
        finally
        {
            // Must run even if the template throws; otherwise the depth would stay above zero and
            // components added later would never wake.
            EndBatch();
        }
    }

    /// <summary>Creation hook, then enable; queues Start.</summary>
    private void Wake(Component c)
    {
        // Set before Awake runs, so a hook that toggles its own object reaches the normal path in
        // RefreshLive rather than a second Wake.
        c.Awoken = true;
        var info = ComponentTypeInfo.Of(c.GetType());
        // The update lists are joined once, at waking; enabling and disabling later change only
        // IsLive.
        if (info.HasUpdate)
        {
            _updates.Add(c, info.Order);
        }

        if (info.HasLateUpdate)
        {
            _lateUpdates.Add(c, info.Order);
        }

        Guard(c, "Awake", static x => x.Awake());
        // Runs even if Awake threw, since Guard swallows the exception. A component with Enabled
        // off gets Awake but neither OnEnable nor a place in the Start queue.
        RefreshLive(c);
    }

    /// <summary>Brings the component's enabled state in line with its flags, calling OnEnable or OnDisable.</summary>
    internal void RefreshLive(Component c)
    {
        if (!c.Awoken)
        {
            // The destroyed check matters after teardown too: TearDown clears Awoken, and without
            // the check a dead component could wake again.
            if (_batchDepth == 0 && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed)
            {
                Wake(c);
            }

            return;
        }

        var shouldLive = c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;
        // Hooks run only on a real change, so calling this repeatedly is harmless.
        if (shouldLive == c.IsLive)
        {
            return;
        }

        c.IsLive = shouldLive;
        if (shouldLive)
        {
            Guard(c, "OnEnable", static x => x.OnEnable());
            // OnEnable may have switched the component off again, so IsLive is read once more. A
            // component that has already started is not queued on later enables.
            if (!c.Started && c.IsLive)
            {
                _pendingStart.Add(c);
            }
        }
        else
        {
            Guard(c, "OnDisable", static x => x.OnDisable());
        }
    }

    internal void RefreshActive(SceneObject obj)
    {
        // A root has no parent to hold it back, so only its own flag counts.
        var parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        PropagateActive(obj, parentActive && obj.ActiveSelf);
    }

    private void PropagateActive(SceneObject obj, bool active)
    {
        // A destroyed object cannot be reactivated while it waits for the flush, but it can still
        // be deactivated.
        if (obj.IsDestroyed && active)
        {
            return;
        }

        var changed = obj.ActiveInHierarchy != active;
        obj.ActiveInHierarchy = active;
        if (changed)
        {
            if (!active)
            {
                StopRoutinesOf(obj);
            }

            // During a batch, activation only updates the flags; EndBatch reads them when it
            // decides which of the new components to wake.
            if (_batchDepth == 0 || !active)
            {
                // The hooks may add or remove components, so a copy is walked (a pooled one: toggling objects allocates nothing).
                var components = obj.ComponentList;
                var count = components.Count;
                var copy = ArrayPool<Component>.Shared.Rent(count);
                components.CopyTo(copy);
                try
                {
                    // The rented array may be longer than asked for, so the loop stops at count.
                    // RefreshLive rereads the flags each time, so if a hook deactivates the object
                    // midway, the remaining components are not enabled.
                    for (var i = 0; i < count; i++)
                    {
                        RefreshLive(copy[i]);
                    }
                }
                finally
                {
                    // Cleared on return, or the shared pool would keep references to dead
                    // components.
                    ArrayPool<Component>.Shared.Return(copy, clearArray: true);
                }
            }
        }

        var children = obj.Transform.Children;
        var childCount = children.Count;
        if (childCount == 0)
        {
            return;
        }

        var childCopy = ArrayPool<Transform>.Shared.Rent(childCount);
        for (var i = 0; i < childCount; i++)
        {
            childCopy[i] = children[i];
        }

        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = childCopy[i].SceneObject;
                // A child's own flag survives its parent's changes: with the parent switched off
                // and on, a child whose ActiveSelf is false stays inactive throughout.
                PropagateActive(child, active && child.ActiveSelf);
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(childCopy, clearArray: true);
        }
    }

    internal void OnReparented(SceneObject obj)
    {
        var root = obj.Transform.Parent == null;
        // SetParent has already changed the link, but obj.Scene is still the old scene, so this
        // must come before SetScene. It does nothing if the object was not a root.
        obj.Scene.RootList.Remove(obj);
        // An object moved to the root stays in the scene it was in; a child taken out of a
        // surviving object therefore still survives loads.
        var scene = root ? obj.Scene : obj.Transform.Parent!.SceneObject.Scene;
        SetScene(obj, scene);
        if (root)
        {
            scene.RootList.Add(obj);
        }

        // The new parent may differ in activity, so moving an active object under an inactive one
        // disables its components here.
        RefreshActive(obj);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
        {
            SetScene(child.SceneObject, scene);
        }
    }

    internal void MarkSurviving(SceneObject obj)
    {
        var root = obj.Transform;
        // Climbs to the top, so passing a child keeps the whole tree it belongs to.
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        var rootObj = root.SceneObject;
        if (rootObj.Scene == SurvivingScene)
        {
            return;
        }

        rootObj.Scene.RootList.Remove(rootObj);
        SetScene(rootObj, SurvivingScene);
        SurvivingScene.RootList.Add(rootObj);
    }

    internal SceneObject? Find(string name)
    {
        // The active scene is searched first, so its object wins over a surviving one of the same
        // name.
        return FindIn(ActiveScene.RootList, name) ?? FindIn(SurvivingScene.RootList, name) ??
            (_buildingScene == null ? null : FindIn(_buildingScene.RootList, name));
    }

    private static SceneObject? FindIn(List<SceneObject> roots, string name)
    {
        foreach (var r in roots)
        {
            var found = FindDeep(r, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindDeep(SceneObject obj, string name)
    {
        // An inactive object hides its whole subtree from the search.
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var c in obj.Transform.Children)
        {
            var f = FindDeep(c.SceneObject, name);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    // ---- destruction ----

    internal void Destroy(SceneObject obj)
    {
        // A child of an already destroyed parent is marked as well, so it is not queued again. In
        // the reverse order both are queued, which works because TearDown runs each hook only
        // once.
        if (obj.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        // Marking takes effect at once, so lookups and pending starts skip the tree, while
        // OnDisable and OnDestroy wait for the flush.
        obj.IsDestroyed = true;
        StopRoutinesOf(obj);
        foreach (var c in obj.ComponentList)
        {
            c.IsDestroyed = true;
        }

        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.IsDestroyed = true;
        c.StopAllRoutines();
        _componentDestroyQueue.Add(c);
    }

    private static void StopRoutinesOf(SceneObject obj)
    {
        // Covers this object's components only; the callers recurse into the children themselves.
        foreach (var c in obj.ComponentList)
        {
            c.StopAllRoutines();
        }
    }

    /// <summary>Runs the disable and destroy hooks of everything queued and detaches it.</summary>
    internal void FlushDestroyQueue()
    {
        // Hooks may destroy more things; the loop repeats until both queues are empty, so those go
        // in the same flush.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                TearDown(c);
                c.SceneObject.ComponentList.Remove(c);
            }

            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs)
            {
                TearDown(o);
                if (o.Transform.Parent == null)
                {
                    o.Scene.RootList.Remove(o);
                }
                else
                {
                    o.Transform.DetachFromParent();
                }
            }
        }

        _updates.Sweep();
        _lateUpdates.Sweep();
    }

    private void TearDown(SceneObject obj)
    {
        // An object's own hooks run before those of its children, over copies because the hooks
        // may change either list.
        foreach (var c in obj.ComponentList.ToArray())
        {
            TearDown(c);
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            TearDown(child.SceneObject);
        }

        // Cleared last, so the hooks of an active object still see it as active.
        obj.ActiveInHierarchy = false;
    }

    private void TearDown(Component c)
    {
        if (c.IsLive)
        {
            c.IsLive = false;
            Guard(c, "OnDisable", static x => x.OnDisable());
        }

        // A component that never woke gets no OnDestroy. Clearing the flag first keeps a second
        // teardown from repeating the hook.
        if (c.Awoken)
        {
            c.Awoken = false;
            Guard(c, "OnDestroy", static x => x.OnDestroy());
        }

        _updates.MarkDirty();
        _lateUpdates.MarkDirty();
    }

    // ---- scenes ----

    internal SceneLoadOperation RequestLoad(string name)
    {
        var op = new SceneLoadOperation(name);
        // An unknown name finishes at once with an error and leaves a load that is already waiting
        // untouched.
        if (!SceneBuilders.ContainsKey(name))
        {
            op.Error = $"No scene named '{name}' is registered";
            op.IsDone = true;
            Log.Error(op.Error);
            return op;
        }

        if (_pendingLoad != null)
        {
            Log.Warning($"Scene '{_pendingLoad.SceneName}' was still waiting to load; '{name}' replaces it");
            _pendingLoad.Error = "replaced by a later load";
            _pendingLoad.IsDone = true;
        }

        _pendingLoad = op;
        return op;
    }

    private void ProcessPendingLoad()
    {
        var op = _pendingLoad;
        if (op == null)
        {
            return;
        }

        // Cleared before loading, so a load requested by a hook, builder or listener is kept for
        // the next frame.
        _pendingLoad = null;
        LoadNow(op);
    }

    /// <summary>Replaces the active scene with a fresh build of <paramref name="op"/>'s scene.</summary>
    private void LoadNow(SceneLoadOperation op)
    {
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray())
        {
            Destroy(root);
        }

        // Flushed now rather than at the end of the frame, so the old scene's OnDestroy hooks
        // finish before the new scene exists.
        FlushDestroyQueue();
        old.IsLoaded = false;

        var scene = new Scene(op.SceneName);
        ActiveScene = scene;
        _buildingScene = scene;
        BeginBatch();
        try
        {
            SceneBuilders[op.SceneName](scene);
        }
        catch (Exception e)
        {
            // What was built before the exception stays and wakes in EndBatch, and the operation
            // still becomes done; callers tell failure by Error, not by IsDone.
            op.Error = $"Scene '{op.SceneName}' failed to build: {e}";
            Log.Error(op.Error);
        }
        finally
        {
            _buildingScene = null;
            EndBatch();
        }

        scene.IsLoaded = true;
        op.IsDone = true;
        // Listeners run after the scene's Awake and OnEnable hooks but before its Start hooks,
        // which follow in the same frame.
        foreach (var l in SceneLoaded.ToArray())
        {
            l(scene);
        }
    }

    /// <summary>
    /// Static initializers run in textual order, so the first world in Current is constructed while
    /// this is still null; the constructor must not sort with it.
    /// </summary>
    private static readonly Comparison<Component> _byOrder = CompareByOrder;

    private static int CompareByOrder(Component a, Component b)
    {
        var oa = ComponentTypeInfo.Of(a.GetType()).Order;
        var ob = ComponentTypeInfo.Of(b.GetType()).Order;
        // Lower order goes first: order 0 with index 2 precedes order 5 with index 1. Array.Sort
        // is not stable, so the creation index is needed to keep equal orders in creation
        // sequence.
        return oa != ob ? oa.CompareTo(ob) : a.CreationIndex.CompareTo(b.CreationIndex);
    }

    /// <summary>A failing hook is logged and the frame goes on; one broken component must not stop the game.</summary>
    // Static lambdas over the component: no delegate is made per call, so enabling and disabling allocate nothing.
    private static void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Error($"{hook} of {c} failed: {e}");
        }
    }
}
