using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vampires;

/// <summary>A zombie on the ground that dodges predicted shots by turning into a bat, when idle and not cooling down.</summary>
public class ZombieVampire : CharacterShooter
{
    private static readonly int _isIdle = Animator.StringToHash("IsIdle");

    public SpawnWrapperSO? VampireBatSO;
    public SceneObject? TransformParticle;
    public AudioEvent? TransformSound;

    [NotCloned]
    private TweenHandle _cooldown;

    public bool IsTransformOnCooldown { get; set; }

    public override void Preload()
    {
        base.Preload();
        VampireBatSO?.Preload();
    }

    public void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        if (!IsTransformOnCooldown && Animator is { } animator && animator.ContainsParam(_isIdle) && animator.GetBool(_isIdle))
        {
            CastTransform();
        }
    }

    public void CastTransform()
    {
        if (IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        var at = Transform.Position;
        var percent = HP.Full > 0f ? HP.Value / HP.Full : 1f;
        if (VampireForms.Successor(this, VampireBatSO) is not { } next)
        {
            return;
        }
        if (next is ZombieVampireBat bat)
        {
            bat.SetTransformHealthPercentage(percent);
        }
        // The bat keeps to the height the vampire stood at, so the vampire it turns back into stands there too.
        if (next.GetComponent<Flying>() is { } flying)
        {
            flying.MinY = at.Y;
            flying.MaxY = at.Y;
        }
        next.IsImmune = true;
        Tweens.DelayedCall(0.5f, () => next.IsImmune = false).LinkTo(next.SceneObject, LinkBehaviour.PauseWhileInactive);
        Destroy(SceneObject);
        VampireForms.Puff(at, TransformParticle, TransformSound);
        IsTransformOnCooldown = true;
    }

    public void StartCooldown(float seconds)
    {
        IsTransformOnCooldown = true;
        // A newer hold replaces a running one, so an older, shorter timer does not cut it short.
        _cooldown.Kill();
        _cooldown = Tweens.DelayedCall(seconds, () => IsTransformOnCooldown = false).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
