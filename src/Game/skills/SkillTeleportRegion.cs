using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Hides the caster for the skill's duration and shows it again at a free point of a region at least a minimum
/// distance away; or, scripted, between two given points.
/// </summary>
public class SkillTeleportRegion : Skill
{
    public const float FULL_REGION_RETRY = 0.25f;

    /// <summary>Tries of a full region before the caster comes back where it left.</summary>
    public const int MAX_ARRIVAL_TRIES = 40;

    public enum ParticleOriginType
    {
        Base = 0,
        Body = 1,
    }

    public SceneObject? Effect;
    public ParticleOriginType ParticleOrigin = ParticleOriginType.Base;
    public float MinTeleportDistance = 3f;
    public float MinX;
    public float MaxX = 8f;
    public float MinY;
    public float MaxY = 6f;

    [NotCloned] private CharacterFlying? _flying;
    [NotCloned] private bool _mustResumeFly;
    [NotCloned] private Transform? _platformParent;
    [NotCloned] private Vector3 _departure;
    [NotCloned] private int _tries;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } caster)
        {
            return;
        }
        _flying = caster as CharacterFlying ?? caster.GetComponent<CharacterFlying>();
        SpawnParticle(caster.Transform.Position);
        DetachPlatform(caster);
        _mustResumeFly = _flying?.Flying is { IsFlying: true };
        _departure = caster.Transform.Position;
        _tries = 0;
        caster.SceneObject.SetActive(false);
        Teleport(Duration);
    }

    /// <summary>Brings the caster back at a free point of the region after the delay; a full region is tried again shortly.</summary>
    public void Teleport(float delay)
    {
        if (Character is not { } caster)
        {
            return;
        }
        Tweens.DelayedCall(delay, () => Arrive(caster)).LinkTo(caster.SceneObject);
    }

    private void Arrive(Character caster)
    {
        var at = _departure;
        // A hidden caster that can never land would stay hidden for good: after the bound it comes back where it left.
        if (caster.GetComponentInChildren<TargetRadiusCollider>(true) is not { Collider: not null } marker)
        {
            Log.Warning("Teleport " + SceneObject.Name + ": " + caster.SceneObject.Name + " has no radius marker; back where it left");
        }
        else
        {
            var from = caster.Transform.Position;
            if (ExtensionMethods.GetFreePosition(new Vector2(from.X, from.Y), marker.ScaledRadius(caster.SceneObject), marker.ScaledOffset(caster.SceneObject),
                    out var spot, MinX, MaxX, MinY, MaxY, MinTeleportDistance))
            {
                at = new Vector3(spot.X, spot.Y, 0f);
            }
            else if (++_tries < MAX_ARRIVAL_TRIES)
            {
                Teleport(FULL_REGION_RETRY);
                return;
            }
            else
            {
                Log.Warning("Teleport " + SceneObject.Name + ": no room in the region after " + MAX_ARRIVAL_TRIES + " tries; back where it left");
            }
        }
        caster.SceneObject.SetActive(true);
        if (_mustResumeFly)
        {
            _flying?.StartFlying();
        }
        Show(caster, at);
    }

    /// <summary>The scripted teleport: gone at once from the start, back at the end after the duration.</summary>
    public void TeleportFromTo(Vector3 start, Vector3 end)
    {
        if (Character is not { } caster)
        {
            return;
        }
        SoundEvent?.Play();
        SpawnParticle(start);
        DetachPlatform(caster);
        caster.SceneObject.SetActive(false);
        Tweens.DelayedCall(Duration, () =>
        {
            caster.SceneObject.SetActive(true);
            Show(caster, end);
        }).LinkTo(caster.SceneObject);
    }

    private void Show(Character caster, Vector3 at)
    {
        AttachPlatform(caster);
        caster.Transform.Position = at;
        SoundEvent?.Play();
        SpawnParticle(at);
        FinishSkill();
    }

    public virtual void SpawnParticle(Vector3 position)
    {
        if (Effect is null)
        {
            return;
        }
        var at = position;
        if (ParticleOrigin == ParticleOriginType.Body && Character?.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body)
        {
            at = body.Transform.Position;
        }
        Instantiate(Effect, at, Quaternion.Identity);
    }

    private void DetachPlatform(Character caster)
    {
        if (caster.Platform is { } platform)
        {
            _platformParent = platform.Transform.Parent;
            platform.Transform.SetParent(null, true);
        }
    }

    private void AttachPlatform(Character caster)
    {
        if (caster.Platform is { } platform && platform.IsAlive())
        {
            platform.Transform.SetParent(_platformParent ?? caster.Transform, true);
        }
    }
}
