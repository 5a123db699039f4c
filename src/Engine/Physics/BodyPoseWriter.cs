using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>Writes a body's world pose into its transform, undoing a mirrored parent's flip of the angle.</summary>
internal static class BodyPoseWriter
{
    public static void Write(Transform t, Vector2 position, float angle)
    {
        var z = t.Position.Z;
        var parent = t.Parent;
        Vector3 local;
        float localAngle;
        if (parent is null)
        {
            local = new Vector3(position, z);
            localAngle = angle;
        }
        else
        {
            var p = Affine2D.FromMatrix(parent.LocalToWorld);
            local = parent.InverseTransformPoint(new Vector3(position, z));
            // Under a mirrored parent a local turn shows as the opposite world turn.
            localAngle = p.Mirrored ? p.Angle - angle : angle - p.Angle;
        }
        t.SetLocalPositionAndRotation(local, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, localAngle));
    }
}
