/*
 * Moves objects and components through their life: created, activated, deactivated, destroyed.
 * RefreshObject first settles the active state of a whole branch in Walk, then runs the hooks in
 * separate passes, while RefreshComponent does the same for one component. Hooks may change the
 * tree or call back into this class, so flags are set before each hook runs and checked again
 * afterwards. An exception in a hook is logged and does not stop the others.
 */
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// Delivers the creation, activation, deactivation and destruction hooks when objects change state. Newly live
/// objects get <c>OnCreate</c> on every component of the batch before any <c>OnActivated</c>.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Reused lists that spare an allocation per refresh, one pair per thread.
    /// </summary>
    [ThreadStatic] private static List<SceneObject>? _scratchOn;
    [ThreadStatic] private static List<SceneObject>? _scratchOff;

    public static void RefreshObject(SceneObject root)
    {
        var parent = root.Transform.Parent;
        // A root object has no parent to ask, so it follows its scene; without a scene it counts
        // as inactive.
        var parentActive = parent is null ? root.Scene?.IsLive ?? false : parent.SceneObject.ActiveInHierarchy;
        var on = _scratchOn is { Count: 0 } ? _scratchOn : new List<SceneObject>();
        var off = _scratchOff is { Count: 0 } ? _scratchOff : new List<SceneObject>();
        // The lists are taken out of the fields while in use. A hook that triggers another refresh
        // then gets its own lists instead of changing the ones being looped over here.
        _scratchOn = null;
        _scratchOff = null;
        Walk(root, parentActive, on, off);

        for (var i = 0; i < off.Count; i++)
        {
            // A deactivation hook may have moved this object out from under the branch, live again.
            if (!off[i].ActiveInHierarchy)
            {
                DeactivateObject(off[i]);
            }
        }
        for (var i = 0; i < on.Count; i++)
        {
            var comps = on[i].ComponentList;
            for (var c = 0; c < comps.Count; c++)
            {
                // Asked again for each component, because the OnCreate of an earlier one may have
                // switched the object off. Disabled components are created as well; only
                // activation needs Enabled.
                if (on[i].ActiveInHierarchy)
                {
                    Create(comps[c]);
                }
            }
        }
        for (var i = 0; i < on.Count; i++)
        {
            var comps = on[i].ComponentList;
            for (var c = 0; c < comps.Count; c++)
            {
                var comp = comps[c];
                // Any hook run so far may have disabled, destroyed or already activated this
                // component, so everything is checked again just before activation.
                if (on[i].ActiveInHierarchy && comp.Enabled && comp.IsCreated && !comp.IsActivated && !comp.IsDestroyed)
                {
                    Activate(comp);
                }
            }
        }
        on.Clear();
        off.Clear();
        _scratchOn = on;
        _scratchOff = off;
    }

    /// <summary>An object re-parented out of a branch that is being destroyed is no longer part of that destroy.</summary>
    public static void Escape(SceneObject o)
    {
        // DestroyObjectNow reads this flag before deactivating each object and once more before
        // its OnDestroyed pass, so an escape has to happen by then to count.
        o.IsDestroying = false;
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Escape(children[i].SceneObject);
        }
    }

    public static void RefreshComponent(SceneComponent comp)
    {
        var obj = comp.SceneObject;
        if (obj is null || comp.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return;
        }
        Create(comp);
        // OnCreate may have disabled or destroyed the component, switched its object off, or
        // activated it through a nested call.
        if (comp.Enabled && !comp.IsActivated && comp.IsCreated && !comp.IsDestroyed && obj.ActiveInHierarchy)
        {
            Activate(comp);
        }
        else if (!comp.Enabled && comp.IsActivated)
        {
            Deactivate(comp);
        }
    }

    private static void Walk(SceneObject o, bool parentActive, List<SceneObject> on, List<SceneObject> off)
    {
        // Children receive this result as their parent's state, so one switched-off object turns
        // off everything below it. No hook runs during the walk, so hooks see the final state of
        // the whole branch.
        var state = parentActive && o.ActiveSelf && !o.IsDestroyed && !o.IsDestroying;
        if (state != o.ActiveInHierarchy)
        {
            o.ActiveInHierarchy = state;
            (state ? on : off).Add(o);
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].SceneObject, state, on, off);
        }
    }

    private static void DeactivateObject(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var c = 0; c < comps.Count; c++)
        {
            var comp = comps[c];
            if (comp.IsActivated)
            {
                Deactivate(comp);
            }
            // Routines die with their object's activity, even on a disabled component.
            comp.StopAllRoutines();
        }
    }

    private static void Create(SceneComponent comp)
    {
        if (comp.IsCreated || comp.IsDestroyed)
        {
            return;
        }
        // Set before the hook, so a nested refresh cannot run OnCreate twice, and a hook that
        // throws is not tried again.
        comp.IsCreated = true;
        try
        {
            comp.OnCreate();
        }
        catch (Exception e)
        {
            Report(e, comp, "OnCreate");
        }
    }

    private static void Activate(SceneComponent comp)
    {
        comp.IsActivated = true;
        var loop = EngineLoop.Current;
        loop.Register(comp);
        try
        {
            comp.OnActivated();
        }
        catch (Exception e)
        {
            Report(e, comp, "OnActivated");
        }
        // OnActivated may have deactivated the component again, in which case no start is queued.
        // The two start flags keep a component that is toggled off and on from being queued a
        // second time.
        if (!comp.IsStarted && !comp.StartQueued && comp.IsActivated)
        {
            comp.StartQueued = true;
            loop.QueueStart(comp);
        }
    }

    private static void Deactivate(SceneComponent comp)
    {
        comp.IsActivated = false;
        // Objects can be torn down when no loop exists, hence the variant that may return null.
        EngineLoop.CurrentOrNull?.Unregister(comp);
        try
        {
            comp.OnDeactivated();
        }
        catch (Exception e)
        {
            Report(e, comp, "OnDeactivated");
        }
    }

    public static void DestroyObjectNow(SceneObject root)
    {
        // Stops a destroy hook from starting the same destroy again. An object merely marked as
        // part of a larger destroy has not set DestroyStarted and may still be destroyed on its
        // own; the component flags then keep its hooks from running twice.
        if (root.IsDestroyed || root.IsDestroying && root.DestroyStarted)
        {
            return;
        }
        // The tree is captured before any hook runs, since hooks may re-parent objects while the
        // passes loop over them.
        var all = new List<SceneObject>();
        Collect(root, all);
        foreach (var o in all)
        {
            o.IsDestroying = true;
        }
        root.DestroyStarted = true;
        foreach (var o in all)
        {
            // An object a deactivation hook moved out of the tree (an effect left to finish) escapes.
            if (!o.IsDestroying)
            {
                continue;
            }
            o.ActiveInHierarchy = false;
            DeactivateObject(o);
        }
        // Drops the objects that escaped during deactivation, so they get neither OnDestroyed nor
        // the destroyed mark.
        all.RemoveAll(static o => !o.IsDestroying);
        foreach (var o in all)
        {
            var comps = o.ComponentList;
            for (var c = 0; c < comps.Count; c++)
            {
                CallDestroyed(comps[c]);
            }
        }
        // Marked only after every hook ran, so OnDestroyed can still reach its siblings.
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            foreach (var c in o.ComponentList)
            {
                c.IsDestroyed = true;
            }
        }
        // Only the root is unhooked from its parent or scene; the objects below stay attached to
        // it.
        var parent = root.Transform.Parent;
        if (parent is not null)
        {
            root.Transform.DetachForDestroy();
        }
        else
        {
            root.Scene?.RemoveRoot(root);
        }
    }

    public static void DestroyComponentNow(SceneComponent comp)
    {
        if (comp.IsDestroyed)
        {
            return;
        }
        if (comp.IsActivated)
        {
            Deactivate(comp);
        }
        // Stopped even if the component was not active. The component leaves its object's list
        // only after OnDestroyed, so the hook still finds it there.
        comp.StopAllRoutines();
        CallDestroyed(comp);
        comp.IsDestroyed = true;
        comp.SceneObject.ComponentList.Remove(comp);
        comp.SceneObject.ComponentsChanged();
    }

    private static void CallDestroyed(SceneComponent comp)
    {
        // OnDestroyed pairs with OnCreate: a component that was never created does not get it, and
        // the flag limits it to one call.
        if (comp.IsDestroyed || comp.DestroyHookCalled || !comp.IsCreated)
        {
            return;
        }
        comp.DestroyHookCalled = true;
        try
        {
            comp.OnDestroyed();
        }
        catch (Exception e)
        {
            Report(e, comp, "OnDestroyed");
        }
    }

    private static void Collect(SceneObject o, List<SceneObject> all)
    {
        // Parents are added before their children, so the destroy hooks run from the top down.
        all.Add(o);
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject, all);
        }
    }

    public static void Report(Exception e, SceneComponent comp, string hook) =>
        Log.Exception(e, "Exception in " + comp.GetType().Name + "." + hook + " on '" + comp.SceneObject?.Name + "'");
}
