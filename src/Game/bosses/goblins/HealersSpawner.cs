/*
 * Polls the boss's health and keeps healers in the air while it is low. OnFirstFrame lists the
 * places and starts the check, and Prepare, a frame later, builds the spawner that SpawnHealer
 * needs. A place is either in _freePositions or held by a living healer; Freed returns it when
 * that healer dies. The boss's death kills the remaining healers and removes this component.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>Calls in up to two healers over the field once its boss falls below a share of its health, and fills a fallen one's place.</summary>
public class HealersSpawner : SceneComponent
{
    public const int MAXIMUM_HEALERS = 2;
    public const float FIRST_CHECK = 1f;
    public const float CHECK_EVERY = 4f;
    public const float HEALER_HEIGHT = 6f;

    public SpawnWrapperSO? HealerSpawner;
    public float HealthPercentToStartSpawn = 80f;

    [NotCloned]
    private SpawnWrapperSO? _spawner;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private EquipmentEnemy? _characterInfo;

    [NotCloned]
    private readonly List<float> _freePositions = [];

    [NotCloned]
    private readonly List<Character> _spawnedHealers = [];

    [NotCloned]
    private Action<Character?>? _onBossDie;

    [NotCloned]
    private Action? _checkHealth;

    public IReadOnlyList<Character> SpawnedHealers => _spawnedHealers;

    public IReadOnlyList<float> FreePositions => _freePositions;

    protected override void OnFirstFrame()
    {
        _freePositions.Clear();
        // Gives four places, -5, 2, 9 and 16, so two healers always leave some to choose from.
        for (var x = -5f; x < 20f; x += 7f)
        {
            _freePositions.Add(x);
        }
        _character = GetComponent<Character>();
        _checkHealth ??= CheckHealth;
        this.InvokeNextFrame(Prepare);
        this.Invoke(FIRST_CHECK, _checkHealth);
    }

    private void Prepare()
    {
        if (HealerSpawner is not null)
        {
            // The level is written to this instance and not to the HealerSpawner asset. Without an
            // EquipmentEnemy on the boss the level stays as it was.
            _spawner = DataAsset.Instantiate(HealerSpawner);
            _characterInfo = _character?.Equipment as EquipmentEnemy;
            if (_characterInfo is not null)
            {
                _spawner.Level = _characterInfo.Level;
            }
        }
        _onBossDie ??= KillHealers;
        if (_character?.Events is { } events)
        {
            events.OnDie += _onBossDie;
        }
    }

    public void CheckHealth()
    {
        // With a full health of 500 and 80 percent the limit is 400, and exactly 400 does not
        // count. Two calls can fill both places at once; SpawnHealer ignores surplus ones. The
        // check repeats at any health, so a fallen healer is replaced at a later check.
        if (_character is { } boss && boss.HP.Value < boss.HP.Full / 100f * HealthPercentToStartSpawn)
        {
            SpawnHealer();
            SpawnHealer();
        }
        this.Invoke(CHECK_EVERY, _checkHealth);
    }

    public void SpawnHealer()
    {
        if (_spawnedHealers.Count >= MAXIMUM_HEALERS || _spawner is null || _freePositions.Count == 0)
        {
            return;
        }
        var x = _freePositions.RandomValue();
        // Declared first because the callback captures the variable, which holds the healer by the
        // time he dies.
        Character? healer = null;
        // A fallen healer gives its place back, and leaves the count so another can come.
        healer = _spawner.Spawn(() => Freed(healer, x), -1, true, null);
        if (healer is null)
        {
            return;
        }
        // The place is taken only after a successful spawn, so a failed one leaves it free.
        _freePositions.Remove(x);
        healer.Transform.Position = new Vector3(x, HEALER_HEIGHT + GameRandom.Value, 0f);
        _spawnedHealers.Add(healer);
    }

    private void Freed(Character? healer, float x)
    {
        _freePositions.Add(x);
        if (healer is not null)
        {
            _spawnedHealers.Remove(healer);
        }
    }

    public void KillHealers(Character? character)
    {
        // Die can lead to Freed, which shrinks this list during the loop. Going backwards avoids
        // skipped entries, and the check inside covers a death that removes more than one.
        for (var i = _spawnedHealers.Count - 1; i >= 0; i--)
        {
            if (i < _spawnedHealers.Count)
            {
                _spawnedHealers[i].Die();
            }
        }
        if (_character?.Events is { } events)
        {
            events.OnDie -= _onBossDie;
        }
        Destroy(this);
    }

    protected override void OnDestroyed()
    {
        // Covers removal of the component while the boss lives. After KillHealers the handler is
        // already gone and removing it again does nothing.
        if (_character.IsAlive() && _character!.Events is { } events && _onBossDie is not null)
        {
            events.OnDie -= _onBossDie;
        }
    }
}
