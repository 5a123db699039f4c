/*
 * A cast has two halves: InvokeSkill puts a projectile in the chosen holder, and FinishSkill
 * launches it before the base ends the cast. Init must come first, as it finds the shooter, the
 * player spawner and the default shoot point. _createdProjectile links the halves: it is set while
 * a projectile is held and cleared on launch or on the caster's death, so an empty hand throws
 * nothing. With AutoShoot a timer calls FinishSkill after Duration; otherwise the finish has to
 * come from elsewhere.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Creates one projectile in the caster's hand when cast and throws it on an arc at the player's side when it finishes.</summary>
public class SkillThrowProjectile : Skill
{
    public enum ShootPoint
    {
        MainHand = 0,
        OffHand = 1,
        ShootPoint = 2,
        Custom = 3,
    }

    public ShootPoint ProjectileShootPoint = ShootPoint.Custom;
    public Projectile? Projectile;
    public AudioEvent? ProjectileLaunchSound;
    public Vector2 ProjectileArc;
    public SceneObject? SpawnParticle;
    /// <summary>
    /// Compared with a random roll in GetHitPoint; it picks the band of heights aimed at and does
    /// not itself decide whether the projectile strikes.
    /// </summary>
    public float HitChance = 1f;
    public bool AutoShoot = true;
    public bool UseRandomProjectile;
    public List<Projectile> RandomProjectiles = [];

    /// <summary>The throw flies through the caster's own body: for a hand or staff tip that sits inside it.</summary>
    public bool PassesOwnBody;

    /// <summary>
    /// Init sets this to the shooter's own point, so SetCustomShootPoint only lasts if it is called
    /// after Init. It must also precede InvokeSkill to affect that cast.
    /// </summary>
    [NotCloned]
    private Transform? _customShootPoint;
    [NotCloned]
    private Projectile? _createdProjectile;
    /// <summary>
    /// Non-null only while this skill itself listens for the caster's death; it stops a repeated
    /// Init from subscribing twice and tells OnDestroyed what to release.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    public CharacterShooter? Shooter { get; private set; }
    public PlayerSpawner? PlayerSpawner { get; private set; }
    public Projectile? CreatedProjectile => _createdProjectile;

    public override void Init(Character? owner, float duration)
    {
        base.Init(owner, duration);
        Shooter = owner as CharacterShooter;
        PlayerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        _customShootPoint = Shooter?.ShootPoint;
        // The base already ends the cast on the caster's death; listen here only when it does not, so the hand is
        // emptied once and the base's own unsubscription is not lost.
        if (!FinishOnDeath && _events is null && owner.IsAlive() && owner!.Events is { } events)
        {
            _events = events;
            _events.OnDie += CharacterDieHandle;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= CharacterDieHandle;
            _events = null;
        }
        base.OnDestroyed();
    }

    public void SetCustomShootPoint(Transform point) => _customShootPoint = point;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (SpawnParticle is not null && _customShootPoint is not null)
        {
            SceneObject.Instantiate(SpawnParticle, _customShootPoint);
        }
        CreateProjectile();
        if (AutoShoot)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    // The throw leaves before the cast ends: ending it may remove the skill with its hand-held projectile.
    public override void FinishSkill()
    {
        // Without this check a second call on a finished skill could launch a projectile again.
        if (!IsFinished)
        {
            LaunchProjectile();
        }
        base.FinishSkill();
    }

    public void CreateProjectile()
    {
        var equipment = Character?.Equipment;
        var holder = ProjectileShootPoint switch
        {
            ShootPoint.MainHand => equipment?.MainHand,
            ShootPoint.OffHand => equipment?.SecondHand,
            ShootPoint.ShootPoint => Shooter?.ShootPoint,
            _ => _customShootPoint,
        };
        var template = UseRandomProjectile ? RandomProjectiles.RandomValue() : Projectile;
        // A missing template or holder leaves the cast running with nothing in hand;
        // LaunchProjectile then returns quietly.
        if (template is null || holder is null)
        {
            return;
        }
        var clone = WarmedSpawns.Clone(template.SceneObject, holder).GetComponent<Projectile>();
        if (clone is null)
        {
            return;
        }
        clone.Damage = Character?.Damage ?? 0f;
        clone.Init(Character, null);
        clone.Transform.ResetScaleToTemplate();
        _createdProjectile = clone;
    }

    public void LaunchProjectile()
    {
        // The projectile may have been destroyed while it was held, so the stale reference is
        // dropped rather than launched.
        if (_createdProjectile is not { } projectile || !projectile.IsAlive())
        {
            _createdProjectile = null;
            return;
        }
        var target = GetHitPoint();
        // A projectile without a rigid body is computed with gravity scale 1 and mass 1.
        var force = ExtensionMethods.HitTargetByArc(projectile.Transform.Position, target, projectile.RB?.GravityScale ?? 1f,
            projectile.RB?.Mass ?? 1f, ProjectileArc.X, ProjectileArc.Y);
        ProjectileLaunchSound?.Play();
        if (PassesOwnBody)
        {
            projectile.PassOwnerBody();
        }
        projectile.Launch(new Vector3(force.X, force.Y, 0f), true);
        _createdProjectile = null;
    }

    /// <summary>
    /// Picks a height relative to the spawner. With HitChance 0.7, a roll of 0.4 aims 0 to 4 units
    /// above it; a roll of 0.9 aims wide, 7 to 9 above or 3 to 5 below with even odds. The three
    /// offsets are drawn even when unused, so reordering or skipping draws changes the random
    /// sequence that follows.
    /// </summary>
    public Vector3 GetHitPoint()
    {
        var at = PlayerSpawner is not null && PlayerSpawner.IsAlive() ? PlayerSpawner.Transform.Position : Vector3.Zero;
        var r = GameRandom.Value;
        var a = GameRandom.Range(0f, 4f);
        var b = GameRandom.Range(7f, 9f);
        var c = GameRandom.Range(-5f, -3f);
        var offset = r < HitChance ? a : GameRandom.Value < 0.5f ? b : c;
        return new Vector3(at.X, at.Y + offset, at.Z);
    }

    public override void CharacterDieHandle(Character? character)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (_customShootPoint is not null)
        {
            // Runs from the last child to the first so that a removal cannot shift the indexes
            // still to be visited.
            for (var i = _customShootPoint.ChildCount - 1; i >= 0; i--)
            {
                Destroy(_customShootPoint.GetChild(i).SceneObject);
            }
        }
        // Cleared before FinishSkill, whose launch step would otherwise still have a projectile to
        // throw for a dead caster.
        _createdProjectile = null;
        FinishSkill();
    }
}
