/*
 * Finds components by type on an object and its relatives, either the first match or all of them.
 * Downward searches recurse through the transforms' child lists, and upward ones follow the parent
 * links; both begin with the object itself. The searches differ in how they judge activity:
 * InChildren and the upward ones read the state in the hierarchy, while AllInChildren reads each
 * object's own switch.
 */
namespace Varnhold.Engine.Scenes;

/// <summary>
/// Component look-ups over the hierarchy: down through children depth-first, up through parents nearest first.
/// Inactive objects are skipped unless asked for; templates count as active so their trees can be searched.
/// </summary>
internal static class ComponentSearch
{
    public static T? InChildren<T>(SceneObject root, bool includeInactive) where T : class
    {
        if (!includeInactive && !root.ActiveInHierarchy && !root.IsTemplate)
        {
            return null;
        }
        // InChildren and FirstBelow call each other once per level, so the activity test above
        // runs again for every child.
        return FirstBelow<T>(root, includeInactive);
    }

    private static T? FirstBelow<T>(SceneObject o, bool includeInactive) where T : class
    {
        var own = o.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // A template passes the test in InChildren whatever its own switch says, so
            // switched-off children must be caught here.
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }
            var found = InChildren<T>(child, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public static void AllInChildren<T>(SceneObject o, List<T> results, bool includeInactive) where T : class
    {
        // Returning here leaves out the whole subtree, not just this object.
        if (!includeInactive && !o.ActiveSelf)
        {
            return;
        }
        // One list travels through the recursion, which relies on GetComponents appending to it; a
        // parent's components come before its children's.
        o.GetComponents(results);
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            AllInChildren(children[i].SceneObject, results, includeInactive);
        }
    }

    public static T? InParent<T>(SceneObject o, bool includeInactive) where T : class
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var p = t.SceneObject;
            if (!includeInactive && !p.ActiveInHierarchy && !p.IsTemplate)
            {
                // Skips only this object; an active ancestor further up can still match.
                continue;
            }
            var c = p.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    public static void AllInParent<T>(SceneObject o, List<T> results, bool includeInactive) where T : class
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy || t.SceneObject.IsTemplate)
            {
                t.SceneObject.GetComponents(results);
            }
        }
    }
}
