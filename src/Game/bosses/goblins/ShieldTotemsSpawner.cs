/*
 * Polls the boss's health from the first frame on, and stops polling at the first check that finds
 * it under the threshold. That check creates the shield and spawns the totems, each at a random
 * free x with a bolt from the shield to its gem. From then on the totems' OnDie events drive the
 * cycle: TotemBrokeHandle counts them off, and the last one ends the shield, refills the positions
 * and schedules the next check. When the boss dies, DestroyTotems kills the totems still standing
 * and removes this component.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// Once its boss has lost a quarter of its health, raises an energy shield on it and three totems that feed it through
/// bolts. The shield drops with the last totem, and a new set follows after a pause while the boss stays hurt.
/// </summary>
public class ShieldTotemsSpawner : SceneComponent
{
    public const float HEALTH_PERCENT_TO_START_SPAWN = 75f;
    public const float CHECK_EVERY = 1f;
    public const int TOTEMS = 3;
    public const float TOTEM_HEIGHT = 6f;

    public TotemShield? TotemShield;
    public Skill? SkillShield;
    public LightningBoltController? LigtningTemplate;
    public float DelayToSpawnNewTotems = 5f;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private EquipmentEnemy? _characterInfo;

    [NotCloned]
    private SkillEnergyShield? _shield;

    /// <summary>
    /// The x values the current set has not used yet; SpawnTotem takes from it and
    /// GeneratePositions refills it.
    /// </summary>
    [NotCloned]
    private readonly List<float> _freePositions = [];

    [NotCloned]
    private readonly List<Character> _spawnedTotems = [];

    [NotCloned]
    private Action<Character?>? _onBossDie;

    [NotCloned]
    private Action<Character?>? _onTotemDie;

    [NotCloned]
    private Action? _checkHealth;

    /// <summary>
    /// A held reference that is no longer alive reads as null here, while TotemBrokeHandle tests
    /// the raw field.
    /// </summary>
    public SkillEnergyShield? Shield => _shield.IsAlive() ? _shield : null;

    public IReadOnlyList<Character> SpawnedTotems => _spawnedTotems;

    protected override void OnFirstFrame()
    {
        GeneratePositions();
        _character = GetComponent<Character>();
        _onBossDie ??= DestroyTotems;
        _onTotemDie ??= TotemBrokeHandle;
        _checkHealth ??= CheckHealth;
        if (_character?.Events is { } events)
        {
            events.OnDie += _onBossDie;
        }
        // Until this runs a frame later, _characterInfo is null and SpawnTotem takes the level
        // from BossKit instead.
        this.InvokeNextFrame(TakeEquipment);
        this.Invoke(CHECK_EVERY, _checkHealth);
    }

    private void TakeEquipment() => _characterInfo = _character?.Equipment as EquipmentEnemy;

    public void GeneratePositions()
    {
        _freePositions.Clear();
        // Yields -5, 2, 9 and 16, as the next step, 23, fails the limit. A set of three totems
        // therefore leaves one place empty.
        for (var x = -5f; x < 20f; x += 7f)
        {
            _freePositions.Add(x);
        }
    }

    /// <summary>
    /// Runs once per Invoke and schedules itself again only while the boss is above the threshold.
    /// </summary>
    public void CheckHealth()
    {
        if (_character is not { } boss)
        {
            return;
        }
        if (boss.IsDead)
        {
            DestroyTotems(boss);
            return;
        }
        // With a full health of 400 the limit is 400 / 100 * 75 = 300; a boss at exactly 300 does
        // not trigger yet.
        if (boss.HP.Value < boss.HP.Full / 100f * HEALTH_PERCENT_TO_START_SPAWN)
        {
            if (SkillShield is not null)
            {
                // No time limit: it holds while the totems stand.
                var holder = boss.Equipment?.SkillsHolder?.Transform ?? boss.Transform;
                // The shield has to exist before the totems, because SpawnTotem ties each bolt to
                // _shield.Shield and makes no bolt without it.
                _shield = Instantiate(SkillShield.SceneObject, holder).GetComponent<SkillEnergyShield>();
                _shield?.Init(boss, 0f);
                _shield?.InvokeSkill();
            }
            for (var i = 0; i < TOTEMS; i++)
            {
                SpawnTotem();
            }
            // No new check is scheduled here, so a second set cannot start while this one stands;
            // TotemBrokeHandle resumes the checks.
            return;
        }
        this.Invoke(CHECK_EVERY, _checkHealth);
    }

    public void SpawnTotem()
    {
        if (TotemShield is null || _character is null || _freePositions.Count == 0)
        {
            return;
        }
        var x = _freePositions.RandomValue();
        // Taken out so that two totems of one set never share an x.
        _freePositions.Remove(x);
        var totem = Instantiate(TotemShield.SceneObject, new Vector3(x, TOTEM_HEIGHT + GameRandom.Value, 0f), Quaternion.Identity)
            .GetComponent<TotemShield>()!;
        totem.Tag = _character.Tag;
        if (totem.Events is { } events)
        {
            events.OnDie += _onTotemDie;
        }
        if (totem.GemSpriteRenderer is { } gem && LigtningTemplate is not null && _shield?.Shield is { } field)
        {
            // The bolt's far end is a child of the gem. TotemShield.Die destroys the gem's
            // children, and with DestroyWhenTargetGone the bolt goes with them.
            var attach = new SceneObject("Attach", gem.Transform);
            attach.Transform.LocalPosition = Vector3.Zero;
            var bolt = Instantiate(LigtningTemplate.SceneObject).GetComponent<LightningBoltController>()!;
            bolt.DestroyWhenTargetGone = true;
            // Lives as long as its ends do.
            bolt.DelayToDestroy = 0f;
            bolt.Init(field.Transform, attach.Transform);
        }
        if (totem.Equipment is EquipmentEnemy equipment)
        {
            equipment.Level = _characterInfo?.Level ?? BossKit.LevelOf(_character);
            equipment.Init(totem);
        }
        _spawnedTotems.Add(totem);
    }

    private void TotemBrokeHandle(Character? totem)
    {
        if (totem is null)
        {
            return;
        }
        // Removed before counting, so the list holds only the others: of three totems the first
        // two deaths leave 2 and 1 and return, the third leaves 0 and goes on.
        _spawnedTotems.Remove(totem);
        if (_spawnedTotems.Count > 0 || _shield is null)
        {
            return;
        }
        if (_shield.IsAlive())
        {
            _shield.FinishSkill();
        }
        _shield = null;
        GeneratePositions();
        this.Invoke(DelayToSpawnNewTotems, _checkHealth);
    }

    public void DestroyTotems(Character? character)
    {
        if (_character?.Events is { } events)
        {
            events.OnDie -= _onBossDie;
        }
        // Die raises OnDie, and TotemBrokeHandle then removes the totem from this very list. Going
        // backwards keeps the lower indices valid, and the inner check covers a list that shrank
        // further.
        for (var i = _spawnedTotems.Count - 1; i >= 0; i--)
        {
            if (i < _spawnedTotems.Count)
            {
                _spawnedTotems[i].Die();
            }
        }
        Destroy(this);
    }

    protected override void OnDestroyed()
    {
        if (_character.IsAlive() && _character!.Events is { } events)
        {
            events.OnDie -= _onBossDie;
        }
        // Totems that outlive this component must not call back into it.
        for (var i = 0; i < _spawnedTotems.Count; i++)
        {
            if (_spawnedTotems[i].IsAlive() && _spawnedTotems[i].Events is { } totemEvents)
            {
                totemEvents.OnDie -= _onTotemDie;
            }
        }
    }
}
