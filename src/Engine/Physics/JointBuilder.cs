using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Builds a joint's Aether joint once both of its bodies exist (a missing connected body means the world itself),
/// and releases it when the joint or one of its bodies goes; a released joint waits for its bodies to come back.
/// </summary>
internal sealed class JointBuilder
{
    private readonly PhysicsSystem _system;
    private readonly World _world;

    public JointBuilder(PhysicsSystem system, World world)
    {
        _system = system;
        _world = world;
    }

    public void Apply(Joint2D j)
    {
        j.Dirty = false;
        Release(j);
        if (!j.Registered)
        {
            return;
        }
        var own = j.OwnBody;
        var connected = j.ConnectedBody;
        if (own?.Native is null || !own.Registered || connected is not null && (connected.Native is null || !connected.Registered))
        {
            // Built once the bodies exist (their creation marks this joint again).
            return;
        }
        // Aether fixes the anchors and reference angle from the bodies' current poses: a body whose transform moved
        // since the last sync (an animated limb, a reactivated figure) would bind the joint to where it was.
        _system.Sync.SyncBody(own);
        if (connected is not null)
        {
            _system.Sync.SyncBody(connected);
        }
        var native = j.Build(_world, connected?.Native ?? _system.Ground, own.Native);
        native.CollideConnected = j.EnableCollision;
        native.Enabled = !j.IsBroken;
        j.Native = native;
        own.Joints.Add(j);
        connected?.Joints.Add(j);
    }

    /// <summary>Releases every joint on the body and queues each to be built again.</summary>
    public void ReleaseAll(Body2D b)
    {
        for (var i = b.Joints.Count - 1; i >= 0; i--)
        {
            var j = b.Joints[i];
            Release(j);
            _system.Changes.MarkDirty(j);
        }
    }

    private void Release(Joint2D j)
    {
        if (j.Native is null)
        {
            return;
        }
        if (j.Native.World is not null)
        {
            _world.Remove(j.Native);
        }
        j.Native = null;
        j.OwnBodyBuilt?.Joints.Remove(j);
        j.ConnectedBodyBuilt?.Joints.Remove(j);
    }
}
