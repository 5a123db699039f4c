namespace Varnhold.Engine.Scenes;

/// <summary>Finding transforms below another by name or path.</summary>
internal static class TransformSearch
{
    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public static Transform? Find(Transform root, string path)
    {
        var t = root;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.ChildList)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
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
