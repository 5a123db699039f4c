/*
 * Reaching the firing place starts two chains that run side by side. The phase chain queues door
 * and cannon casts through BossCasts, and the end of each phase schedules the next through
 * BossTimers; CountShot ends a burst, the CreateEnemy callback ends a drop. The module chain
 * switches on one entry of Modules at a time, and that module's death starts the next index. Die
 * throws off the doors, kills the active module and shortly after swaps the hull for the wreck.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The goblins' tank: it drives in and, at its firing place, takes turns for the rest of the fight between opening
/// its cannon for a burst of shells and opening its doors to drop small enemies out one by one. Its weapon modules
/// fight on their own, one at a time; at its death the doors fly off and the hull turns to a wreck.
/// </summary>
public partial class TankCannon : CharacterInfantry
{
    public const int MINION_SORTING_ORDER = 505;
    public const float MINION_SPAWN_HEIGHT = 1.65f;
    public const float PHASE_GAP = 2f;
    public const float GROUND_Y = -9.74f;

    private static readonly int _openDoors = Animator.StringToHash("OpenDoors");
    private static readonly int _closeDoors = Animator.StringToHash("CloseDoors");
    private static readonly int _openCannon = Animator.StringToHash("OpenCannon");
    private static readonly int _closeCannon = Animator.StringToHash("CloseCannon");

    public SceneObject? Body;
    public SceneObject? BodyBroken;
    public ParticleSystem? ExhaustSmoke;
    public List<SceneObject> DoorParts = [];
    public AudioEvent? OpenDoorsSound;
    public AudioEvent? CloseDoorsSound;
    public RangedInt SpawnEnemiesCount = new(1, 10);
    public RangedInt SpawnEnemiesCooldown = new(1, 10);
    public RangedFloat EnemySpawnInterval = new(1f, 1f);
    public SpawnWrapperSO[] Enemies = [];
    /// <summary>
    /// Read only after a minion phase, to choose what follows, while StartWithCannon picks the
    /// first phase. With only StartWithCannon set, the tank fires a single burst and then goes on
    /// with minions alone.
    /// </summary>
    public bool CannonActive;
    public bool StartWithCannon;
    public RangedInt ShotsCount = new(1, 10);
    public List<TankModule> Modules = [];
    public float ModuleSpawnDelay = 1f;

    /// <summary>
    /// Shots left in the current burst: rolled in OpenCannon, counted down in CountShot.
    /// </summary>
    [NotCloned] private int _totalShotsRemaining;
    [NotCloned] private bool _shotCounterAdded;
    [NotCloned] private Action? _onReached;

    public TankModule? ActiveModule { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }
    public int CannonPhases { get; private set; }
    public int MinionPhases { get; private set; }

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Length; i++)
        {
            Enemies[i]?.Preload();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is { } walker)
        {
            _onReached ??= OnFiringPlaceReached;
            walker.OnTargetReached += _onReached;
        }
        ExhaustSmoke?.Play();
    }

    private void OnFiringPlaceReached()
    {
        // Cleared so that reaching a target again cannot start a second pair of chains.
        Walker?.ClearOnReachedEvent();
        if (StartWithCannon)
        {
            SpawnCannon();
        }
        else
        {
            SpawnMinions();
        }
        ActivateModule(0);
    }

    public void ActivateModule(int index)
    {
        // Past the last module, or with an empty list, the chain simply ends.
        if (index >= Modules.Count)
        {
            return;
        }
        BossTimers.After(this, ModuleSpawnDelay, () =>
        {
            // Checked after the delay, since the tank or the module may have gone in the meantime.
            if (IsDead || !Modules[index].IsAlive())
            {
                return;
            }
            var module = Modules[index];
            ActiveModule = module;
            module.SceneObject.SetActive(true);
            // Posed at once; the physics world picks up its moved colliders before the next query.
            module.Animator?.Update(0f);
            if (module.Events is { } events)
            {
                // The broken module stays with the hull as its child, and the next one appears
                // after another ModuleSpawnDelay.
                events.OnDie += _ =>
                {
                    module.Transform.SetParent(Transform, true);
                    ActiveModule = null;
                    ActivateModule(index + 1);
                };
            }
        });
    }

    /// <summary>The cannon phase: doors open, the cannon comes out and fires its burst.</summary>
    public void SpawnCannon() => BossCasts.Queue(this, CasterEnemy, _openDoors, OpenCannon, () => OpenDoorsSound?.Play());

    private void OpenCannon()
    {
        CannonPhases++;
        Animator?.SetTrigger(_openCannon);
        // Rolled before the attack is triggered, because CountShot decrements it after each shot.
        _totalShotsRemaining = ShotsCount.GetRandomValue();
        if (Shooter is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(0f, null);
        // The handler stays on the shooter for later bursts; adding it again each phase would
        // count every shot more than once.
        if (!_shotCounterAdded)
        {
            _shotCounterAdded = true;
            shooter.OnPostAttack(CountShot);
        }
    }

    /// <summary>
    /// Runs after each shot and triggers the next one itself. With 3 shots rolled, the first two
    /// leave 2 and 1 and fire again; the third leaves 0, closes the cannon and then the doors.
    /// </summary>
    private void CountShot()
    {
        _totalShotsRemaining--;
        if (_totalShotsRemaining <= 0)
        {
            Animator?.SetTrigger(_closeCannon);
            // A burst is followed by minions whatever CannonActive says; the gap starts when the
            // closing cast calls back.
            CloseDoors(() => BossTimers.After(this, PHASE_GAP, SpawnMinions));
            return;
        }
        Shooter?.TriggerAttack(GetRandomShootDelay(), null);
    }

    /// <summary>The minion phase: doors open and small enemies drop out one by one.</summary>
    public void SpawnMinions() => BossCasts.Queue(this, CasterEnemy, _openDoors, () =>
    {
        MinionPhases++;
        // The doors close only once the last minion is out, and Next runs from the closing cast.
        CreateEnemy(SpawnEnemiesCount.GetRandomValue(), () => CloseDoors(Next));
    }, () => OpenDoorsSound?.Play());

    /// <summary>
    /// Chooses what follows a minion phase: the cannon after the fixed gap, or more minions after a
    /// random cooldown.
    /// </summary>
    private void Next()
    {
        if (CannonActive)
        {
            BossTimers.After(this, PHASE_GAP, SpawnCannon);
        }
        else
        {
            BossTimers.After(this, SpawnEnemiesCooldown.GetRandomValue(), SpawnMinions);
        }
    }

    public void CloseDoors(Action? callback) => BossCasts.Queue(this, CasterEnemy, _closeDoors, callback, () => CloseDoorsSound?.Play());

    public override void Die(DamageInfo info)
    {
        // A second call must not throw the doors or schedule the wreck again.
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        for (var i = 0; i < DoorParts.Count; i++)
        {
            ThrowOff(DoorParts[i]);
        }
        // The module is a character of its own and would go on shooting. Its OnDie handler still
        // schedules the next module, but that timer finds the tank dead and returns.
        if (ActiveModule.IsAlive() && !ActiveModule.IsDead)
        {
            ActiveModule.Die();
        }
        ExhaustSmoke?.Stop(true, ParticleStopBehavior.StopEmitting);
        BossTimers.After(this, 0.2f, Wreck);
    }

    // A door piece flies off sideways, away from the hull's middle, spinning back.
    private void ThrowOff(SceneObject? piece)
    {
        if (!piece.IsAlive() || piece.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        // Read before the piece is moved under the tank, which changes its parent.
        var parent = piece.Transform.Parent;
        // Right of its parent a piece flies right with a negative spin, left of it the reverse. A
        // piece with no parent, or exactly level with it, goes left.
        var d = parent is not null && piece.Transform.Position.X > parent.Position.X ? 1f : -1f;
        body.BodyType = BodyType2D.Dynamic;
        body.Simulated = true;
        piece.Transform.SetParent(Transform, true);
        body.AddForce(new Vector2(d, 0f) * GameRandom.Range(3f, 5f), ForceMode2D.Impulse);
        body.AddTorque(d * GameRandom.Range(-3f, -2f), ForceMode2D.Impulse);
    }

    private void Wreck()
    {
        // Without both hulls there is nothing to swap, and the intact one stays.
        if (Body is not { } body || BodyBroken is not { } broken)
        {
            return;
        }
        broken.SetActive(true);
        broken.Transform.Position = body.Transform.Position;
        // Removed first, so the marked objects are not carried over to the wreck.
        foreach (var marker in body.GetComponentsInChildren<StackedProjectileMarker>(true))
        {
            Destroy(marker.SceneObject);
        }
        var children = body.Transform.GetChildren();
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            // Children marked with SkipRigidbody stay on the old hull and vanish with it when it
            // is switched off; the others move to the wreck and keep their place.
            if (child.SceneObject.GetComponent<SkipRigidbody>() is null)
            {
                child.SetParent(broken.Transform, true);
            }
        }
        body.SetActive(false);
    }

    /// <summary>
    /// Arms get a different layer from the other body parts, and the platform has one of its own.
    /// </summary>
    public override void SetDeadlayers()
    {
        var dead = Layers.NameToLayer("Deadbodies");
        var ignore = Layers.NameToLayer("DeadmanCharactersIgnore");
        if (StickmanBodyparts is { } registry)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].SceneObject.Layer = parts[i].Type is BodypartType.LArm or BodypartType.RArm ? ignore : dead;
            }
        }
        if (Platform is not null)
        {
            Platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }
}
