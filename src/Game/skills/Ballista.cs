/*
 * Runs a planted shooter from set-up to break-up. OnCreate makes it immune with its slider hidden,
 * OnFirstFrame takes over the owner's stats and holds fire, and Spawn opens it to hits and starts
 * the shooting. From then on AttackReleased counts shots through OnPostAttack and, at MaxAttacks,
 * stops the fire and schedules the death. Owner has to be set before the first frame, or the
 * ballista keeps its own stats.
 */
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A stationary shooter planted beside its owner, with the owner's health and damage; it shrugs off the elements and
/// breaks into planks after a fixed number of shots.
/// </summary>
public class Ballista : CharacterShooter, IOwnable
{
    public const float SHOW_SLIDER_TIME = 0.25f;
    public const float BREAK_DELAY = 0.75f;
    public const string DAMAGE_KEY = "damage";

    public float HealthCoefficient = 1f;
    public float DamageCoefficient = 1f;
    public SceneObject? Mask;
    public int MaxAttacks = 5;
    public ParticleSystem? DestroyParticle;

    [NotCloned] private int _attackDone;
    [NotCloned] private CharacterEvents? _events;
    [NotCloned] private Action<Character?>? _onPostAttack;
    [NotCloned] private Action? _die;

    public Character? Owner { get; set; }

    /// <summary>Shots released so far.</summary>
    public int AttacksDone => _attackDone;

    protected override void OnCreate()
    {
        base.OnCreate();
        Platform?.HideSlider(0f);
        // Elemental hits reach the frame but do it no harm.
        TotemBody.ResistElements(this, 0f);
        IsImmune = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner is { } owner)
        {
            // Worked out once: an owner with 200 full health and a coefficient of 0.5 gives a base
            // of 100, and later changes to the owner's health do not follow.
            HP.Base = owner.HP.Full * HealthCoefficient;
            BaseDamage.AddIncreaser(DAMAGE_KEY, owner.Damage * DamageCoefficient);
            ElementalDamagePercent = owner.ElementalDamagePercent;
        }
        // Spawn has to come after this, or its StartShooting would be undone here.
        StopShooting();
        // The null check on _events prevents a second subscription, which would count each shot
        // twice.
        if (Events is { } events && _events is null)
        {
            _events = events;
            _onPostAttack ??= AttackReleased;
            events.OnPostAttack += _onPostAttack;
        }
    }

    /// <summary>Called by the ready clip: the cover goes, it can be hit and starts shooting.</summary>
    public void Spawn()
    {
        Mask?.SetActive(false);
        IsImmune = false;
        Platform?.ShowSlider(SHOW_SLIDER_TIME);
        StartShooting();
    }

    private void AttackReleased(Character? character)
    {
        _attackDone++;
        // Compared for equality, so the death is scheduled once: with 5, the fifth shot schedules
        // it and a sixth would just return. The count is already 1 at the first check, so a limit
        // of zero is never met.
        if (_attackDone != MaxAttacks)
        {
            return;
        }
        StopShooting();
        _die ??= Die;
        Tweens.DelayedCall(BREAK_DELAY, _die).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void Die(DamageInfo info)
    {
        // Keeps the base death and the particle from running again on a body that is already dead.
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        Mask?.SetActive(false);
        DestroyParticle?.Play();
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnPostAttack -= _onPostAttack;
            _events = null;
        }
        base.OnDestroyed();
    }

    public override void SetDeadlayers() => TotemBody.DeadLayers(this);

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        BreakParts();
    }

    /// <summary>
    /// Leaves the base release out altogether, whereas BreakPart runs the base first and then adds
    /// the throw.
    /// </summary>
    public override void ReleasePart(Bodypart? part) => TotemBody.Release(this, part);

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TotemBody.Throw(this, part, 1f, 2f, 0.1f, 0.5f);
    }
}
