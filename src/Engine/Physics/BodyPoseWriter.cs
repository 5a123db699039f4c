using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>Writes a body's world pose into its transform, undoing a mirrored parent's flip of the angle.</summary>
internal sealed class BodyPoseWriter
{
    // The parts of one figure share a parent: its angle and inverse are worked out once while it stays put.
    private Transform? _parent;
    private int _parentVersion;
    private Matrix4x4 _worldToParent;
    private float _parentAngle;
    private bool _parentMirrored;

    /// <summary>
    /// Sets the transform's local pose from a world one. When <paramref name="unheard"/> is set, the transform's own
    /// pose listeners are not told (the caller knows they would ignore this write).
    /// </summary>
    public void Write(Transform t, Vector2 position, float angle, bool unheard)
    {
        var parent = t.Parent;
        if (parent is null)
        {
            // Without a parent the world position is the local one: no matrix to build for its depth.
            Set(t, new Vector3(position, t.LocalPosition.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), unheard);
            return;
        }
        var z = t.Position.Z;
        if (parent != _parent || parent.Version != _parentVersion)
        {
            var p = Affine2D.FromMatrix(parent.LocalToWorld);
            _parentAngle = p.Angle;
            _parentMirrored = p.Mirrored;
            _worldToParent = parent.WorldToLocal;
            _parent = parent;
            _parentVersion = parent.Version;
        }
        var local = Vector3.Transform(new Vector3(position, z), _worldToParent);
        // Under a mirrored parent a local turn shows as the opposite world turn.
        var localAngle = _parentMirrored ? _parentAngle - angle : angle - _parentAngle;
        Set(t, local, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, localAngle), unheard);
    }

    private static void Set(Transform t, Vector3 position, Quaternion rotation, bool unheard)
    {
        if (unheard)
        {
            t.SetLocalPositionAndRotationUnheard(position, rotation);
        }
        else
        {
            t.SetLocalPositionAndRotation(position, rotation);
        }
    }
}
