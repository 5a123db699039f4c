using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>The twins merged: a great phantom that flies, shoots and, once hurt enough, hurls a great fireball each cooldown.</summary>
public class DemonGreatPhantom : CharacterShooter
{
    public const float FIRST_ATTACK_DELAY = 1f;

    private static readonly int _triggerCastGreatFireball = Animator.StringToHash("CastGreatFireball");

    public float FlySpeed = 4f;
    public float FlyMinDistance = 2f;
    public float X = 2f;
    public float Y = -2f;
    public float Width = 8f;
    public float Height = 7f;
    public SceneObject? DeathExplosion;
    public Skill? SkillGreatFireball;
    public float GreatFireballHPThreshold = 0.5f;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private Vector3 _endPos;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public bool IsFlying => DemonPhantomFlight.IsFlying(_moveTween);

    /// <summary>Great fireballs cast so far.</summary>
    public int GreatFireballs { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        BossTimers.After(this, FIRST_ATTACK_DELAY, BeginAttacks);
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

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(before, after, GreatFireballHPThreshold))
        {
            CastGreatFireball();
        }
    }

    public void CastGreatFireball()
    {
        if (IsDead || CasterEnemy is not { } caster)
        {
            return;
        }
        Skill? skill = null;
        caster.CastSkill(() =>
            {
                Animator?.SetTrigger(_triggerCastGreatFireball);
                StopFlight();
            })
            .OnBegin(() =>
            {
                skill = SkillCasting.Cast(this, SkillGreatFireball);
                GreatFireballs++;
            })
            .OnActivate(() =>
            {
                if (skill is null)
                {
                    return;
                }
                var cooldown = skill.Cooldown;
                skill.OnFinished += () => BossTimers.After(this, cooldown, CastGreatFireball);
                skill.FinishSkill();
            });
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

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
