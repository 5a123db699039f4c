using System.Collections;
using System.Reflection;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// The component kinds a piece of content brings into play: every component reachable from it through the templates,
/// their children, the assets their references name and whatever the game's own records in their fields hold.
/// </summary>
internal static class CarriedComponents
{
    /// <summary>The kinds of every component reachable from the roots, going no further into what <paramref name="stop"/> names.</summary>
    public static HashSet<Type> From(IEnumerable<object> roots, Func<object, bool>? stop = null)
    {
        var held = new HashSet<Type>();
        Walk(roots, stop, o =>
        {
            if (o is SceneComponent c)
            {
                held.Add(c.GetType());
            }
        });
        return held;
    }

    /// <summary>Every object of the kind reachable from the roots, going no further into what <paramref name="stop"/> names.</summary>
    public static List<T> Reachable<T>(IEnumerable<object> roots, Func<object, bool>? stop = null)
    {
        var found = new List<T>();
        Walk(roots, stop, o =>
        {
            if (o is T t)
            {
                found.Add(t);
            }
        });
        return found;
    }

    private static void Walk(IEnumerable<object> roots, Func<object, bool>? stop, Action<object> visit)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var root in roots)
        {
            queue.Enqueue(root);
        }
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            if (!seen.Add(o))
            {
                continue;
            }
            visit(o);
            if (stop?.Invoke(o) ?? false)
            {
                continue;
            }
            switch (o)
            {
                case SceneObject so:
                    foreach (var c in so.GetComponents<SceneComponent>())
                    {
                        queue.Enqueue(c);
                    }
                    for (var i = 0; i < so.Transform.ChildCount; i++)
                    {
                        queue.Enqueue(so.Transform.GetChild(i).SceneObject);
                    }
                    continue;
                case AssetReference { AssetGUID.Length: > 0 } reference:
                    if ((reference.Asset ?? Resources.Load<object>(reference.AssetGUID)) is { } asset)
                    {
                        queue.Enqueue(asset);
                    }
                    continue;
            }
            Fields(o, queue);
        }
    }

    private static void Fields(object o, Queue<object> queue)
    {
        for (var type = o.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetValue(o) is { } value)
                {
                    Enqueue(value, queue);
                }
            }
        }
    }

    private static void Enqueue(object value, Queue<object> queue)
    {
        if (value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || value is Delegate)
        {
            return;
        }
        if (value is IEnumerable list)
        {
            foreach (var e in list)
            {
                if (e is not null)
                {
                    Enqueue(e, queue);
                }
            }
            return;
        }
        // The game's own records; the engine's only where they hold content (objects and their parts).
        if (value is SceneObject or SceneComponent or AssetReference || value.GetType().Namespace?.StartsWith("Varnhold", StringComparison.Ordinal) == true
            && !value.GetType().IsValueType)
        {
            queue.Enqueue(value);
        }
    }
}
