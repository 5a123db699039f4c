namespace Varnhold.Engine.Scenes;

/// <summary>Finding transforms below another by name or path.</summary>
internal static class TransformSearch
{
    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public static Transform? Find(Transform root, string path)
    {
        // Walked segment by segment over the path itself: lookups run every frame in places, and must not allocate.
        var t = root;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            var children = t.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (part.SequenceEqual(children[i].SceneObject.Name))
                {
                    next = children[i];
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
            if (slash < 0)
            {
                return t;
            }
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Finds the nearest descendant with the name, searching breadth-first.</summary>
    public static Transform? FindDeepChild(Transform root, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            foreach (var c in t.ChildList)
            {
                if (c.SceneObject.Name == name)
                {
                    return c;
                }
                queue.Enqueue(c);
            }
        }
        return null;
    }
}
