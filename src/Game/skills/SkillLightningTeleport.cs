using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>The region teleport with a bolt from the top of the view at both ends; its bolt can also be struck on its own.</summary>
public class SkillLightningTeleport : SkillTeleportRegion
{
    public const float BOLT_TIME = 0.3f;

    public LightningBoltController? Lightning;

    public override void SpawnParticle(Vector3 position)
    {
        base.SpawnParticle(position);
        CreateLightning(position);
    }

    /// <summary>Strikes a bolt straight down onto the point; it goes with its target after a moment.</summary>
    public void CreateLightning(Vector3 target)
    {
        if (Lightning is null)
        {
            return;
        }
        var top = CameraController.GetCameraBounds().Top;
        var origin = new SceneObject("Origin_Holder");
        origin.Transform.Position = new Vector3(target.X, top, 0f);
        var end = new SceneObject("Target_Holder");
        end.Transform.Position = new Vector3(target.X, target.Y, 0f);
        var bolt = Instantiate(Lightning);
        bolt.DestroyWhenTargetGone = true;
        bolt.DelayToDestroy = BOLT_TIME;
        bolt.Init(origin.Transform, end.Transform);
        Tweens.DelayedCall(BOLT_TIME, () =>
        {
            Destroy(origin);
            Destroy(end);
        }).LinkTo(bolt.SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
