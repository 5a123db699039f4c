using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Keeps the Aether body and fixture of a body that leaves the world (a pooled projectile switched off) and puts
/// them back when it returns, instead of building new ones each time. A kept body goes back to the end of the
/// world's body list and its fixture re-enters the broad phase where a new one would, both reset to what new ones
/// start with, so the world steps as it would with new ones; the one leeway is the one a live collider has, whose
/// shape is kept while its map to the body drifts within rounding.
/// </summary>
internal sealed class BodyRecycler
{
    private readonly World _world;

    public BodyRecycler(World world) => _world = world;

    /// <summary>
    /// Detaches the fixtures of <paramref name="b"/>'s body while it is still in the world, so both can be kept.
    /// Only a body with at most one fixture and no joints is kept: the world would take several fixtures' contacts
    /// away in another order.
    /// </summary>
    public void Keep(Body2D b)
    {
        var native = b.Native!;
        b.Spare = null;
        var fixtures = native.FixtureList;
        if (fixtures.Count > 1 || native.JointList is not null)
        {
            return;
        }
        if (fixtures.Count == 1)
        {
            var f = fixtures[0];
            if (f.Tag is not ColliderFixture { Collider: var c } || c.Host != native || c.Fixtures.Count != 1 || !c.KeepsShapes)
            {
                return;
            }
            // The filter a new fixture starts with, set while it can still be touched; the touch dies with its proxy.
            f.CollisionCategories = Category.Cat1;
            f.CollidesWith = Category.All;
            native.Remove(f);
            c.KeepSpare(native);
        }
        b.Spare = native;
    }

    /// <summary>
    /// The kept body of <paramref name="b"/> (or one made ahead of its spawn, never in a world) in the world at the
    /// pose, as a new one would be (out of the world its state is what the last step left), or null when there is none.
    /// </summary>
    public Body? TakeBack(Body2D b, Vector2 position, float angle, BodyType type)
    {
        var n = b.Spare;
        b.Spare = null;
        if (n is null || n.World is not null || n.FixtureList.Count > 0)
        {
            return null;
        }
        // Out of the world these touch only the body itself.
        n.Awake = false;
        n.Awake = true;
        n.Enabled = true;
        n.FixedRotation = false;
        n.Position = position;
        n.Rotation = angle;
        n.BodyType = type;
        n.ResetMassData();
        _world.Add(n);
        return n;
    }

    /// <summary>
    /// Puts the collider's kept fixture back on <paramref name="host"/> when its map to the host is the one its shape
    /// was built for, within what a live collider is allowed to drift before it is rebuilt; false (and the spare
    /// dropped) otherwise.
    /// </summary>
    public static bool TryRestore(Collider2D c, Body host, in Affine2D toHost)
    {
        var spare = c.SpareFixture;
        if (spare is null)
        {
            return false;
        }
        var built = c.SpareGeometry;
        var same = c.SpareHost == host && built.NearlyEquals(toHost) && spare.Fixture.Body is null;
        c.DropSpare();
        if (!same)
        {
            return false;
        }
        // What the kept shape was built for, as after a rebuild: later drift is measured from it.
        c.Geometry = built;
        host.Add(spare.Fixture);
        c.Fixtures.Add(spare);
        return true;
    }
}
