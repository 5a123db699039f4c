using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>A fire mage's phantom: it flies about its rectangle between shots and raises a shield again and again.</summary>
public class DemonPhantom : CharacterShooter
{
    public const float FIRST_ATTACK_DELAY = 1f;
    public const float FIRST_SHIELD_DELAY = 3f;

    private static readonly int _triggerSpawn = Animator.StringToHash("Spawn");
    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");

    public float FlySpeed = 4f;
    public float FlyMinDistance = 2f;
    public float X = 2f;
    public float Y = -2f;
    public float Width = 8f;
    public float Height = 7f;
    public SceneObject? DeathExplosion;
    public Skill? SkillShield;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private Vector3 _endPos;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public bool IsFlying => DemonPhantomFlight.IsFlying(_moveTween);

    /// <summary>Where the current flight goes.</summary>
    public Vector3 EndPos => _endPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Animator is { } animator)
        {
            animator.SetTrigger(_triggerSpawn);
            animator.Update(0f);
        }
        BossTimers.After(this, FIRST_ATTACK_DELAY, BeginAttacks);
        BossTimers.After(this, FIRST_SHIELD_DELAY, CastShield);
    }

    private void BeginAttacks()
    {
        if (ShooterEnemy is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(StartShootDelay, null);
        shooter.OnPostAttack(AfterAttack);
    }

    // Between shots it flies, and halts when the next attack begins.
    private void AfterAttack()
    {
        ShooterEnemy?.TriggerAttack(GetRandomShootDelay(), StopFlight);
        Fly();
    }

    public void Fly()
    {
        if (IsDead)
        {
            return;
        }
        _moveTween.Kill();
        _moveTween = DemonPhantomFlight.Start(Transform, X, Y, Width, Height, FlyMinDistance, FlySpeed, out _endPos)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void StopFlight() => _moveTween.Kill();

    public void CastShield()
    {
        if (IsDead)
        {
            return;
        }
        CasterEnemy?.CastSkill(() =>
        {
            Animator?.SetTrigger(_triggerActivateSkill);
            StopFlight();
        }).OnActivate(RaiseShield);
    }

    private void RaiseShield()
    {
        if (SkillCasting.Create(this, SkillShield) is not { } skill)
        {
            return;
        }
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => BossTimers.After(this, cooldown, CastShield);
        skill.InvokeSkill();
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        _moveTween.Kill();
        base.Die(info);
        DemonDeathBurst.At(this, DeathExplosion);
        Destroy(SceneObject);
    }
}
