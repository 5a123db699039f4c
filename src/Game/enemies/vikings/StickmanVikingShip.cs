/*
 * Runs the ship's arrival as a chain in which each stage starts the next: OnFirstFrame places the
 * ship, spawns the boss and subscribes, then DropAnchor leads to AnchorLanded and that to
 * ReachStation, mostly through tween completions. ReachStation sets _reachedInitialPosition, which
 * the rope spawning and FlyUp wait for. The deaths of ship and boss call each other through
 * OnShipDie and OnBossDie, and the IsDead checks end that circle. The root stands for the station,
 * while the hull in Ship is what travels.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vikings;

/// <summary>
/// A flying ship under a balloon with a viking boss on deck. It sails in, drops anchor and pulls itself down to its
/// station; hits on the ship, the boss or the balloon let a rope down, send a giant, send a wave and give the boss
/// charged shots, each once. The boss carries the ship's wave and reward bookkeeping: its death is the ship's kill,
/// and the ship then flies off; a burst balloon wrecks the ship and takes the boss with it.
/// </summary>
public partial class StickmanVikingShip : Character
{
    /// <summary>
    /// Length of one anchor rope piece when fully paid out; with a rope's default 20 pieces that
    /// makes 5 units.
    /// </summary>
    public const float ROPE_SEGMENT = 0.25f;
    /// <summary>
    /// Seconds between two checks for the station in DescendRopeSpawning and FlyUp, and also the
    /// anchor's delay before it falls.
    /// </summary>
    public const float RETRY = 0.5f;
    public static readonly Vector3 AnchorTarget = new(9f, SpawnWrapperSO.GROUND_Y, 0f);
    public static readonly Vector3 GroundSpawn = new(40f, SpawnWrapperSO.GROUND_Y, 0f);

    public BaloonBaloon? Balloon;
    public Transform? Ship;
    public float Speed = 6f;
    public List<SceneObject> Armors = [];
    public SceneObject? AnchorStart;
    public SceneObject? Anchor;
    public float AnchorSpeed = 25f;
    public SceneObject? AnchorPlatform;
    public SceneObject? GroundSparksParticle;
    public AudioEvent? CrashSound;
    public SpawnWrapperSO? VikingBoss;
    public Transform? VikingBossSpawnPoint;
    public float DescendRopeThreshold = 0.8f;
    public SceneObject? DescendRopeStart;
    public SceneObject? DescendRope;
    public Transform? EnemyOnRopeSpawnPoint;
    public SpawnWrapperSO? EnemyOnRope;
    public RangedFloat SpawnEnemyOnRopeCooldown = new(1f, 5f);
    public float SpawnWaveHPThreshold = 0.5f;
    public List<EnemySpawner> EnemyWave = [];
    public float SpawnGiantThreshold = 0.65f;
    public SpawnWrapperSO[] GiantVariants = [];
    public float BossEnableChagedAttackHPThreshold = 0.35f;
    public float ChargedAttackCooldown = 6f;

    [NotCloned]
    private TweenHandle _floatTween;

    /// <summary>
    /// Set once by ReachStation and not cleared afterwards.
    /// </summary>
    [NotCloned]
    private bool _reachedInitialPosition;

    /// <summary>
    /// Stays null when there is no boss definition or when it spawns something other than a
    /// CharacterShooter, so users have to check it.
    /// </summary>
    [NotCloned]
    private CharacterShooter? _boss;

    [NotCloned]
    private bool _ropeEnabled;

    [NotCloned]
    private bool _waveSpawned;

    [NotCloned]
    private bool _giantSpawned;

    [NotCloned]
    private bool _chargeAttackEnabled;

    public CharacterShooter? Boss => _boss;
    public bool ReachedInitialPosition => _reachedInitialPosition;
    public bool RopeEnabled => _ropeEnabled;
    public bool WaveSpawned => _waveSpawned;
    public bool GiantSpawned => _giantSpawned;
    public bool ChargeAttackEnabled => _chargeAttackEnabled;

    /// <summary>
    /// Level for the boss and for the enemies the ship sends; 1 when the equipment is not an
    /// enemy's.
    /// </summary>
    private int ShipLevel => Equipment is EquipmentEnemy enemy ? enemy.Level : 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var top = CameraController.GetCameraBounds().Top;
        // The root goes straight to the station, 12.5 below the camera's top edge: a top of 15
        // gives y = 2.5. The hull is placed afterwards, up and to the right, so that moving the
        // root cannot shift it.
        Transform.Position = new Vector3(16f, top - 12.5f, 0f);
        if (Ship is not null)
        {
            Ship.Position = new Vector3(25f, 30f, 0f);
        }
        SetArmor();
        SpawnBoss();
        if (Events is { } events)
        {
            events.OnDamaged += OnDamaged;
            events.OnDie += OnShipDie;
            // Must come after SpawnBoss, which hands these callbacks to the boss. Cleared earlier,
            // there would be nothing to hand over; left in place, the ship's own death would
            // report a second time.
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        if (Balloon is not null)
        {
            Balloon.OnDamaged += OnBalloonDamaged;
            Balloon.OnPartDestroyed += OnBalloonDestroyed;
        }
        // Comes last because without an anchor it reaches the station at once and starts the boss
        // shooting, so the boss must already exist and have been told to hold its fire.
        DropAnchor();
    }

    /// <summary>
    /// Mirrors the subscriptions of OnFirstFrame and SpawnBoss. The boss is tested first because
    /// its object may be gone before the ship's.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Balloon is not null)
        {
            Balloon.OnDamaged -= OnBalloonDamaged;
            Balloon.OnPartDestroyed -= OnBalloonDestroyed;
        }
        if (Events is { } events)
        {
            events.OnDamaged -= OnDamaged;
            events.OnDie -= OnShipDie;
        }
        if (_boss.IsAlive() && _boss.Events is { } bossEvents)
        {
            bossEvents.OnDamaged -= OnDamaged;
            bossEvents.OnDie -= OnBossDie;
        }
        base.OnDestroyed();
    }

    /// <summary>
    /// Shields get their durability from the ship's equipment and its shield coefficient; entries
    /// that are gone or carry no ShieldController are skipped.
    /// </summary>
    private void SetArmor()
    {
        if (Equipment is not EquipmentEnemy equipment)
        {
            return;
        }
        for (var i = 0; i < Armors.Count; i++)
        {
            if (Armors[i].IsAlive() && Armors[i].GetComponent<ShieldController>() is { } shield)
            {
                shield.Durability = equipment.GetEnemyDurability(equipment.CoefficientShield);
            }
        }
    }

    /// <summary>The boss takes over the ship's spawner and reward callbacks and stands on deck, not shooting yet.</summary>
    private void SpawnBoss()
    {
        if (VikingBoss is null || Events is not { } events)
        {
            return;
        }
        var boss = VikingBoss.Spawn(events.OnSpawnerDie, ShipLevel, false, events.OnDieReward) as CharacterShooter;
        if (boss is null)
        {
            return;
        }
        _boss = boss;
        if (VikingBossSpawnPoint is not null)
        {
            boss.Transform.SetParent(VikingBossSpawnPoint, false);
            boss.Transform.LocalPosition = Vector3.Zero;
            // It faces where the ship faces.
            var s = boss.Transform.LocalScale;
            // Dropping the sign leaves the facing to the parents: an x of -1.2 becomes 1.2.
            boss.Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        }
        if (boss.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = 100;
        }
        boss.StopShooting();
        boss.Platform?.SceneObject.SetActive(false);
        boss.InstantBreak = true;
        if (boss.Events is { } bossEvents)
        {
            // The same handler as for the ship, so the boss's health fraction counts against the
            // same thresholds.
            bossEvents.OnDamaged += OnDamaged;
            bossEvents.OnDie += OnBossDie;
        }
    }

    private void DropAnchor()
    {
        // Without an anchor there is nothing to pull on, so the hull counts as on station wherever
        // it is.
        if (Anchor is null)
        {
            ReachStation();
            return;
        }
        var anchor = Anchor.Transform;
        // Moved to the root so that the hull's later pull does not carry the anchor along.
        anchor.SetParent(Transform, true);
        var d = AnchorTarget - anchor.Position;
        // Turns the anchor's lower end towards the target. Straight down, the arc tangent gives
        // -90 and the sum is 0, so it stays upright; down and to the left at 45 degrees it gives
        // -135 and the sum is -45.
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
        anchor.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var rope = AnchorRope;
        // Declared before the tween is built because the update callback captures the variable and
        // reads the finished handle from it later.
        TweenHandle fall = default;
        // The rope is paid out as the anchor falls: halfway, each piece is 0.125 long, and 20 of
        // them make 2.5 units.
        fall = anchor.MoveTo(AnchorTarget, AnchorSpeed).SetSpeedBased().SetEase(Ease.Linear).SetDelay(RETRY)
            .OnUpdate(() => SetRopeSegment(rope, ROPE_SEGMENT * Math.Clamp(fall.ElapsedPercentage(), 0f, 1f)))
            .OnComplete(AnchorLanded)
            .LinkTo(Anchor, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>
    /// Looks under the anchor first and then under the rope's upper end, inactive children
    /// included; null when neither has a rope.
    /// </summary>
    private ShipRope? AnchorRope => Anchor?.GetComponentInChildren<ShipRope>(true) ?? AnchorStart?.GetComponentInChildren<ShipRope>(true);

    private ShipRope? DescendRopeLine => DescendRope?.GetComponentInChildren<ShipRope>(true) ?? DescendRopeStart?.GetComponentInChildren<ShipRope>(true);

    private static void SetRopeSegment(ShipRope? rope, float length)
    {
        if (rope is not null)
        {
            rope.SegmentLength = length;
        }
    }

    private void AnchorLanded()
    {
        CrashSound?.Play();
        if (GroundSparksParticle is not null && Anchor is not null)
        {
            var sparks = Instantiate(GroundSparksParticle, Anchor.Transform.Position, Quaternion.Identity);
            var systems = sparks.GetComponentsInChildren<ParticleSystem>(true);
            for (var i = 0; i < systems.Count; i++)
            {
                systems[i].Play(false);
            }
        }
        if (AnchorPlatform is not null)
        {
            AnchorPlatform.SetActive(true);
            // The anchor lands tilted along its flight, so the platform takes over its position
            // but is set level.
            AnchorPlatform.Transform.Rotation = Quaternion.Identity;
            if (Anchor is not null)
            {
                AnchorPlatform.Transform.Position = Anchor.Transform.Position;
            }
        }
        if (Ship is null)
        {
            ReachStation();
            return;
        }
        var rope = AnchorRope;
        TweenHandle pull = default;
        // The reverse of the fall: the pieces shrink from 0.25 towards 0 while the hull is drawn
        // to the root's position, so the rope loses its slack and is drawn straight between its
        // ends.
        pull = Ship.MoveTo(Transform.Position, Speed).SetSpeedBased()
            .OnUpdate(() => SetRopeSegment(rope, ROPE_SEGMENT - ROPE_SEGMENT * Math.Clamp(pull.ElapsedPercentage(), 0f, 1f)))
            .OnComplete(ReachStation)
            .LinkTo(Ship.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void ReachStation()
    {
        if (Ship is not null)
        {
            // Bobs 0.75 up at 0.15 per second, so 5 s each way, without end; FlyUp and Die have to
            // kill it through the kept handle.
            _floatTween = Ship.MoveTo(Ship.Position + new Vector3(0f, 0.75f, 0f), 0.15f).SetSpeedBased().SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).LinkTo(Ship.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        // From here on the waiting retries of DescendRopeSpawning and FlyUp go through.
        _reachedInitialPosition = true;
        _boss?.StartShooting();
    }

    private void OnBalloonDestroyed(BaloonPart part) => Die();

    private void OnShipDie(Character? ship)
    {
        // FlyUp raises the ship's death event too, and then the boss is the one that died first;
        // the IsDead test keeps it from being killed again.
        if (_boss.IsAlive() && !_boss.IsDead)
        {
            _boss.Die();
        }
    }

    private void OnBossDie(Character? boss)
    {
        // The body is taken off the deck before FlyUp moves the hull, so it does not sail away
        // with it.
        if (_boss.IsAlive() && _boss.Transform.Parent != Transform)
        {
            _boss.Transform.SetParent(Transform, true);
        }
        FlyUp();
        // FlyUp may still be waiting for the station with IsDead false, and a bursting balloon
        // would then run Die instead of the departure.
        if (Balloon is not null)
        {
            Balloon.Unbreakable = true;
        }
    }
}
