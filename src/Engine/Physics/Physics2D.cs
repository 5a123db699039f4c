using System.Numerics;
using nkast.Aether.Physics2D;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Static access to the current loop's physics: gravity, the layer collision matrix, per-pair ignores and queries.
/// Queries first apply pending changes and sync moved transforms, take a layer mask, include triggers unless told
/// not to, and fill a caller's list (cleared first) in a fixed order: hits nearest first, overlaps by creation order.
/// </summary>
public static class Physics2D
{
    private static readonly int[] _layerMasks = CreateMatrix();

    private static PhysicsSystem System => EngineLoop.Current.GetSystem<PhysicsSystem>();

    internal static int MatrixVersion { get; private set; }

    /// <summary>World gravity in units per second squared ((0, -9.81) by default).</summary>
    public static Vector2 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>The debug drawing of colliders and joints.</summary>
    public static PhysicsDebugDraw DebugDraw => System.DebugDraw;

    /// <summary>The fastest a body can move at the current fixed step (Aether's per-step travel cap), units per second.</summary>
    public static float MaxSpeed => Settings.MaxTranslation / EngineLoop.Current.Time.FixedDeltaTime;

    /// <summary>Whether colliders on the two layers collide (and overlap).</summary>
    public static bool LayersCollide(int layerA, int layerB) => (_layerMasks[layerA & 31] & (1 << (layerB & 31))) != 0;

    /// <summary>Whether collisions between the two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>Switches collisions between two layers off (or on again); takes effect at the next step.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerMasks[layerA] &= ~(1 << layerB);
            _layerMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerMasks[layerA] |= 1 << layerB;
            _layerMasks[layerB] |= 1 << layerA;
        }
        MatrixVersion++;
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a bit mask.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _layerMasks[layer];
    }

    /// <summary>Sets the layers that collide with <paramref name="layer"/> (the matrix stays symmetric).</summary>
    public static void SetLayerCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (var other = 0; other < 32; other++)
        {
            var on = (mask & (1 << other)) != 0;
            if (on)
            {
                _layerMasks[layer] |= 1 << other;
                _layerMasks[other] |= 1 << layer;
            }
            else
            {
                _layerMasks[layer] &= ~(1 << other);
                _layerMasks[other] &= ~(1 << layer);
            }
        }
        MatrixVersion++;
    }

    /// <summary>Makes every layer collide with every other again; every new host starts so.</summary>
    [StaticReset]
    public static void ResetLayerCollisions()
    {
        Array.Fill(_layerMasks, Layers.ALL);
        MatrixVersion++;
    }

    /// <summary>Makes two colliders pass through each other (or not again); takes effect at the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => System.SetIgnored(a, b, ignore);

    /// <summary>Whether two colliders were set to ignore each other.</summary>
    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => System.IsIgnored(a, b);

    /// <summary>Applies pending changes and moves every body and collider to where its transform now is.</summary>
    public static void SyncTransforms() => System.SyncTransforms();

    /// <summary>Every collider along a ray of <paramref name="distance"/> units; a ray starting inside one hits it at 0.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results,
        int layerMask = Layers.ALL, bool includeTriggers = true) =>
        System.Queries.Raycast(origin, direction, distance, results, layerMask, includeTriggers);

    /// <summary>The nearest collider along a ray, if any.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit,
        int layerMask = Layers.ALL, bool includeTriggers = true)
    {
        var list = System.ScratchHits;
        var n = System.Queries.Raycast(origin, direction, distance, list, layerMask, includeTriggers);
        hit = n > 0 ? list[0] : default;
        list.Clear();
        return n > 0;
    }

    /// <summary>Every collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static int Linecast(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = Layers.ALL,
        bool includeTriggers = true) =>
        System.Queries.Raycast(start, end - start, (end - start).Length(), results, layerMask, includeTriggers);

    /// <summary>Every collider a circle touches as it moves along a direction; distance 0 lists what it overlaps now.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, List<RaycastHit2D> results,
        int layerMask = Layers.ALL, bool includeTriggers = true, Body2D? ignoreBody = null) =>
        System.Queries.CircleCast(origin, radius, direction, distance, results, layerMask, includeTriggers, ignoreBody);

    /// <summary>Every collider a box (turned by <paramref name="angle"/> degrees) touches as it moves along a direction.</summary>
    public static int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance,
        List<RaycastHit2D> results, int layerMask = Layers.ALL, bool includeTriggers = true, Body2D? ignoreBody = null) =>
        System.Queries.BoxCast(origin, size, angle, direction, distance, results, layerMask, includeTriggers, ignoreBody);

    /// <summary>Every collider overlapping a circle.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = Layers.ALL,
        bool includeTriggers = true) =>
        System.Queries.OverlapCircle(point, radius, results, layerMask, includeTriggers);

    /// <summary>Every collider overlapping a box turned by <paramref name="angle"/> degrees.</summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = Layers.ALL,
        bool includeTriggers = true) =>
        System.Queries.OverlapBox(point, size, angle, results, layerMask, includeTriggers);

    /// <summary>Every collider containing a point.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = Layers.ALL,
        bool includeTriggers = true) =>
        System.Queries.OverlapPoint(point, results, layerMask, includeTriggers);

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public static Vector2 ClosestPoint(Vector2 point, Collider2D collider) => collider.ClosestPoint(point);

    private static int[] CreateMatrix()
    {
        var m = new int[32];
        Array.Fill(m, Layers.ALL);
        return m;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
        }
    }
}
