/*
 * Runs a boss whose phases are driven by its falling health. OnFirstFrame fixes the home position,
 * subscribes OnDamaged and shows the arrival bolt. OnDamaged then starts each phase whose
 * threshold the hit crossed: archers, charged attacks with the reactive teleport, and two waves.
 * The archers and the reactive teleport depend on each other through _archers and
 * _autoLightningTeleport, and either may come first, so EnableTeleport, ArchersArrive and
 * WatchArcher each set SkillEnabled for their own moment. Skills are used as clones made by
 * CloneSkill.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.Hoplite;

/// <summary>
/// A lightning shooter boss: it arrives with a bolt and a first shot at the body; as its health falls it goes home to
/// summon two archers, gains charged attacks with a reactive lightning teleport (off while its archers live), and calls
/// in two waves.
/// </summary>
public class StickmanHopliteZeus : CharacterShooter
{
    /// <summary>
    /// Offsets from the boss, with X multiplied by Facing: at Facing -1 the first archer stands at
    /// -10, -4. From a home height of 4 the two archers end up at heights 0 and -4.
    /// </summary>
    public static readonly Vector3 ARCHER_ONE_RELATIVE_POSITION = new(10f, -4f, 0f);
    public static readonly Vector3 ARCHER_TWO_RELATIVE_POSITION = new(5f, -8f, 0f);
    public const float HOME_HEIGHT = 4f;

    public float SpawnWaveOneHPThreshold = 0.6f;
    public SkillSummonEnemies? SkillSummonEnemiesWaveOne;
    public float ChargedAttackHPThreshold = 0.75f;
    public float ChargedAttackCooldown = 6f;
    public AutoSkillCustom? AutoSkillLightningTeleport;
    public SkillLightningTeleport? SkillLightningTeleport;
    public float SpawnArchersHPThreshold = 0.9f;
    public SpawnWrapperSO? ArcherSO;
    public float SpawnWaveTwoHPThreshold = 0.3f;
    public SkillSummonEnemies? SkillSummonEnemiesWaveTwo;

    [NotCloned] private Vector3 _initialPosition;
    /// <summary>
    /// The live clone of AutoSkillLightningTeleport, null until EnableTeleport has made it.
    /// </summary>
    [NotCloned] private AutoSkillCustom? _autoLightningTeleport;
    [NotCloned] private bool _chargedAttacksStarted;
    [NotCloned] private readonly List<Character> _archers = [];
    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _damagedHandler;

    public ShooterAimEnemy? AimEnemy { get; private set; }
    public Vector3 InitialPosition => _initialPosition;
    public AutoSkillCustom? AutoLightningTeleport => _autoLightningTeleport;

    public override void Preload()
    {
        base.Preload();
        ArcherSO?.Preload();
        SkillSummonEnemiesWaveOne?.Preload();
        SkillSummonEnemiesWaveTwo?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AimEnemy = GetComponent<ShooterAimEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        var playerX = spawner.IsAlive() ? spawner!.Transform.Position.X : 0f;
        // Home mirrors the player spawner across X = 0: a spawner at X -8 gives a home at 8, 4.
        // Without a spawner, home is at X 0.
        _initialPosition = new Vector3(-playerX, HOME_HEIGHT, 0f);
        if (Events is { } events)
        {
            _damagedHandler ??= OnDamaged;
            events.OnDamaged += _damagedHandler;
        }
        // This clone only draws the arrival bolt where the boss stands, so it is destroyed
        // straight away.
        if (CloneSkill(SkillLightningTeleport) is SkillLightningTeleport strike)
        {
            strike.CreateLightning(Transform.Position);
            Destroy(strike.SceneObject);
        }
        AimEnemy?.NextAttackAlwaysHit();
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events && _damagedHandler is not null)
        {
            events.OnDamaged -= _damagedHandler;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        // A killing hit starts no phase, whatever thresholds it crosses.
        if (HP.Value <= 0f)
        {
            return;
        }
        // Despite their names, the percent values are compared with fractions such as 0.9. One big
        // hit can start several phases: from 0.95 to 0.5 it falls through 0.9, 0.75 and 0.6,
        // leaving only the second wave.
        var archers = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, SpawnArchersHPThreshold);
        var charged = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, ChargedAttackHPThreshold);
        var waveOne = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, SpawnWaveOneHPThreshold);
        var waveTwo = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, SpawnWaveTwoHPThreshold);
        if (archers)
        {
            SummonArchers();
        }
        if (charged)
        {
            StartChargedAttacks();
            EnableTeleport();
        }
        if (waveOne)
        {
            SpawnWaveOne();
        }
        if (waveTwo)
        {
            SpawnWaveTwo();
        }
    }

    // Crossed again after a heal, the threshold must not start a second cycle of charged attacks beside the first.
    private void StartChargedAttacks()
    {
        if (AimEnemy is null || _chargedAttacksStarted)
        {
            return;
        }
        _chargedAttacksStarted = true;
        // Both ends of the range are equal, so the cooldown is a fixed 6 seconds by default.
        AimEnemy.ChargedAttackCooldown = new RangedFloat(ChargedAttackCooldown, ChargedAttackCooldown);
        AimEnemy.StartChargedAttackCooldown(0f, false);
    }

    /// <summary>The reactive lightning teleport; one only, however often its threshold is crossed.</summary>
    public void EnableTeleport()
    {
        if (_autoLightningTeleport.IsAlive())
        {
            return;
        }
        if (CloneSkill(AutoSkillLightningTeleport) is AutoSkillCustom auto)
        {
            _autoLightningTeleport = auto;
            // Archers summoned before it still stand: it rests until they are dead, as it would had they come after.
            auto.SkillEnabled = !ArchersAlive();
        }
    }

    /// <summary>Home by lightning, then two archers beside it; the reactive teleport rests until both are dead.</summary>
    public void SummonArchers()
    {
        // The archers arrive only through the teleport's end, so without this clone none are
        // summoned.
        if (CloneSkill(SkillLightningTeleport) is not SkillLightningTeleport teleport)
        {
            return;
        }
        // Declared before the lambda is assigned so that the lambda can name itself and
        // unsubscribe. One summon therefore brings the archers once, even if OnFinished is raised
        // again.
        Action? finished = null;
        finished = () =>
        {
            teleport.OnFinished -= finished;
            ArchersArrive(teleport);
        };
        // Subscribed before the teleport starts, so its end cannot be missed.
        teleport.OnFinished += finished;
        teleport.TeleportFromTo(Transform.Position, _initialPosition);
    }

    private void ArchersArrive(SkillLightningTeleport teleport)
    {
        // Runs after the teleport, so the offsets are taken from where the boss stands now, not
        // from where it was hit.
        var f = Facing;
        var one = SpawnArcher(Transform.Position + new Vector3(ARCHER_ONE_RELATIVE_POSITION.X * f, ARCHER_ONE_RELATIVE_POSITION.Y, 0f));
        var two = SpawnArcher(Transform.Position + new Vector3(ARCHER_TWO_RELATIVE_POSITION.X * f, ARCHER_TWO_RELATIVE_POSITION.Y, 0f));
        // The clone was kept past its finish to draw the archers' bolts, and is destroyed once
        // that is done.
        if (teleport.IsAlive())
        {
            if (one is not null)
            {
                teleport.CreateLightning(one.Transform.Position);
            }
            if (two is not null)
            {
                teleport.CreateLightning(two.Transform.Position);
            }
            Destroy(teleport.SceneObject);
        }
        // If the reactive teleport does not exist yet, EnableTeleport checks the archers itself
        // when it creates it.
        if (_autoLightningTeleport.IsAlive())
        {
            _autoLightningTeleport!.SkillEnabled = false;
        }
        // Each archer is watched with the other as its partner, so the order of their deaths does
        // not matter.
        WatchArcher(one, two);
        WatchArcher(two, one);
    }

    private Character? SpawnArcher(Vector3 at)
    {
        if (ArcherSO is null)
        {
            return null;
        }
        // Archers take the boss's equipment level, or 0 when its equipment is not an
        // EquipmentEnemy.
        var level = (Equipment as EquipmentEnemy)?.Level ?? 0;
        var archer = ArcherSO.Spawn(null, level, true, null);
        if (archer is not null)
        {
            archer.Transform.Position = at;
        }
        return archer;
    }

    private bool ArchersAlive()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited. It stops at
        // the first living archer, so dead entries before that one stay until a later call.
        for (var i = _archers.Count - 1; i >= 0; i--)
        {
            if (_archers[i].IsAlive() && !_archers[i].IsDead)
            {
                return true;
            }
            _archers.RemoveAt(i);
        }
        return false;
    }

    // When one archer dies and the other is already dead, the reactive teleport comes back.
    private void WatchArcher(Character? archer, Character? other)
    {
        // Listed before the events check, so ArchersAlive also counts an archer that has no
        // events.
        if (archer is not null)
        {
            _archers.Add(archer);
        }
        if (archer?.Events is not { } events)
        {
            return;
        }
        events.OnDie += _ =>
        {
            // A partner that never spawned, is dead or is already destroyed counts as gone. If the
            // first archer dies while the second lives, nothing changes; the second's death then
            // finds the first gone and switches the teleport on.
            if (other is null || other.IsDead || !other.IsAlive())
            {
                if (_autoLightningTeleport.IsAlive())
                {
                    _autoLightningTeleport!.SkillEnabled = true;
                }
            }
        };
    }

    public void SpawnWaveOne() => SpawnWave(SkillSummonEnemiesWaveOne);

    public void SpawnWaveTwo() => SpawnWave(SkillSummonEnemiesWaveTwo);

    private void SpawnWave(SkillSummonEnemies? template)
    {
        // The public wave methods can be called without OnDamaged's health check, so death is
        // checked here too.
        if (IsDead)
        {
            return;
        }
        CloneSkill(template)?.InvokeSkill();
    }

    /// <summary>
    /// The result may be null or another kind of skill, so callers needing a specific type test for
    /// it with a pattern.
    /// </summary>
    private Skill? CloneSkill(Skill? template) => SkillCasting.Create(this, template);
}
