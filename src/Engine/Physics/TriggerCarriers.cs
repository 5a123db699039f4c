using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Dynamic bodies without gravity or mass that carry triggers: Aether makes no contacts between two non-dynamic
/// bodies, so a trigger of a static or kinematic body (or of no body) rides on a carrier. Carriers of a body follow
/// it before every step, with its velocity, so they stay with it through the step.
/// </summary>
internal sealed class TriggerCarriers
{
    private readonly World _world;
    private readonly List<Collider2D> _carried = [];

    public TriggerCarriers(World world) => _world = world;

    /// <summary>A carrier at the pose: <paramref name="spare"/> (one the world let go of, with no fixtures) back in
    /// the world as a new one would start, or a new one.</summary>
    public Body Create(AVector2 position, float angle, Body? spare = null)
    {
        if (spare is not null)
        {
            // Out of the world these touch only the body itself; a carrier's gravity and CCD flags stay as set.
            spare.Awake = false;
            spare.Awake = true;
            spare.Enabled = true;
            spare.LinearVelocity = AVector2.Zero;
            spare.AngularVelocity = 0f;
            spare.Position = position;
            spare.Rotation = angle;
            spare.ResetMassData();
            _world.Add(spare);
            return spare;
        }
        var carrier = _world.CreateBody(position, angle, BodyType.Dynamic);
        carrier.IgnoreGravity = true;
        carrier.IgnoreCCD = true;
        return carrier;
    }

    /// <summary>A carrier made ahead of a spawn, out of the world, for <see cref="Create"/> to take.</summary>
    public static Body MakeAhead() => new() { BodyType = BodyType.Dynamic, IgnoreGravity = true, IgnoreCCD = true };

    /// <summary>Makes the collider's carrier follow its body.</summary>
    public void Add(Collider2D c) => _carried.Add(c);

    public void Remove(Collider2D c) => _carried.Remove(c);

    public void Sync()
    {
        for (var i = 0; i < _carried.Count; i++)
        {
            var c = _carried[i];
            var owner = c.Body?.Native;
            var host = c.Host;
            if (owner is null || host is null)
            {
                continue;
            }
            var p = owner.Position;
            if (host.Position != p || host.Rotation != owner.Rotation)
            {
                host.SetTransform(ref p, owner.Rotation);
            }
            // Same velocity, so it stays with a kinematic body moving through the step.
            if (host.LinearVelocity != owner.LinearVelocity)
            {
                host.LinearVelocity = owner.LinearVelocity;
            }
            if (host.AngularVelocity != owner.AngularVelocity)
            {
                host.AngularVelocity = owner.AngularVelocity;
            }
        }
    }
}
