namespace Varnhold.Engine.Rendering;

/// <summary>Orders draw items back to front.</summary>
internal sealed class DrawItemComparer : IComparer<DrawItem>
{
    public static readonly DrawItemComparer Instance = new();

    // Sorting with an IComparer wraps its Compare in a new delegate on every call; a cached one allocates nothing.
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        var c = Level(a.Layer0, a.Order0, b.Layer0, b.Order0, a.Group0, b.Group0);
        if (c != 0)
        {
            return c;
        }
        if (a.Group0 != 0 && a.Levels > 1 && b.Levels > 1)
        {
            // Same outer group: sort inside it.
            c = Level(a.Layer1, a.Order1, b.Layer1, b.Order1, a.Group1, b.Group1);
            if (c != 0)
            {
                return c;
            }
            if (a.Group1 != 0 && a.Levels > 2 && b.Levels > 2)
            {
                c = Level(a.Layer2, a.Order2, b.Layer2, b.Order2, 0, 0);
                if (c != 0)
                {
                    return c;
                }
            }
        }
        // Farther first, then the order renderers came alive.
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static int Level(int layerA, int orderA, int layerB, int orderB, int groupA, int groupB)
    {
        var c = layerA.CompareTo(layerB);
        if (c != 0)
        {
            return c;
        }
        c = orderA.CompareTo(orderB);
        // Keep each group's members together.
        return c != 0 ? c : groupA.CompareTo(groupB);
    }
}
