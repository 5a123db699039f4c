using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A skeleton lord that damage cannot wear down. It shoots for the whole fight and runs a fixed chain: evading in its
/// shadow, then vanishing behind shadow duplicates, then summoning minions, giant hands and a big monster, each stage
/// waiting for the last of the summons to fall. Shielded at the end, it taunts, vanishes and dies by its script.
/// </summary>
public partial class SkeletonDarkLord : CharacterShooter
{
    public const float APPEAR_DELAY = 2f;
    public const float APPEAR_STEP = 0.25f;
    public const float SHADOWS_SPAWN_DELAY = 1f;
    public const float SHADOW_POWER_AUTO_CAST_DELAY = 10f;

    /// <summary>
    /// Health that no hit wears down, yet finite: the largest float would overflow once an HP multiplier or the
    /// regeneration bonus (its full health every second) is applied.
    /// </summary>
    public const float UNKILLABLE_HEALTH = 1e9f;

    public const string REGEN_KEY = "hpRegen";

    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _activateSkill2 = Animator.StringToHash("ActivateSkill2");
    private static readonly int _taunt = Animator.StringToHash("Taunt");

    public AudioEvent? SpawnSound;
    public AudioEvent? DisappearSound;
    public SceneObject? SpawnParticle;
    public float Stage1Delay;
    public Skill? SkillShadowPower;
    public float Stage2Delay;
    public SkillSummonEnemies? SkillDuplicates;
    public float Stage3Delay;
    public SkillSummonEnemies? SkillSummonEnemies;
    public Projectile? Stage3Projectile;
    public float Stage4Delay;
    public SkillSummonEnemies? SkillSummonGiantHands;
    public Projectile? Stage4Projectile;
    public float Stage5Delay;
    public SkillSummonEnemies? SkillSummonBigMonster;
    public Skill? SkillEnergyShield;
    public Projectile? Stage5Projectile;
    public float EndDelay;
    public AudioEvent? TauntSound;
    public ParticleSystem[] Particles = [];
    public Gradient? ColorA;
    public Gradient? ColorB;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillDuplicates?.Preload();
        SkillSummonEnemies?.Preload();
        SkillSummonGiantHands?.Preload();
        SkillSummonBigMonster?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
        Spawn();
    }

    protected override void OnDestroyed()
    {
        ReleaseSummons();
        base.OnDestroyed();
    }

    public void Spawn()
    {
        MakeUnkillable();
        SceneObject.SetActive(false);
        Appear(FirstAppearance);
    }

    private void MakeUnkillable()
    {
        HP.Base = UNKILLABLE_HEALTH;
        HP.ClearIncreasers();
        HPRegen.AddIncreaser(REGEN_KEY, HP.Full);
    }

    public void Appear(Action? callback) =>
        BossTimers.AfterEvenInactive(this, APPEAR_DELAY, () =>
        {
            Puff(this);
            SpawnSound?.Play();
            BossTimers.AfterEvenInactive(this, APPEAR_STEP, () =>
            {
                SceneObject.SetActive(true);
                callback?.Invoke();
            });
        });

    public void Disappear(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill, () => Vanish(callback));

    public void DisappearTaunt(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _taunt, () => Vanish(callback), () => TauntSound?.Play());

    private void Vanish(Action? callback)
    {
        Puff(this);
        DisappearSound?.Play();
        callback?.Invoke();
        SceneObject.SetActive(false);
    }

    private void FirstAppearance()
    {
        // The enemy equipment sets the level's health in its own first frame, which comes only now that the lord
        // shows up; its own health replaces that again.
        BossKit.AfterLevelHealth(this, MakeUnkillable);
        BossKit.StartShootingLoop(this, ShooterEnemy);
        Stage1();
    }

    /// <summary>A puff of the spawn particle at a character's body-shield anchor.</summary>
    private void Puff(Character who)
    {
        if (SpawnParticle is null)
        {
            return;
        }
        var at = who.Equipment?.BodyEnergyShield is { } point ? point.Position : who.Transform.Position;
        Instantiate(SpawnParticle, at, Quaternion.Identity);
    }

    /// <summary>Evades with the shadow power while it is ready and no shield is up; bound to the shot warning.</summary>
    public void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        if (_skillEvade.IsAlive() && !_skillEvade!.IsOnCooldown && _skillShield is null)
        {
            _skillEvade.InvokeSkill();
        }
    }

    public void CastShadowPower() => _skillEvade?.InvokeSkill();

    public override void Die(DamageInfo info)
    {
        // Once: a second call must not count the lord again.
        if (!BeginSpecialDeath())
        {
            return;
        }
        Events?.EventOnDieInvoke();
        Puff(this);
        Destroy(SceneObject);
    }
}
