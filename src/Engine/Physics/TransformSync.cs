using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Moves poses between transforms and Aether: bodies and body-less colliders whose transform changed are moved in
/// the world (a collider whose scale, mirroring or offset changed is rebuilt), and after a step the moving bodies'
/// poses are written back. Transform versions tell what changed, so an unmoved scene costs one compare per object.
/// </summary>
internal sealed class TransformSync
{
    private readonly PhysicsSystem _system;

    public TransformSync(PhysicsSystem system) => _system = system;

    /// <summary>Told of every move handed to Aether, before it is made (the battle bench replays them on its bare world).</summary>
    public Action<Body, nkast.Aether.Physics2D.Common.Vector2, float>? Moving { get; set; }

    public void SyncBody(Body2D b)
    {
        var n = b.Native;
        var version = b.Transform.Version;
        if (n is null || version == b.SyncedVersion)
        {
            return;
        }
        b.SyncedVersion = version;
        var pose = Affine2D.FromMatrix(b.Transform.LocalToWorld);
        var p = pose.Translation.ToAether();
        var angle = pose.Angle;
        if (n.Position != p || MathF.Abs(n.Rotation - angle) > 1e-6f)
        {
            Moving?.Invoke(n, p, angle);
            n.SetTransform(ref p, angle);
            if (n.BodyType != BodyType.Static)
            {
                n.Awake = true;
            }
        }
        b.WrittenPosition = p.ToNumerics();
        b.WrittenAngle = angle;
    }

    public void SyncCollider(Collider2D c)
    {
        if (c.Host is null)
        {
            return;
        }
        var world = Affine2D.FromMatrix(c.Transform.LocalToWorld);
        Affine2D toHost;
        if (c.Body is not null)
        {
            var bodyPose = Affine2D.FromMatrix(c.Body.Transform.LocalToWorld);
            toHost = world.RelativeTo(bodyPose.Translation, bodyPose.Angle);
        }
        else
        {
            toHost = world.RelativeTo(world.Translation, world.Angle);
            var p = world.Translation.ToAether();
            if (c.Host.Position != p || MathF.Abs(c.Host.Rotation - world.Angle) > 1e-6f)
            {
                Moving?.Invoke(c.Host, p, world.Angle);
                c.Host.SetTransform(ref p, world.Angle);
                c.Host.Awake = true;
            }
        }
        if (!toHost.NearlyEquals(c.Geometry))
        {
            // Scale, mirroring or the offset from the body changed: the shapes must be rebuilt. On a body switched
            // off they are in no contact and no query, so that waits until they are needed.
            if (c.Body is not null && !c.OwnsHost && !c.Host.Enabled)
            {
                c.ShapesStale = true;
                return;
            }
            _system.FixtureBuilder.Apply(c);
        }
    }

    /// <summary>Writes the pose of every awake, moving body into its transform.</summary>
    public void WriteBack(List<Body2D> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var n = b.Native;
            if (n is null || !n.Enabled || !n.Awake || n.BodyType == BodyType.Static)
            {
                continue;
            }
            var p = n.Position.ToNumerics();
            var angle = n.Rotation;
            if (p == b.WrittenPosition && angle == b.WrittenAngle)
            {
                continue;
            }
            _system.Moved.Writing = b;
            _system.PoseWriter.Write(b.Transform, p, angle, HeardOnlyByItself(b));
            _system.Moved.Writing = null;
            b.WrittenPosition = p;
            b.WrittenAngle = angle;
            b.SyncedVersion = b.Transform.Version;
            // Its colliders' versions are left alone: this write queues none of them, and a collider is synced only
            // once a later move queues it, which also changes its version.
        }
    }

    // While a body writes its pose, its own marks and its colliders' are no-ops; when those are all its transform's
    // listeners, the write need not call them. Asked again only once a listener of its own transform came or went or
    // one of its colliders moved to another body: a version for the whole world changed with every blow in a large
    // battle and had every body ask again every step.
    private bool HeardOnlyByItself(Body2D b)
    {
        var version = b.Transform.ListenersVersion;
        if (b.ListenersCheckedVersion != version)
        {
            b.ListenersCheckedVersion = version;
            b.HeardOnlyByItself = OnlyOwnListeners(b);
        }
        return b.HeardOnlyByItself;
    }

    private static bool OnlyOwnListeners(Body2D b)
    {
        var listeners = b.Transform.PoseListeners;
        if (listeners is null)
        {
            return true;
        }
        for (var i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            if (l != b && !(l is Collider2D c && c.Body == b && c.System == b.System))
            {
                return false;
            }
        }
        return true;
    }
}
