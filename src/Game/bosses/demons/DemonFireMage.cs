using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A flying fire mage that calls down skull fireballs once it is hurt enough; killed, it burns away in a death of its
/// own and its second form takes its place and its count in the wave.
/// </summary>
public class DemonFireMage : CharacterShooter
{
    /// <summary>A special death whose clip never lets the second form out (frozen, cut short) still hands over after this.</summary>
    public const float RELEASE_TIMEOUT = 4f;

    private static readonly int _triggerSummonSkullFireballs = Animator.StringToHash("SummonSkullFireballs");

    public SpawnWrapperSO? SecondForm;
    public SceneObject? DeathExplosion;
    public float CastSkullFireballHPThreshold = 0.5f;
    public Skill? SkillSkullFireballs;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private bool _released;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The form that took the mage's place, once it has.</summary>
    public Character? Released { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SecondForm?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var at = Transform.Position;
        Transform.Position = new Vector3(18f, Math.Clamp(at.Y, -5f, 4f), 0f);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(before, after, CastSkullFireballHPThreshold))
        {
            CastSkullFireball();
        }
    }

    public void CastSkullFireball()
    {
        if (IsDead)
        {
            return;
        }
        BossCasts.Queue(this, CasterEnemy, _triggerSummonSkullFireballs, CastSkullFireballsNow);
    }

    private void CastSkullFireballsNow()
    {
        if (SkillCasting.Create(this, SkillSkullFireballs) is not { } skill)
        {
            return;
        }
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => BossTimers.After(this, cooldown, CastSkullFireball);
        skill.InvokeSkill();
    }

    /// <summary>The mage does not fall: it plays its own death, which ends by letting the second form out.</summary>
    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        BossKit.PlaySpecialDeath(this);
        BossTimers.AfterEvenInactive(this, RELEASE_TIMEOUT, ReleaseSecondForm);
    }

    /// <summary>Animation event at the end of the special death.</summary>
    public void ReleaseSecondForm()
    {
        if (_released || !IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        _released = true;
        Released = DemonFormRelease.Release(this, SecondForm, DeathExplosion);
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
