using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    private static readonly List<Collider2D> _overlaps = [];

    // Reused by every search (all on the main thread): fliers look for a spot on each flight.
    private static readonly List<Vector2> _candidates = [];

    /// <summary>
    /// A free spot for a circle of <paramref name="radius"/> (centred at the spot + <paramref name="offset"/>) on the
    /// unit grid of the rectangle, tried in random order; false with (0, 0) when every spot is taken.
    /// </summary>
    public static bool GetFreePosition(float radius, Vector2 offset, out Vector2 position, float minX, float maxX, float minY,
        float maxY)
    {
        var candidates = GridCandidates(minX, maxX, minY, maxY).Shuffle();
        var mask = ~Layers.GetMask("ProjectilesTriggers", "Background");
        for (var i = 0; i < candidates.Count; i++)
        {
            if (Physics2D.OverlapCircle(candidates[i] + offset, radius, _overlaps, mask) == 0)
            {
                position = candidates[i];
                return true;
            }
        }
        position = Vector2.Zero;
        return false;
    }

    /// <summary>
    /// A free spot as above that also lies at least <paramref name="minDistance"/> and (when <paramref name="maxDistance"/>
    /// is above 0) at most <paramref name="maxDistance"/> from <paramref name="origin"/>; colliders on
    /// <paramref name="parent"/> or below it do not block. False with <paramref name="origin"/> when none qualifies.
    /// </summary>
    public static bool GetFreePosition(Vector2 origin, float radius, Vector2 offset, out Vector2 position, float minX, float maxX,
        float minY, float maxY, float minDistance = 0, float maxDistance = 0, Transform? parent = null, bool ignoreProjectiles = false)
    {
        var candidates = GridCandidates(minX, maxX, minY, maxY).Shuffle();
        var mask = ignoreProjectiles
            ? ~Layers.GetMask("ProjectilesTriggers", "Background", "Projectiles")
            : ~Layers.GetMask("ProjectilesTriggers", "Background");
        // The first overlap test synced the world's moves here; that stays so, even when no spot is near enough.
        if (candidates.Count > 0)
        {
            Physics2D.SyncTransforms();
        }
        for (var i = 0; i < candidates.Count; i++)
        {
            // The distance first: on a wide field most spots are too far, and testing them for room cost an overlap
            // query each, so a flier's search grew with the field. The spot taken is the same.
            var distance = Vector2.Distance(origin, candidates[i]);
            if (!(distance >= minDistance && (maxDistance <= 0 || distance <= maxDistance)))
            {
                continue;
            }
            Physics2D.OverlapCircle(candidates[i] + offset, radius, _overlaps, mask);
            if (parent is not null)
            {
                for (var c = _overlaps.Count - 1; c >= 0; c--)
                {
                    if (_overlaps[c].Transform.IsChildOf(parent))
                    {
                        _overlaps.RemoveAt(c);
                    }
                }
            }
            if (_overlaps.Count == 0)
            {
                position = candidates[i];
                return true;
            }
        }
        position = origin;
        return false;
    }

    // x outer, y inner, in whole steps from the minimum: the maximum is a candidate only a whole number of steps away.
    private static List<Vector2> GridCandidates(float minX, float maxX, float minY, float maxY)
    {
        var candidates = _candidates;
        candidates.Clear();
        for (var i = 0; minX + i <= maxX; i++)
        {
            for (var j = 0; minY + j <= maxY; j++)
            {
                candidates.Add(new Vector2(minX + i, minY + j));
            }
        }
        return candidates;
    }
}
