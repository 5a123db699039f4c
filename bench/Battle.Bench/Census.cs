/*
 * Takes a snapshot of a battle as one line of text. Characters, bodies and touching contacts are
 * sorted into tiles by their x position, while contacts, colliders, hit sets and heap are totals
 * or averages for the whole field. It forces a full collection, so it belongs outside timed
 * frames.
 */
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bench.Battle;

/// <summary>
/// What a battle holds per tile (figures alive, bodies awake, contacts touching) and how large its heap is, to show
/// each tile of a larger field fights as the 1× battle does.
/// </summary>
internal static class Census
{
    public static string Of(EngineBattle battle, int tiles)
    {
        var alive = new int[tiles];
        var awake = new int[tiles];
        var bodies = new int[tiles];
        var touching = new int[tiles];
        // Floor gives the tile and the clamp keeps strays in range: with two tiles, x = 20 gives
        // 39 / 38, tile 1, and x = -25 gives -1, counted in tile 0.
        int Tile(float x) => Math.Clamp((int)Math.Floor((x - Field.LEFT) / Field.WIDTH), 0, tiles - 1);
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (!c.IsDead)
            {
                alive[Tile(c.Transform.Position.X)]++;
            }
        }
        foreach (var b in battle.Physics.World.BodyList)
        {
            var t = Tile(b.Position.X);
            bodies[t]++;
            if (b.Awake && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            {
                awake[t]++;
            }
        }
        var contacts = 0;
        foreach (var c in battle.Physics.World.ContactList)
        {
            // The list also holds pairs whose bounding boxes merely overlap, so this total can
            // exceed the touching ones.
            contacts++;
            if (c.IsTouching)
            {
                touching[Tile(c.FixtureA.Body.Position.X)]++;
            }
        }
        long setCapacity = 0, setCount = 0;
        foreach (var p in battle.Projectiles)
        {
            setCapacity += p.GetAffectedColliders().Capacity + p.GetAffectedTargets().Capacity;
            setCount += p.GetAffectedColliders().Count + p.GetAffectedTargets().Count;
        }
        // The memory info describes the latest collection, so one is forced first to make the heap
        // size current.
        GC.Collect();
        var heap = GC.GetGCMemoryInfo().HeapSizeBytes;
        return $"{tiles}×: alive per tile [{string.Join(' ', alive)}], bodies [{string.Join(' ', bodies)}], awake [{string.Join(' ', awake)}], " +
               $"touching [{string.Join(' ', touching)}], contacts {contacts}, colliders {SceneManager.FindAllOfType<Collider2D>().Count}, " +
               $"arrows' hit sets: {setCount / (double)battle.Projectiles.Length:F1} entries, {setCapacity / (double)battle.Projectiles.Length:F0} room each; heap {heap / 1e6:F1} MB";
    }
}
