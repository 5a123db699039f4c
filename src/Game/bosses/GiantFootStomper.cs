using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses;

/// <summary>
/// Gives heavy walkers their weight: after a few silent first steps, each footstep of the walk plays a step sound
/// and shakes the camera. Other code stomps directly, for instance when a heavy body lands.
/// </summary>
public class GiantFootStomper : SceneComponent
{
    // A footstep of a clip faded in at less than this does not count.
    private const float MIN_CLIP_WEIGHT = 0.5f;
    private const float NO_SHAKE = 0.001f;

    public AudioEvent? WalkSound;
    public float WalkShakeForce = 0.1f;
    public float WalkShakeStrength = 0.2f;
    public int StepSkips;

    /// <summary>One footstep: the walk animation's event, or none when code stomps directly.</summary>
    public void Stomp(AnimationEvent? animationEvent)
    {
        if (animationEvent is not null && animationEvent.AnimatorClipInfo.Weight < MIN_CLIP_WEIGHT)
        {
            return;
        }
        if (!Enabled)
        {
            return;
        }
        var skips = StepSkips;
        StepSkips--;
        if (skips < 1)
        {
            Stomp(WalkShakeForce, WalkShakeStrength);
        }
    }

    /// <summary>One stomp with its own shake; the shake stays off when the walk's shake is turned off.</summary>
    public void Stomp(float duration, float strength)
    {
        WalkSound?.Play();
        if (WalkShakeForce > NO_SHAKE)
        {
            CameraController.ShakeCamera(duration, strength);
        }
    }
}
