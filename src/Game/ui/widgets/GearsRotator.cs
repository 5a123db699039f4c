/*
 * Converts the followed object's Z angle into a frame index on each tick and toggles the gear
 * objects whose state differs.
 */
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>Shows the one gear frame that matches the rotation of the object it follows.</summary>
public class GearsRotator : SceneComponent
{
    public Transform? ObjectToFollow;
    public SceneObject[] Gears = [];
    public float RotationStep = 10f;

    protected override void OnTick()
    {
        if (ObjectToFollow is null || Gears.Length == 0 || RotationStep <= 0f)
        {
            return;
        }
        var angle = ObjectToFollow.LocalEulerAngles.Z % 360f;
        if (angle < 0f)
        {
            // The remainder keeps the sign of the angle, so -30 becomes 330 and the index stays
            // non-negative.
            angle += 360f;
        }
        // With a step of 10 and 3 gears, 47 degrees gives step 4 and frame 1.
        var frame = (int)MathF.Floor(angle / RotationStep) % Gears.Length;
        for (var i = 0; i < Gears.Length; i++)
        {
            if (Gears[i] is { } gear && gear.ActiveSelf != (i == frame))
            {
                gear.SetActive(i == frame);
            }
        }
    }
}
