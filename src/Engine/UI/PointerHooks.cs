/*
 * Tells which pointer hooks a component type overrides, and which object in the hierarchy should
 * get them. Of works out a type's flags by reflection-style name lookups and caches them; Handles
 * tests an object's live components against them, and FindHandler climbs the parents until Handles
 * succeeds.
 */
using System.Collections.Concurrent;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Which pointer hooks a component type overrides, found once per type.</summary>
internal static class PointerHooks
{
    /// <summary>
    /// Entries need no invalidation, since a type's overrides do not change. Racing threads may
    /// compute one twice, with the same result.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PointerHook> _cache = new();

    public static PointerHook Of(Type type) => _cache.GetOrAdd(type, static t =>
    {
        var h = PointerHook.None;
        // Types without pointer hooks skip the eight lookups.
        if (!HookMask.Of(t).Pointer)
        {
            return h;
        }
        // The names are plain strings, so renaming a hook method means changing its string here
        // too.
        h |= HookMask.Overrides(t, "OnPressed") ? PointerHook.Pressed : 0;
        h |= HookMask.Overrides(t, "OnPressStart") ? PointerHook.PressStart : 0;
        h |= HookMask.Overrides(t, "OnPressEnd") ? PointerHook.PressEnd : 0;
        h |= HookMask.Overrides(t, "OnHoverEnter") ? PointerHook.HoverEnter : 0;
        h |= HookMask.Overrides(t, "OnHoverExit") ? PointerHook.HoverExit : 0;
        h |= HookMask.Overrides(t, "OnDragStart") ? PointerHook.DragStart : 0;
        h |= HookMask.Overrides(t, "OnDragMove") ? PointerHook.DragMove : 0;
        h |= HookMask.Overrides(t, "OnDragEnd") ? PointerHook.DragEnd : 0;
        return h;
    });

    /// <summary>Whether a live component on the object handles any of <paramref name="hooks"/>.</summary>
    public static bool Handles(SceneObject o, PointerHook hooks)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // One shared flag is enough, so a combined mask such as AnyDrag matches a component
            // with just DragMove.
            if (c.IsActiveAndEnabled && (Of(c.GetType()) & hooks) != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The object itself or the nearest parent with a live handler of <paramref name="hooks"/>.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerHook hooks)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handles(t.SceneObject, hooks))
            {
                return t.SceneObject;
            }
        }
        return null;
    }
}
