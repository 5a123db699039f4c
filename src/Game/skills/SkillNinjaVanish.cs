using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// The caster vanishes in a puff and reappears in another puff at a free spot of the region, at least a minimum
/// distance away, after the skill's duration. With no free spot the cast does not happen at all.
/// </summary>
public class SkillNinjaVanish : Skill
{
    public SceneObject? Effect;
    public Vector2 ParticleOffset;
    public float MinTeleportDistance = 4f;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    public override void InvokeSkill()
    {
        if (Character is not { } caster || caster.GetComponentInChildren<TargetRadiusCollider>(true) is not { } marker)
        {
            return;
        }
        var origin = new Vector2(caster.Transform.Position.X, caster.Transform.Position.Y);
        if (!ExtensionMethods.GetFreePosition(origin, marker.ScaledRadius(caster.SceneObject), marker.ScaledOffset(caster.SceneObject),
                out var spot, MinX, MaxX, MinY, MaxY, MinTeleportDistance))
        {
            return;
        }
        base.InvokeSkill();
        TeleportFromTo(caster.Transform.Position, new Vector3(spot.X, spot.Y, 0f));
    }

    /// <summary>Hides the caster and shows it at <paramref name="end"/> after the duration; the start is where it stands.</summary>
    public void TeleportFromTo(Vector3 start, Vector3 end)
    {
        if (Character is not { } caster)
        {
            return;
        }
        CreateEffect();
        // The platform waits where it stood, so the caster does not take it into hiding.
        var platform = caster.Platform.IsAlive() ? caster.Platform.Transform : null;
        platform?.SetParent(null, true);
        caster.SceneObject.SetActive(false);
        // Tied to the caster, which is hidden meanwhile: the call must run while its object is inactive.
        Tweens.DelayedCall(Duration, () => Arrive(caster, platform, end)).LinkTo(caster.SceneObject);
    }

    private void Arrive(Character caster, Transform? platform, Vector3 end)
    {
        if (platform is not null && platform.IsAlive())
        {
            platform.SetParent(caster.Transform, true);
        }
        caster.SceneObject.SetActive(true);
        caster.Transform.Position = end;
        CreateEffect();
        FinishSkill();
    }

    /// <summary>The puff at the caster's body, with the cast sound.</summary>
    public void CreateEffect()
    {
        SoundEvent?.Play();
        if (Effect is null || Character?.StickmanBodyparts?.GetBodypart(BodypartType.Body) is not { } body)
        {
            return;
        }
        var at = body.Transform.Position + new Vector3(ParticleOffset.X, ParticleOffset.Y, 0f);
        SceneObject.Instantiate(Effect, at, Quaternion.Identity);
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }
}
