namespace Varnhold.Engine.Physics;

/// <summary>
/// Keeps query results in a fixed order: hits by distance, ties and overlaps by the colliders' creation order, one
/// entry per collider. Insertion sorts, since result lists are short and this allocates nothing.
/// </summary>
internal static class QueryResults
{
    public static void AddNearest(List<RaycastHit2D> results, RaycastHit2D hit)
    {
        // One hit per collider (a capsule is three fixtures): keep the nearest.
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Collider == hit.Collider)
            {
                if (hit.Fraction < results[i].Fraction)
                {
                    results[i] = hit;
                }
                return;
            }
        }
        results.Add(hit);
    }

    public static void AddUnique(List<Collider2D> results, Collider2D c)
    {
        if (!Contains(results, c))
        {
            results.Add(c);
        }
    }

    public static bool Contains(List<Collider2D> results, Collider2D c)
    {
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i] == c)
            {
                return true;
            }
        }
        return false;
    }

    public static void SortHits(List<RaycastHit2D> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && (hits[j].Fraction > h.Fraction ||
                              hits[j].Fraction == h.Fraction && hits[j].Collider.InstanceId > h.Collider.InstanceId))
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    public static void SortColliders(List<Collider2D> colliders)
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var j = i - 1;
            while (j >= 0 && colliders[j].InstanceId > c.InstanceId)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }
}
