using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// A soft, wobbling body: springs from this object's body to each target body, all tuned like the model spring on
/// this object and resting at the distance the targets were placed at.
/// </summary>
public class JellyMaker : SceneComponent
{
    /// <summary>The model for the springs made: its frequency and damping are copied.</summary>
    public SpringJoint2D? MainJoint;

    public List<Body2D> Targets = [];

    /// <summary>The springs this component made.</summary>
    public List<SpringJoint2D> Joints = [];

    /// <summary>Throws away the springs made before and makes one spring per target afresh.</summary>
    public void SetupSpring()
    {
        // Found before the old springs go: in play they linger until the end of the frame.
        MainJoint = FindMainJoint();
        for (var i = 0; i < Joints.Count; i++)
        {
            // A template is not in play: the joint goes at once; in play, at the end of the frame.
            Destroy(Joints[i]);
        }
        Joints.Clear();
        var frequency = MainJoint?.Frequency ?? 1f;
        var damping = MainJoint?.DampingRatio ?? 0f;
        var own = Transform.Position;
        for (var i = 0; i < Targets.Count; i++)
        {
            var target = Targets[i];
            if (!target.IsAlive())
            {
                continue;
            }
            var spring = SceneObject.AddComponent(new SpringJoint2D
            {
                ConnectedBody = target,
                Frequency = frequency,
                DampingRatio = damping,
                AutoConfigureConnectedAnchor = false,
                ConnectedAnchor = Vector2.Zero,
            });
            // Measured once from where the bodies stand now, then kept whatever the bodies do.
            var p = target.Transform.Position;
            spring.Distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(p.X, p.Y));
            Joints.Add(spring);
        }
    }

    // The first spring on the object that is not one of ours.
    private SpringJoint2D? FindMainJoint()
    {
        var springs = SceneObject.GetComponents<SpringJoint2D>();
        for (var i = 0; i < springs.Count; i++)
        {
            if (!springs[i].IsDestroyed && !Joints.Contains(springs[i]))
            {
                return springs[i];
            }
        }
        return null;
    }
}
