/*
 * The totem starts immune, takes its health and damage from Owner on the first frame, and becomes
 * vulnerable in Spawn, where it also starts listening to the owner's damage. A hit that leaves the
 * owner low leads to CreateShield, which prepares a paused cooldown; ShieldFinished starts it, and
 * CooldownDone makes the totem ready again. Owner must be set before the first frame and before
 * Spawn, or neither the stats nor the listening are set up.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// A carved post with a fire crystal that fights beside its owner with the owner's damage. When a hit brings the
/// owner low it raises an energy shield over it, linked by a bolt; once per shield's life and cooldown.
/// </summary>
public class FireTotem : CharacterShooter, IOwnable
{
    public const float SHOW_SLIDER_TIME = 0.25f;
    public const string DAMAGE_KEY = "damage";

    public float HealthCoefficient = 1f;
    public float DamageCoefficient = 1f;
    public SceneObject? Mask;
    public ParticleSystem? DestroyParticle;
    public ParticleSystem? TotemSkillParticle;
    public LightningBoltController? LigtningTemplate;
    public Transform? TotemShieldPoint;
    public float ShieldHPThreshold = 0.2f;
    public Skill? SkillShield;
    public float Duration;
    public float Cooldown;
    public float AttackDelayMin;
    public float AttackDelayMax;

    [NotCloned] private TweenHandle _shieldCooldownTween;
    /// <summary>
    /// Set when a shield is raised and cleared only by CooldownDone, so it spans the shield's life
    /// as well as the cooldown.
    /// </summary>
    [NotCloned] private bool _cooling;
    [NotCloned] private Skill? _shield;
    [NotCloned] private SceneObject? _bolt;
    [NotCloned] private CharacterEvents? _ownerEvents;
    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _onOwnerDamaged;
    [NotCloned] private Action? _onShieldFinished;

    public Character? Owner { get; set; }

    /// <summary>The shield skill standing now, if any.</summary>
    public Skill? ActiveShield => _shield;

    /// <summary>No new shield can be raised: one stands or its cooldown runs.</summary>
    public bool ShieldBlocked => _cooling;

    protected override void OnCreate()
    {
        base.OnCreate();
        Platform?.HideSlider(0f);
        TotemBody.ResistElements(this);
        // Holds until Spawn clears it, so the totem can't be hurt while it is still rising.
        IsImmune = true;
        SetShootDelays(AttackDelayMin, AttackDelayMax, -1f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner is null)
        {
            return;
        }
        // An owner with 200 full hit points and a coefficient of 0.5 gives a base of 100. Health
        // and damage are read once here, so later changes to the owner's values don't reach them.
        HP.Base = Owner.HP.Full * HealthCoefficient;
        BaseDamage.AddIncreaser(DAMAGE_KEY, Owner.Damage * DamageCoefficient);
        // Shared, not copied: the owner's elemental bonuses count for the totem's shots as they change.
        ElementalDamagePercent = Owner.ElementalDamagePercent;
    }

    /// <summary>Called by the rise clip when the totem has appeared.</summary>
    public void Spawn()
    {
        Mask?.SetActive(false);
        IsImmune = false;
        Platform?.ShowSlider(SHOW_SLIDER_TIME);
        TotemSkillParticle?.Play();
        // The null check on _ownerEvents keeps a repeated Spawn from subscribing twice, which
        // would handle each hit twice.
        if (Owner?.Events is { } events && _ownerEvents is null)
        {
            _ownerEvents = events;
            _onOwnerDamaged ??= OnOwnerDamaged;
            events.OnDamaged += _onOwnerDamaged;
        }
    }

    public void OnOwnerDamaged(Character? character, DamageInfo info, float amount, float oldHpPercent, float newHpPercent)
    {
        // An owner already at zero gets no shield, and a dead totem raises none.
        if (Owner is null || Owner.HP.Value <= 0f || IsDead)
        {
            return;
        }
        // The limit is inclusive: with the default threshold 0.2, a new value of 0.2 raises the
        // shield and 0.21 does not.
        if (newHpPercent <= ShieldHPThreshold && !_cooling)
        {
            CreateShield();
        }
    }

    /// <summary>
    /// Without an owner or a shield skill it returns before _cooling is set, so the totem stays
    /// ready.
    /// </summary>
    public void CreateShield()
    {
        if (Owner is not { } owner || SkillShield is null)
        {
            return;
        }
        var holder = owner.Equipment?.SkillsHolder?.Transform ?? owner.Transform;
        _shield = Instantiate(SkillShield.SceneObject, holder).GetComponent<Skill>()!;
        _shield.Init(owner, Duration);
        _shield.InvokeSkill();
        _cooling = true;
        _shieldCooldownTween.Kill();
        // Created paused so the cooldown runs only after the shield is gone: a shield standing 5
        // seconds with a Cooldown of 10 blocks the next one for 15.
        _shieldCooldownTween = Tweens.DelayedCall(Cooldown, CooldownDone).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).Pause();
        // The bolt's far end hangs on the owner, so it follows when the owner moves.
        var target = new SceneObject("Target_Holder", owner.Transform);
        var from = TotemShieldPoint?.Position ?? Transform.Position;
        var collider = (_shield as SkillEnergyShield)?.Shield?.Collider;
        // Picks the spot on the shield's edge nearest to the totem; a skill that offers no
        // collider falls back to the owner's position.
        var at = collider is not null ? collider.ClosestPoint(new Vector2(from.X, from.Y)) : new Vector2(owner.Transform.Position.X, owner.Transform.Position.Y);
        target.Transform.Position = new Vector3(at, 0f);
        if (LigtningTemplate is not null && TotemShieldPoint is not null)
        {
            var bolt = Instantiate(LigtningTemplate.SceneObject, Transform).GetComponent<LightningBoltController>()!;
            // Keeps the bolt from expiring by itself, as ShieldFinished removes it together with
            // the shield.
            bolt.DelayToDestroy = float.PositiveInfinity;
            bolt.Init(TotemShieldPoint, target.Transform);
            if (TotemShieldPoint.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                var group = bolt.SceneObject.AddComponent<SortingGroup>();
                group.SortingLayerName = sprite.SortingLayerName;
                // One above the sprite at the bolt's starting point, so the bolt is drawn over it.
                group.SortingOrder = sprite.SortingOrder + 1;
            }
            _bolt = bolt.SceneObject;
        }
        _onShieldFinished ??= ShieldFinished;
        _shield.OnFinished += _onShieldFinished;
        TotemSkillParticle?.Stop();
    }

    private void ShieldFinished()
    {
        if (_shield is not null)
        {
            _shield.OnFinished -= _onShieldFinished;
        }
        _shield = null;
        // If the cooldown tween no longer exists, nothing would ever call CooldownDone, so it is
        // called directly; otherwise _cooling would stay true and block further shields.
        if (_shieldCooldownTween.IsActive)
        {
            _shieldCooldownTween.Play();
        }
        else
        {
            CooldownDone();
        }
        if (_bolt.IsAlive())
        {
            Destroy(_bolt!);
        }
        _bolt = null;
    }

    private void CooldownDone()
    {
        _cooling = false;
        _shieldCooldownTween = default;
        // Resumes the effect that CreateShield stopped, showing that a shield is available again.
        TotemSkillParticle?.Play();
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        Mask?.SetActive(false);
        // Dropped before the shield is finished, so the owner's later hits no longer reach the
        // dead totem.
        Unsubscribe();
        if (_shield.IsAlive())
        {
            _shield!.FinishSkill();
        }
        DestroyParticle?.Play();
    }

    private void Unsubscribe()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDamaged -= _onOwnerDamaged;
            _ownerEvents = null;
        }
    }

    /// <summary>
    /// Also covers a totem removed without dying, whose owner would otherwise keep calling it.
    /// </summary>
    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        BreakParts();
    }

    /// <summary>
    /// Replaces the base release entirely, whereas BreakPart runs the base step first and then
    /// throws the part.
    /// </summary>
    public override void ReleasePart(Bodypart? part) => TotemBody.Release(this, part);

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TotemBody.Throw(this, part, 1f, 2f, 0.1f, 0.5f);
    }

    public override void SetDeadlayers() => TotemBody.DeadLayers(this);
}
