/*
 * Runs a fight whose progress is the count of eyes lost. Spawn reserves a place and starts a
 * timer, SpawnEyeTentacle looks for a free spot and hooks the eye's death, and EyeDied counts the
 * loss, lowers the bar, starts whatever that count calls for and asks for a replacement. The first
 * eyes are held silent until one is hit or a timer runs out, and both ways end in ReleaseHeldFire.
 * Handlers placed on eyes are remembered in lists, so they can be taken off when the master is
 * destroyed.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.UI.Particles;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom hanging above the field that cannot be hit: it fights through eye tentacles sent down one at a time, and
/// dies with the last of them. Every second eye lost calls down a melee tentacle by the hero; at set losses it summons
/// fliers and a rain of projectiles, and it calls ground troops on a timer from the start.
/// </summary>
public class PhantomTentacleMaster : CharacterShooter
{
    public const float SPAWN_DELAY = 2.25f;
    public const float RETRY_DELAY = 0.5f;
    public const float HOLD_FIRE_TIME = 10f;
    public const int HELD_EYES = 3;

    /// <summary>How far below the top edge it hangs.</summary>
    public const float HANG = 7.5f;

    public int TotalEyes = 10;
    public float SummonGroundEnemiesDelay = 5f;
    public SkillSummonEnemies? SkillSummonGroundEnemies;
    public int SummonFlyingEnemiesKilledEyesCount = 4;
    public SkillSummonEnemies? SkillSummonFlyingEnemies;
    public int CloudProjectilesKilledEyesCount = 6;
    public Vector2 CloudProjectilesSpawnX = new(-4f, 16f);
    public SkillSpawnProjectiles? SkillSpawnCloudProjectiles;
    public Skill? SkillKillSummonedCharacters;
    public Vector2 SpawnRange = new(-4f, 16f);
    public SpawnWrapperSO? TentacleEyeSO;
    public SpawnWrapperSO? TentacleMeleeSO;
    public ParticleEnder? RainParticle;

    /// <summary>
    /// Goes up when an eye is scheduled, not when it appears, so eyes still waiting on a timer or a
    /// free spot count towards the limit.
    /// </summary>
    [NotCloned]
    private int _totalSpawned;

    [NotCloned]
    private int _eyesKilled;

    [NotCloned]
    private bool _shootingStarted;

    /// <summary>
    /// Y is the top edge of the view, the height at which eyes and projectiles start.
    /// </summary>
    [NotCloned]
    private Vector3 _playfield;

    [NotCloned]
    private Character? _meleeTentacle;

    [NotCloned]
    private TweenHandle _shootingTween;

    /// <summary>
    /// Eyes told to hold their fire; emptied once the hold ends.
    /// </summary>
    [NotCloned]
    private readonly List<PhantomTentacleEye> _spawnedEyes = [];

    [NotCloned]
    private readonly List<(Character Eye, Action<Character?> OnDie)> _eyes = [];

    [NotCloned]
    private readonly List<(Character Eye, Action<Character?, DamageInfo, float, float, float> OnHit)> _heldHits = [];

    [NotCloned]
    private Action<Character?>? _onDie;

    /// <summary>Eyes sent or on their way.</summary>
    public int TotalSpawned => _totalSpawned;

    /// <summary>Eyes lost; the master dies when this reaches <see cref="TotalEyes"/>.</summary>
    public int EyesKilled => _eyesKilled;

    public bool ShootingStarted => _shootingStarted;

    public int MeleeTentaclesCalled { get; private set; }

    public override void Preload()
    {
        base.Preload();
        TentacleEyeSO?.Preload();
        TentacleMeleeSO?.Preload();
        SkillSummonGroundEnemies?.Preload();
        SkillSummonFlyingEnemies?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var bounds = CameraController.GetCameraBounds();
        _playfield = new Vector3(bounds.Right, bounds.Top, 0f);
        Transform.Position = new Vector3(0f, bounds.Top - HANG, 0f);
        // Hits do not wear the master down; its bar falls through EyeDied.
        IsImmune = true;
        // The bar shows the eyes left; the level's health comes in after this frame, so it is replaced then.
        BossKit.AfterLevelHealth(this, () =>
        {
            HP.Base = TotalEyes;
            HP.ClearIncreasers();
            HP.RestoreToFull();
        });
        _spawnedEyes.Clear();
        _shootingTween = BossTimers.After(this, HOLD_FIRE_TIME, ReleaseHeldFire);
        // The held eyes are due after 3.25, 5.5 and 7.75 seconds, ahead of the 10 second release.
        // One delayed past the release by a lack of room is not held, because HoldFire checks for
        // that.
        for (var k = 1; k <= HELD_EYES; k++)
        {
            Spawn(1f + (k * SPAWN_DELAY), HoldFire);
        }
        BossTimers.After(this, SummonGroundEnemiesDelay, UseSkillSummonGroundEnemies);
        UseSkillKillSummonedCharacter();
        if (Events is { } events)
        {
            _onDie = OnMasterDie;
            events.OnDie += _onDie;
        }
    }

    public void Spawn(float delay, Action<PhantomTentacleEye>? callback)
    {
        // With 10 eyes, 3 are scheduled at the start and the first 7 losses bring one each. Losses
        // 8 and 9 end here, and the tenth kills the master.
        if (_totalSpawned >= TotalEyes)
        {
            return;
        }
        _totalSpawned++;
        BossTimers.After(this, delay, () =>
        {
            if (TentacleEyeSO is { } definition)
            {
                SpawnEyeTentacle(definition, callback, EyeDied);
            }
        });
    }

    public void SpawnEyeTentacle(SpawnWrapperSO definition, Action<PhantomTentacleEye>? callback, Action<Character?> onDieCallback)
    {
        ArgumentNullException.ThrowIfNull(definition);
        // The master may have died while the timer or a retry was pending.
        if (IsDead)
        {
            return;
        }
        var template = definition.FinalTemplate;
        var position = Vector2.Zero;
        var marker = template?.GetComponentInChildren<TargetRadiusCollider>(true);
        // Both height limits are the top edge, so the search varies only X within SpawnRange.
        // Without a template or marker it is skipped and the position stays at zero.
        if (template is not null && marker is not null
            && !ExtensionMethods.GetFreePosition(marker.ScaledRadius(template), marker.ScaledOffset(template), out position, SpawnRange.X, SpawnRange.Y,
                _playfield.Y, _playfield.Y))
        {
            // Retries this method rather than Spawn, since the eye's place is already counted and
            // a second count would cost an eye.
            BossTimers.After(this, RETRY_DELAY, () => SpawnEyeTentacle(definition, callback, onDieCallback));
            return;
        }
        if (BossKit.Summon(this, definition) is not { } eye)
        {
            return;
        }
        // The eye's first frame keeps this X and takes its height from the view's top edge.
        eye.Transform.Position = new Vector3(position.X, position.Y, 0f);
        if (eye.Events is { } events)
        {
            // Declared before it is assigned so the lambda can name itself and unsubscribe. It
            // does so before passing the death on, so one eye is counted once.
            Action<Character?> onDie = null!;
            onDie = dead =>
            {
                events.OnDie -= onDie;
                Forget(_eyes, eye);
                onDieCallback(dead);
            };
            events.OnDie += onDie;
            _eyes.Add((eye, onDie));
        }
        if (eye is PhantomTentacleEye tentacle)
        {
            callback?.Invoke(tentacle);
        }
    }

    // Counts eyes, not health: health multipliers and bonuses leave the bar at a fraction, never at exactly nothing.
    private void EyeDied(Character? _)
    {
        // Eyes can still die after the master has, and must not kill it again or call up more.
        if (IsDead)
        {
            return;
        }
        _eyesKilled++;
        var left = TotalEyes - _eyesKilled;
        // With 10 eyes each loss takes a tenth of the full bar. The test avoids dividing by zero
        // eyes.
        HP.Damage(TotalEyes > 0 ? HP.Full / TotalEyes : HP.Full);
        // Checked before the summons below, so the last loss starts nothing new.
        if (left <= 0)
        {
            Die();
            return;
        }
        // Goes by eyes left: with 10, losses 2, 4, 6 and 8 leave an even number. A turn is skipped
        // while the previous tentacle is still there.
        if (left % 2 == 0 && !_meleeTentacle.IsAlive())
        {
            _meleeTentacle = SpawnMeleeTentacle(TentacleMeleeSO);
        }
        // Equality is enough because the count rises by one, and it makes each summon start once.
        // A threshold equal to TotalEyes is not reached, as the master dies first.
        if (_eyesKilled == SummonFlyingEnemiesKilledEyesCount)
        {
            UseSkillSummonFlyingEnemies();
        }
        if (_eyesKilled == CloudProjectilesKilledEyesCount)
        {
            UseSkillSpawnCloudProjectiles();
        }
        // No callback, so a replacement is not put on hold.
        Spawn(SPAWN_DELAY, null);
    }

    public Character? SpawnMeleeTentacle(SpawnWrapperSO? definition)
    {
        var tentacle = BossKit.Summon(this, definition);
        if (tentacle is not null)
        {
            MeleeTentaclesCalled++;
        }
        return tentacle;
    }

    private void HoldFire(PhantomTentacleEye eye)
    {
        if (_shootingStarted)
        {
            return;
        }
        _spawnedEyes.Add(eye);
        eye.StopShooting();
        if (eye.Events is { } events)
        {
            Action<Character?, DamageInfo, float, float, float> onHit = null!;
            onHit = (_, _, _, _, _) =>
            {
                // Unhooked and forgotten before FirstHit, which ends the hold and clears the list
                // of these handlers.
                events.OnDamaged -= onHit;
                ForgetHit(eye);
                FirstHit(eye);
            };
            events.OnDamaged += onHit;
            _heldHits.Add((eye, onHit));
        }
    }

    private void FirstHit(PhantomTentacleEye eye)
    {
        if (_shootingStarted)
        {
            return;
        }
        // The eye that was hit answers at once. It leaves the list first, or the release would
        // open its fire a second time after its own delay.
        eye.OpenFire(0f);
        _spawnedEyes.Remove(eye);
        // Stops the timer from releasing the fire again later.
        _shootingTween.Kill();
        ReleaseHeldFire();
    }

    private void ReleaseHeldFire()
    {
        _shootingStarted = true;
        for (var i = 0; i < _spawnedEyes.Count; i++)
        {
            // A killed eye is marked dead while it still draws back up, so being alive as an
            // object is not enough.
            if (_spawnedEyes[i].IsAlive() && !_spawnedEyes[i].IsDead)
            {
                _spawnedEyes[i].OpenFire(_spawnedEyes[i].StartShootDelay);
            }
        }
        _spawnedEyes.Clear();
        UnhookHeldHits();
    }

    public void UseSkillKillSummonedCharacter() => BossCasts.Direct(this, SkillKillSummonedCharacters);

    public void UseSkillSummonGroundEnemies()
    {
        if (!IsDead)
        {
            BossCasts.Recurring(this, SkillSummonGroundEnemies);
        }
    }

    public void UseSkillSummonFlyingEnemies()
    {
        if (!IsDead)
        {
            BossCasts.Recurring(this, SkillSummonFlyingEnemies);
        }
    }

    public void UseSkillSpawnCloudProjectiles()
    {
        // Created without being started, because the spawn line must be set before InvokeSkill.
        if (SkillCasting.Create(this, SkillSpawnCloudProjectiles) is not SkillSpawnProjectiles rain)
        {
            return;
        }
        rain.ChangeSpawnPosition(new Vector3(CloudProjectilesSpawnX.X, _playfield.Y, 0f), new Vector3(CloudProjectilesSpawnX.Y, _playfield.Y, 0f));
        rain.InvokeSkill();
    }

    private void OnMasterDie(Character? _)
    {
        RainParticle?.StopParticles();
        if (SceneManager.FindFirstOfType<PhantomCloud>() is { } cloud && !cloud.IsDead)
        {
            cloud.Die();
        }
    }

    private void ForgetHit(Character eye)
    {
        // Runs backwards so that a removal does not shift entries still to be checked.
        for (var i = _heldHits.Count - 1; i >= 0; i--)
        {
            if (_heldHits[i].Eye == eye)
            {
                _heldHits.RemoveAt(i);
            }
        }
    }

    private void UnhookHeldHits()
    {
        for (var i = 0; i < _heldHits.Count; i++)
        {
            if (_heldHits[i].Eye.IsAlive() && _heldHits[i].Eye.Events is { } events)
            {
                events.OnDamaged -= _heldHits[i].OnHit;
            }
        }
        _heldHits.Clear();
    }

    private static void Forget(List<(Character Eye, Action<Character?> OnDie)> list, Character eye)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Eye == eye)
            {
                list.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        // Eyes may outlast the master, and their deaths must not call back into it.
        for (var i = 0; i < _eyes.Count; i++)
        {
            if (_eyes[i].Eye.IsAlive() && _eyes[i].Eye.Events is { } eye)
            {
                eye.OnDie -= _eyes[i].OnDie;
            }
        }
        _eyes.Clear();
        UnhookHeldHits();
        base.OnDestroyed();
    }
}
