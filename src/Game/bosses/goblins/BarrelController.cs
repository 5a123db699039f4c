/*
 * Gives the ogre's barrel its durability, movement and explosion. Init must be called with the
 * ogre to set the strength and take over its wave callbacks; until then the durability and blast
 * damage are not derived from it. Push moves the barrel by tween while the ogre lives, and OgreDie
 * hands it over to physics. Explode is the common end: it may be reached through OnDie or the
 * right edge, and it counts the break, scatters the parts, deals the blast and removes the wreck.
 * IsBroken and _exploded are separate latches, one for the wave count and one for the blast.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Platforms;
using Varnhold.Characters.Props;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The ogre's wheeled powder barrel. It, not the ogre, is what the wave counts: it goes off when its durability is shot
/// away, when its lit fuse burns down, or when it rolls back past the right edge after the ogre's death, and it
/// crushes friendly fighters it rolls over.
/// </summary>
public class BarrelController : DamageableItem, IMeleeDamagable
{
    public const float WHEEL_TURN = 50f;
    public const float EDGE_MARGIN = 2f;
    public const float BLAST_HEIGHT = 2f;
    public const float REMOVE_AFTER = 5f;

    public Transform[] Wheels = [];
    public Transform? Bottom;
    public BarrelCordController? Cord;
    public CharacterPlatformHealth? Platform;
    public SortingGroup? Sorting;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private Body2D? _rb;

    [NotCloned]
    private bool _isOgreDead;

    [NotCloned]
    private float _startX;

    [NotCloned]
    private float _borderRightX = 30f;

    [NotCloned]
    private ProjectileExplosion? _explosion;

    [NotCloned]
    private float _explosionDamage;

    [NotCloned]
    private bool _exploded;

    [NotCloned]
    private Action? _onSpawnerDie;

    [NotCloned]
    private Action? _onDieReward;

    [NotCloned]
    private Action<DamageableItem>? _onBroken;

    [NotCloned]
    private Action? _onCord;

    [NotCloned]
    private Action? _onDie;

    public bool IsExploded => _exploded;

    public float ExplosionDamage => _explosionDamage;

    public bool IsOgreDead => _isOgreDead;

    /// <summary>Binds the barrel to its ogre: its strength, its tag, and the ogre's place in the wave.</summary>
    public void Init(Character character)
    {
        ArgumentNullException.ThrowIfNull(character);
        _character = character;
        Tag = character.Tag;
        var shield = 1f;
        var damage = 1f;
        if (character.Equipment is EquipmentEnemy enemy)
        {
            shield = enemy.CoefficientShield;
            damage = enemy.CoefficientDamage;
        }
        // Both coefficients end up in the blast, as it is based on the scaled durability: 200
        // health with a shield coefficient of 1.5 and a damage coefficient of 2 gives 300
        // durability and 600 damage.
        Durability = character.HP.Value * shield;
        _explosionDamage = Durability * damage;
        if (character.Events is { } events)
        {
            // Delegates are immutable, so this keeps the handlers attached at this moment; any
            // added to the ogre's events later are not called by the barrel.
            _onSpawnerDie = events.OnSpawnerDie;
            _onDieReward = events.OnDieReward;
        }
        // A repeated Init replaces the handler instead of adding a second, which would count the
        // barrel twice.
        if (_onBroken is not null)
        {
            OnBroken -= _onBroken;
        }
        _onBroken = Counted;
        OnBroken += _onBroken;
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            // The parts take the ogre's tag too, so OnOverlapStay does not treat them as
            // strangers.
            collider.SceneObject.Tag = Tag;
        }
        ChangeSlider();
    }

    // The ogre's wave and reward callbacks, run by the break.
    private void Counted(DamageableItem item)
    {
        _onSpawnerDie?.Invoke();
        _onDieReward?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Platform is not null)
        {
            // The barrel feeds the health slider itself through ChangeSlider, so the platform is
            // told to skip its own setup.
            Platform.SkipInit = true;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _startX = Transform.Position.X;
        _explosion = GetComponent<ProjectileExplosion>();
        _rb = GetComponent<Body2D>();
        if (Cord is not null)
        {
            _onCord = BreakPart;
            Cord.OnFinished += _onCord;
        }
        _onDie = Explode;
        OnDie.AddListener(_onDie);
        // The camera's right edge is read once, so later camera changes do not move the limit.
        _borderRightX = CameraController.GetCameraBounds().Right;
    }

    protected override void OnLateTick()
    {
        var x = Transform.Position.X;
        for (var i = 0; i < Wheels.Length; i++)
        {
            // The angle comes from the total distance since the start, not from steps, so it fits
            // tweened and physical movement alike and cannot drift. Rolling 2 units left gives 100
            // degrees.
            Wheels[i].LocalEulerAngles = new Vector3(0f, 0f, (_startX - x) * WHEEL_TURN);
        }
        if (Bottom is not null)
        {
            // The cosine keeps this between -1 and 1 degree, a slight rocking as the barrel
            // travels.
            Bottom.LocalEulerAngles = new Vector3(0f, 0f, MathF.Cos(_startX - x));
        }
        // With the edge at 30 the barrel goes off beyond 32, out of view, and only when the ogre
        // is dead.
        if (_isOgreDead && x - EDGE_MARGIN > _borderRightX && CurrentDurability > 0f)
        {
            Explode();
        }
    }

    public override bool TakeDamage(DamageInfo damageInfo)
    {
        ArgumentNullException.ThrowIfNull(damageInfo);
        if (_exploded)
        {
            return false;
        }
        base.TakeDamage(damageInfo);
        ChangeSlider();
        // A hit ends the push in progress, so the tween does not hold the barrel against the
        // impulse that follows.
        Transform.KillTweens();
        _rb?.AddForce(new Vector2(damageInfo.Velocity.X, damageInfo.Velocity.Y), ForceMode2D.Impulse);
        return true;
    }

    /// <summary>Marks the ogre dead: the barrel now rolls free.</summary>
    public void OgreDie()
    {
        _isOgreDead = true;
        if (_rb is not null)
        {
            _rb.BodyType = BodyType2D.Dynamic;
        }
    }

    /// <summary>Rolls the barrel left by the distance at the speed, slowing at the end.</summary>
    public void Push(float distance, float speed)
    {
        if (IsBroken)
        {
            return;
        }
        Transform.KillTweens();
        // Speed-based, so the second argument is a rate and not a duration. The target is measured
        // from the current position: at 10 with a distance of 3 it is 7, wherever a cancelled push
        // was heading.
        Transform.MoveXTo(Transform.Position.X - distance, speed).SetSpeedBased().SetEase(Ease.OutSine).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void ChangeSlider()
    {
        // Before a durability is set there is no meaningful fraction to show.
        if (Platform?.HealthSlider is { } slider && Durability > 0f)
        {
            slider.Value = DurabilityPercent;
        }
    }

    /// <summary>Counts the barrel for the wave once, whatever broke it.</summary>
    public void OnBrokenInvoke()
    {
        if (IsBroken)
        {
            return;
        }
        // Set before the announcement, so a handler that leads back here cannot count the barrel
        // again.
        IsBroken = true;
        AnnounceBreak();
    }

    public void Explode()
    {
        if (_exploded)
        {
            return;
        }
        // Set first, because the steps below can call back into the barrel: TakeDamage and a
        // second Explode then return at once.
        _exploded = true;
        // Marks the durability as used up, so a barrel that went off at the edge with health left
        // also shows an empty slider.
        _damageTaken = Durability;
        ChangeSlider();
        Transform.KillTweens();
        Transform.SetParent(null, true);
        OnBrokenInvoke();
        foreach (var body in GetComponentsInChildren<Body2D>(true))
        {
            if (body == _rb)
            {
                continue;
            }
            // Each part becomes dynamic before the torque is applied, as other body types do not
            // react to it. Random mass and spin make the parts fly apart unevenly.
            body.BodyType = BodyType2D.Dynamic;
            body.Mass *= GameRandom.Range(0.7f, 1.2f);
            body.AddTorque(GameRandom.Range(-15f, 15f), ForceMode2D.Impulse);
        }
        var at = Transform.Position;
        _explosion?.Explode(_explosionDamage, new Vector3(at.X, at.Y + BLAST_HEIGHT, 0f));
        // Removes only this component, which ends its ticks and overlap checks; the wreck itself
        // stays for 5 seconds more.
        Destroy(this);
        if (Cord?.Transform.Parent is { } holder)
        {
            Destroy(holder.SceneObject);
        }
        if (_rb is not null)
        {
            // The root body leaves the simulation, so the empty frame no longer moves or collides
            // while the loose parts fall.
            _rb.Simulated = false;
        }
        Destroy(SceneObject, REMOVE_AFTER);
    }

    protected override void OnOverlapStay(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (IsBroken || other.SceneObject.Tag == Tag)
        {
            return;
        }
        // The collider's tag can differ from that of the unit it belongs to, so the unit's own tag
        // is tested as well.
        var unit = other.SceneObject.GetComponentInParent<Unit>(true);
        if (unit is null || unit.Tag == Tag || unit.IsImmune || unit.IsDead)
        {
            return;
        }
        // Among characters only friendly AI fighters are crushed, so the hero is spared unless of
        // that type; units that are not characters pass this test. As the overlap is reported
        // repeatedly, a unit whose immunity ends under the barrel still dies.
        if (unit is Character character && character.Type != CharacterType.FriendlyAI)
        {
            return;
        }
        unit.Die();
    }

    protected override void OnDestroyed()
    {
        if (Cord is not null && _onCord is not null)
        {
            Cord.OnFinished -= _onCord;
        }
        if (_onDie is not null)
        {
            OnDie.RemoveListener(_onDie);
        }
        if (_onBroken is not null)
        {
            OnBroken -= _onBroken;
        }
        base.OnDestroyed();
    }
}
