/*
 * Builds hinge chains for the physics tests and measures how far their joints have drifted apart.
 * Build returns the hinges from the pinned end to the free end, and WorstGap takes that list after
 * the scene has been stepped.
 */
using System.Numerics;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>Horizontal chains of boxes joined by hinges, the first one pinned to the world.</summary>
internal static class Chains
{
    public static List<HingeJoint2D> Build(string name, Vector2 start, int parts, float linkLength = 0.5f, float limit = 30f)
    {
        var joints = new List<HingeJoint2D>();
        Body2D? previous = null;
        for (var i = 0; i < parts; i++)
        {
            // Centres lie half a link in from each end: with 0.5 links they are at 0.25, 0.75 and
            // so on from start.
            var link = Make.At(name + i, start + new Vector2((i + 0.5f) * linkLength, 0));
            Make.Box(link, new Vector2(linkLength, 0.1f));
            var body = Make.Body(link);
            // The anchor is the link's left end. The first hinge has no connected body, so it pins
            // to the world and swings without limits.
            var hinge = new HingeJoint2D
            {
                ConnectedBody = previous,
                Anchor = new Vector2(-linkLength / 2, 0),
                UseLimits = previous is not null,
                LowerAngle = -limit,
                UpperAngle = limit,
            };
            joints.Add(link.AddComponent(hinge));
            previous = body;
        }
        return joints;
    }

    /// <summary>The largest distance between the two world anchors of any joint.</summary>
    public static float WorstGap(List<HingeJoint2D> joints)
    {
        var worst = 0f;
        foreach (var j in joints)
        {
            var own = j.Transform.TransformPoint(new Vector3(j.Anchor, 0));
            // Without a connected body the other anchor is already a world point and must not be
            // transformed.
            var other = j.ConnectedBody is null
                ? new Vector3(j.ConnectedAnchor, 0)
                : j.ConnectedBody.Transform.TransformPoint(new Vector3(j.ConnectedAnchor, 0));
            worst = MathF.Max(worst, Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(other.X, other.Y)));
        }
        return worst;
    }
}
