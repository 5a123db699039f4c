/*
 * Hangs at the top of the camera view and sends out tentacles on a timer. Spawn holds one wait at
 * a time; when it ends, SpawnEyeTentacle looks for a free place, summons the tentacle and reports
 * back through callbacks that count it in and, at its death, out. A new wait is asked for after a
 * spawn while the count is at most two, and after a death. _tentacles keeps each death handler
 * with its tentacle so that OnDestroyed can take it off again.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.UI.Particles;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// An immune phantom cloud at the top of the view that keeps up to three tentacles alive below it, sending a new one
/// a while after each falls. It dies only when the boss it serves kills it.
/// </summary>
public class PhantomCloud : Character
{
    public const float RETRY_DELAY = 0.5f;

    public ParticleEnder? ParticleEnder;
    public Vector2 SpawnRange;
    public SpawnWrapperSO? TentacleEyeSO;
    public float SpawnDelay = 5f;
    public float SpawnInterval = 5f;

    /// <summary>
    /// The right edge of the camera view in X and its top in Y, taken once on the first frame.
    /// </summary>
    [NotCloned]
    private Vector3 _playfield;

    [NotCloned]
    private int _totalSpawned;

    [NotCloned]
    private TweenHandle _spawnDelay;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private readonly List<(Character Tentacle, Action<Character?> OnDie)> _tentacles = [];

    public bool IsSpawnCooldownActive => _spawnDelay.IsActive && _spawnDelay.IsPlaying;

    /// <summary>Tentacles alive, as the cloud counts them.</summary>
    public int TotalSpawned => _totalSpawned;

    public Vector3 Playfield => _playfield;

    public override void Preload()
    {
        base.Preload();
        TentacleEyeSO?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var bounds = CameraController.GetCameraBounds();
        _playfield = new Vector3(bounds.Right, bounds.Top, 0f);
        Transform.Position = new Vector3(0f, bounds.Top, 0f);
        IsImmune = true;
        if (Events is { } events)
        {
            _onDie = _ => ParticleEnder?.StopParticles();
            events.OnDie += _onDie;
        }
        Spawn(SpawnDelay, null);
    }

    public void Spawn(float delay, Action<Character>? callback)
    {
        // With three out, one death starts a wait and a second death during it is ignored here.
        // Nothing is lost: the spawn brings the count from 1 to 2, and the check after it books
        // another wait.
        if (IsSpawnCooldownActive)
        {
            return;
        }
        _spawnDelay = BossTimers.After(this, delay, () =>
        {
            // Its own wait is over: the next one may be asked for from here on.
            _spawnDelay = default;
            if (TentacleEyeSO is null)
            {
                return;
            }
            SpawnEyeTentacle(TentacleEyeSO, tentacle =>
            {
                _totalSpawned++;
                callback?.Invoke(tentacle);
            }, () =>
            {
                _totalSpawned--;
                Spawn(SpawnInterval, null);
            });
            // When each tentacle finds its place at once, the count here reads 1, 2, then 3, and
            // the third stops the chain until a death calls Spawn.
            if (_totalSpawned <= 2)
            {
                Spawn(SpawnInterval, null);
            }
        });
    }

    public void SpawnEyeTentacle(SpawnWrapperSO spawner, Action<Character>? callback, Action? onDieCallback)
    {
        ArgumentNullException.ThrowIfNull(spawner);
        var template = spawner.FinalTemplate;
        var position = Vector2.Zero;
        var marker = template?.GetComponentInChildren<TargetRadiusCollider>(true);
        // Both height bounds are the top of the view, so only the horizontal place within
        // SpawnRange is searched. Without a template or marker the search is skipped and the
        // position stays at zero.
        if (template is not null && marker is not null
            && !ExtensionMethods.GetFreePosition(marker.ScaledRadius(template), marker.ScaledOffset(template), out position, SpawnRange.X, SpawnRange.Y,
                _playfield.Y, _playfield.Y))
        {
            BossTimers.After(this, RETRY_DELAY, () => SpawnEyeTentacle(spawner, callback, onDieCallback));
            return;
        }
        if (BossKit.Summon(this, spawner) is not { } tentacle)
        {
            // Neither callback runs, so the count stays as it was.
            return;
        }
        tentacle.Transform.Position = new Vector3(position.X, position.Y, 0f);
        if (tentacle.Events is { } events)
        {
            Action<Character?> onDie = null!;
            onDie = _ =>
            {
                // The handler takes itself off and forgets the tentacle, so OnDestroyed has only
                // the remaining ones to detach; the count falls last, and that step may book a
                // replacement.
                events.OnDie -= onDie;
                Forget(tentacle);
                onDieCallback?.Invoke();
            };
            events.OnDie += onDie;
            _tentacles.Add((tentacle, onDie));
        }
        callback?.Invoke(tentacle);
    }

    private void Forget(Character tentacle)
    {
        for (var i = _tentacles.Count - 1; i >= 0; i--)
        {
            if (_tentacles[i].Tentacle == tentacle)
            {
                _tentacles.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        for (var i = 0; i < _tentacles.Count; i++)
        {
            // Tentacles can outlive the cloud; left attached, their deaths would call Spawn on a
            // destroyed cloud.
            if (_tentacles[i].Tentacle.IsAlive() && _tentacles[i].Tentacle.Events is { } tentacle)
            {
                tentacle.OnDie -= _tentacles[i].OnDie;
            }
        }
        _tentacles.Clear();
        base.OnDestroyed();
    }
}
