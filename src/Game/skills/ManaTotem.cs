using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A carved post planted beside its owner that gives it a share of its full mana every <see cref="Delay"/> seconds
/// until it is broken. It rises masked and immune, and can be hit once it has appeared.
/// </summary>
public class ManaTotem : Character, IOwnable
{
    public const float SHOW_SLIDER_TIME = 0.25f;

    public float Delay = 1f;
    public float HealthCoefficient = 1f;
    public float ManaRestorePercent = 0.05f;
    public AudioEvent? RestoreSound;
    public SceneObject? Mask;
    public SceneObject? RestoreParticle;
    public ParticleSystem? TotemParticle;
    public ParticleSystem? DestroyParticle;

    [NotCloned] private TweenHandle _tween;

    public Character? Owner { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Platform?.HideSlider(0f);
        TotemBody.ResistElements(this);
        IsImmune = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner is not null)
        {
            HP.Base = Owner.HP.Full * HealthCoefficient;
        }
        _tween = Tweens.DelayedCall(Delay, RecoverMana).SetLoops(-1).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Called by the rise clip when the totem has appeared.</summary>
    public void Spawn()
    {
        Mask?.SetActive(false);
        IsImmune = false;
        Platform?.ShowSlider(SHOW_SLIDER_TIME);
    }

    public void RecoverMana()
    {
        if (Owner is not { IsDead: false } owner || !owner.IsAlive())
        {
            return;
        }
        owner.MP.Restore(owner.MP.Full * ManaRestorePercent);
        if (RestoreParticle is not null)
        {
            Instantiate(RestoreParticle, owner.Transform);
        }
        RestoreSound?.Play();
        TotemParticle?.Play();
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        _tween.Kill();
        DestroyParticle?.Play();
    }

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        BreakParts();
    }

    public override void ReleasePart(Bodypart? part) => TotemBody.Release(this, part);

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TotemBody.Throw(this, part, 1f, 2f, 0.1f, 0.5f);
    }

    public override void SetDeadlayers() => TotemBody.DeadLayers(this);
}
