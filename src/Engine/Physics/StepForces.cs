using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The forces applied before each step: gravity scaled per body (the world itself has none, since Aether has no
/// gravity scale) and the point effectors.
/// </summary>
internal sealed class StepForces
{
    private readonly List<PointEffector2D> _effectors = [];

    public void Register(PointEffector2D e) => _effectors.Add(e);

    public void Unregister(PointEffector2D e) => _effectors.Remove(e);

    /// <summary>Applies scaled gravity to awake dynamic bodies; true when one of them is a bullet.</summary>
    public static bool ApplyGravity(List<Body2D> bodies, Vector2 g)
    {
        var bullets = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var n = b.Native;
            // Forces wake bodies: a sleeping body gets none, as it would get no gravity in Aether either.
            if (n is null || n.BodyType != BodyType.Dynamic || !n.Enabled || !n.Awake)
            {
                continue;
            }
            bullets |= b.IsBullet;
            if (b.GravityScale != 0 && g != Vector2.Zero)
            {
                var f = (g * (n.Mass * b.GravityScale)).ToAether();
                n.ApplyForce(ref f);
            }
        }
        return bullets;
    }

    public void ApplyEffectors(float dt)
    {
        for (var i = 0; i < _effectors.Count; i++)
        {
            _effectors[i].Apply(dt);
        }
    }
}
