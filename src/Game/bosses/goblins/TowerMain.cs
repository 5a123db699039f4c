/*
 * Runs the siege tower as one breakable part with two spawn cycles, an archer on top and goblins
 * at the gate, both paced by random timers. OnFirstFrame starts the archer cycle; the goblin cycle
 * needs an outside call to SpawnMelee. Damage to the tower or its mage platform ends in
 * TakeDamage, which also updates the bar. When durability runs out, the inherited death event
 * leads to BreakTowerPart, which takes the mage platform, the characters and the wheels along and
 * then runs the callbacks left by HandOverCount. IsBroken stops both cycles, the wheels and
 * further damage.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Platforms;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The siege tower's body: it keeps an archer on top and lets a stream of goblins out of its gate. Breaking it wrecks
/// the whole tower and everyone in it; it carries the durability bar.
/// </summary>
public class TowerMain : TowerPart
{
    public const float WHEEL_TURN = -50f;
    public const float ARCHER_CLIMB = 1.25f;
    public const float BAR_GONE_AFTER = 2f;
    public static readonly Vector3 ArcherFrom = new(-3f, -2f, 0f);

    public TowerMagesSpawner? MagesSpawner;
    public CharacterPlatformHealth? Platform;
    public SpawnWrapperSO? GretchinArcher;
    public Transform? GretchinArcherSpawn;
    public RangedFloat ArcherSpawnDelay = new(1f, 2f);
    public SpawnWrapperSO[] MeleeGuys = [];
    public Transform? SpawnPoint;
    public RangedFloat MeleeSpawnDelay = new(1f, 2f);
    public Transform[] Wheels = [];

    /// <summary>
    /// World X at the first frame, the zero point for the wheel angle.
    /// </summary>
    [NotCloned]
    private float _startX;

    [NotCloned]
    private int _level = 1;

    [NotCloned]
    private SortingGroup? _sortingGroup;

    [NotCloned]
    private Action<DamageInfo>? _onPlatformDamaged;

    [NotCloned]
    private Action? _respawnArcher;

    [NotCloned]
    private Action? _spawnArcher;

    [NotCloned]
    private Action? _spawnMelee;

    [NotCloned]
    private Action? _ogreSpawnerDie;

    [NotCloned]
    private Action? _ogreDieReward;

    public event Action? OnOgreDied;

    /// <summary>The archer now on top.</summary>
    public Character? Archer { get; private set; }

    public int MeleeReleased { get; private set; }

    public override SceneObject AffectedSceneObject => SceneObject;

    /// <summary>The dead ogre's wave and reward callbacks, run when the tower breaks (spawner first).</summary>
    public void HandOverCount(Action? onSpawnerDie, Action? onDieReward)
    {
        _ogreSpawnerDie = onSpawnerDie;
        _ogreDieReward = onDieReward;
    }

    public void Preload()
    {
        for (var i = 0; i < MeleeGuys.Length; i++)
        {
            MeleeGuys[i]?.Preload();
        }
        GretchinArcher?.Preload();
        MagesSpawner?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Platform ??= GetComponentInChildren<CharacterPlatformHealth>(true);
        if (Platform is not null)
        {
            Platform.SkipInit = true;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (MagesSpawner is not null)
        {
            _onPlatformDamaged ??= PlatformDamaged;
            MagesSpawner.OnDamaged += _onPlatformDamaged;
        }
        _startX = Transform.Position.X;
        // Without an ogre as parent, the spawned archers and goblins are level 1.
        _level = ParentCharacter is null ? 1 : BossKit.LevelOf(ParentCharacter);
        _sortingGroup = GetComponentInParent<SortingGroup>(true);
        _respawnArcher ??= RespawnArcher;
        _spawnArcher ??= SpawnArcher;
        _spawnMelee ??= SpawnMelee;
        RespawnArcher();
        ChangeSlider();
    }

    // Damage to the mage platform also wears the tower down.
    private void PlatformDamaged(DamageInfo info) => TakeDamage(info);

    public override bool TakeDamage(DamageInfo damageInfo)
    {
        // Hits after the break are refused with false. Otherwise the answer is true, whatever the
        // base method returns.
        if (IsBroken)
        {
            return false;
        }
        base.TakeDamage(damageInfo);
        ChangeSlider();
        return true;
    }

    public void ChangeSlider()
    {
        // At zero durability the bar is left at its last value; BreakTowerPart removes it after
        // BAR_GONE_AFTER seconds.
        if (Platform?.HealthSlider is { } slider && Durability > 0f)
        {
            slider.Value = DurabilityPercent;
        }
    }

    protected override void OnTick()
    {
        if (IsBroken)
        {
            return;
        }
        var x = Transform.Position.X;
        for (var i = 0; i < Wheels.Length; i++)
        {
            // The angle comes from the whole distance travelled, so it does not build up error
            // from frame to frame. From X 10 to X 8 it is 2 * -50 = -100 degrees.
            Wheels[i].LocalEulerAngles = new Vector3(0f, 0f, (_startX - x) * WHEEL_TURN);
        }
    }

    public void RespawnArcher() => BossTimers.After(this, ArcherSpawnDelay.GetRandomValue(), _spawnArcher!);

    public void SpawnArcher()
    {
        // A tower broken during the delay gets no new archer, and the cycle ends here.
        if (IsBroken || GretchinArcher is null)
        {
            return;
        }
        // No callback is passed to Spawn; the next archer is scheduled by ArcherDied through the
        // death event hooked below.
        var archer = GretchinArcher.Spawn(null, _level, true, null);
        if (archer is null)
        {
            return;
        }
        Archer = archer;
        // World pose kept, so the archer keeps facing the hero under the mirrored tower.
        archer.Transform.SetParent(GretchinArcherSpawn, true);
        archer.Transform.LocalPosition = ArcherFrom;
        archer.Platform?.Hide(0f);
        // Up on the battlements it shoots from where it stands instead of walking off. Its walk began when it was made:
        // stopped too, or the walk clip's root motion carries it off its seat.
        if (archer.GetComponent<Enemies.Walker>() is { } walker)
        {
            walker.Stop();
            walker.Enabled = false;
        }
        // Moves from ArcherFrom to the parent's origin, so GretchinArcherSpawn marks the final
        // seat and not the starting point.
        archer.Transform.LocalMoveTo(Vector3.Zero, ARCHER_CLIMB).LinkTo(archer.SceneObject, LinkBehaviour.PauseWhileInactive);
        if (archer.Events is { } events)
        {
            events.OnDie += ArcherDied;
        }
    }

    private void ArcherDied(Character? archer)
    {
        if (archer is null)
        {
            return;
        }
        archer.Events!.OnDie -= ArcherDied;
        // An archer killed during its climb would otherwise still be pulled towards its seat.
        archer.Transform.KillTweens();
        // This also runs when the tower's break kills the archer; the timer then ends at the
        // IsBroken check in SpawnArcher.
        RespawnArcher();
    }

    /// <summary>
    /// Releases one goblin and schedules the next, so a single call keeps the stream going and a
    /// second call would start another stream beside it. Call it only after OnFirstFrame, which
    /// sets the delegate passed to the timer.
    /// </summary>
    public void SpawnMelee()
    {
        if (IsBroken || MeleeGuys.Length == 0)
        {
            return;
        }
        var definition = MeleeGuys[GameRandom.Range(0, MeleeGuys.Length)];
        if (definition?.Spawn(null, _level, true, null) is { } goblin)
        {
            goblin.Transform.SetParent(SpawnPoint, true);
            goblin.Transform.LocalPosition = Vector3.Zero;
            // Added after the goblin is placed under SpawnPoint, because the component records its
            // parent at its first frame and reads local X from there.
            goblin.SceneObject.AddComponent<TowerGettingOut>();
            MeleeReleased++;
        }
        // Outside the spawn check on purpose: a draw that yields no goblin is not counted, but the
        // stream goes on.
        BossTimers.After(this, MeleeSpawnDelay.GetRandomValue(), _spawnMelee!);
    }

    public override void BreakTowerPart(Vector3 direction)
    {
        // The base break must come before the wheels are detached. It looks for bodies and
        // colliders among the children, so a wheel let go earlier would miss the impulse and the
        // layer change.
        base.BreakTowerPart(direction);
        if (MagesSpawner is not null)
        {
            MagesSpawner.BreakPart();
        }
        foreach (var character in GetComponentsInChildren<Character>(true))
        {
            // Set ahead of Die so that it is already in force while the death is handled. Goblins
            // that have left the ramp are no longer children and are spared.
            character.InstantBreak = true;
            character.Die();
        }
        for (var i = 0; i < Wheels.Length; i++)
        {
            foreach (var body in Wheels[i].SceneObject.GetComponentsInChildren<Body2D>(true))
            {
                // A different gravity for each body, 0.8 to 1.5 times its own, keeps the wheel
                // pieces from falling in step.
                body.GravityScale *= GameRandom.Range(0.8f, 1.5f);
                body.Transform.SetParent(null, true);
            }
        }
        if (Platform is not null)
        {
            Destroy(Platform.SceneObject, BAR_GONE_AFTER);
        }
        OnOgreDied?.Invoke();
        var spawner = _ogreSpawnerDie;
        var reward = _ogreDieReward;
        // Both fields are emptied before either callback runs, so the callbacks cannot be run a
        // second time from here, even if one of them leads back to this method.
        _ogreSpawnerDie = _ogreDieReward = null;
        spawner?.Invoke();
        reward?.Invoke();
    }

    public override void BreakRigidbodies(Vector3 direction) => ScatterRigidbodies(10f);

    protected override void OnDestroyed()
    {
        // Both are needed: the delegate is null if the tower goes before its first frame.
        if (MagesSpawner is not null && _onPlatformDamaged is not null)
        {
            MagesSpawner.OnDamaged -= _onPlatformDamaged;
        }
        if (Archer.IsAlive() && Archer!.Events is { } events)
        {
            events.OnDie -= ArcherDied;
        }
        base.OnDestroyed();
    }
}
