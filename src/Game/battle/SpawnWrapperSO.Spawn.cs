/*
 * Turns a definition into a living enemy: Spawn places a clone of the template, one made ahead if
 * WarmedSpawns still has it, and then sets up its level, behaviour, skills, gear and death
 * handlers. A tower takes a shorter path, in which each member definition runs its own Spawn and
 * joins the tower. Preload fills the template and skill fields ahead, and the FinalTemplate and
 * Skills getters load on demand what is still missing. Death handlers that need no data of a
 * single spawn are kept in fields and shared by the definition's spawns.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Progression.Quests;
using Varnhold.UI.Popups;

namespace Varnhold.Battle;

public partial class SpawnWrapperSO
{
    /// <summary>
    /// Creates one enemy of this kind. <paramref name="onDieCallback"/> is the caller's bookkeeping of the death,
    /// <paramref name="onDieReward"/> its reward bookkeeping; a <paramref name="desiredLevel"/> below 1 uses <see cref="Level"/>.
    /// </summary>
    public Character? Spawn(Action? onDieCallback, int desiredLevel, bool giveKillReward, Action? onDieReward)
    {
        var position = GetCustomPosition();
        var template = FinalTemplate;
        if (template is null)
        {
            Log.Error("Spawn definition '" + ID + "' has no enemy template");
            return null;
        }
        var at = new Vector3(position.X, position.Y, 0f);
        var clone = WarmedSpawns.Take(template, at, Quaternion.Identity) ?? SceneObject.Instantiate(template, at, Quaternion.Identity);
        var character = clone.GetComponentInChildren<Character>(true);
        if (character is null)
        {
            Log.Error("Spawn definition '" + ID + "': the template " + template.Name + " contains no character class");
            return null;
        }
        SetSortingOrder(character);
        // A tower leaves before the level, gear and death wiring below; its members get those from
        // their own Spawn calls.
        if (Type == EnemyType.CharacterTower)
        {
            return SpawnTower(character, onDieCallback, desiredLevel);
        }
        // With another kind of equipment, neither desiredLevel nor the coefficients are applied
        // here.
        if (character.Equipment is EquipmentEnemy enemyEquipment)
        {
            enemyEquipment.Level = desiredLevel >= 1 ? desiredLevel : Level;
            enemyEquipment.SetCustomCoefficients(HealthCoef, DamageCoef, HelmetCoef, ShieldCoef, ExternalHpCoef);
        }
        character.DieFromHeadshot = DieFromHeadshot;
        for (var i = 0; i < DamageResistances.Length; i++)
        {
            character.AddResistance(DamageResistances[i]);
        }
        SetShooting(character);
        SetWalking(character);
        AddSkills(character);
        EquipItems(character);
        // Has to follow EquipItems, which only hands the items over.
        character.Equipment?.ChangeEquipment(null);
        WireDeath(character, onDieCallback, giveKillReward, onDieReward);
        // A tower's own definition never gets here, so after a tower spawn this names the last
        // member spawned.
        EnemySpawner.LastSpawnedEnemy = this;
        character.ID = ID;
        character.KillReward = KillReward;
        return character;
    }

    /// <summary>Hands the fixed or randomly picked items to the character's equipment without putting them on.</summary>
    public void EquipItems(Character enemyCharacter)
    {
        if (enemyCharacter.Equipment is not { } equipment)
        {
            return;
        }
        if (HasRandomOutfit)
        {
            // Each slot is drawn on its own, so items from different indexes can mix. The
            // arguments run right hand, helmet, armor, left hand.
            equipment.SetCustomEquipment(Pick(RightHandArray), Pick(HelmetArray), Pick(ArmorArray), Pick(LeftHandArray));
        }
        else
        {
            equipment.SetCustomEquipment(RightHand, Helmet, Armor, LeftHand);
        }
    }

    /// <summary>Starts loading what the definition needs without waiting; a failure is logged and Spawn loads the rest.</summary>
    public void Preload()
    {
        // A template already present counts as preloaded, even if FinalTemplate loaded it; skills
        // and items then wait for their first use.
        if (_finalTemplate is not null)
        {
            return;
        }
        _ = PreloadAsync();
    }

    /// <summary>
    /// Nothing awaits this task, so it catches and logs its own exceptions; otherwise a failed load
    /// would go unseen.
    /// </summary>
    private async Task PreloadAsync()
    {
        try
        {
            _finalTemplate ??= await ContentLoader.LoadAssetAsync<SceneObject>(EnemyTemplate);
            if (_finalTemplate?.GetComponent<IPreloadable>() is { } preloadable)
            {
                preloadable.Preload();
            }
            // Filled apart and assigned only when complete, so the Skills getter never sees a
            // half-filled list during the awaits, and a failure midway leaves the old list in
            // place.
            var skills = new List<Skills.Skill>();
            for (var i = 0; i < SkillsAssets.Count; i++)
            {
                if ((await ContentLoader.LoadAssetAsync<SceneObject>(SkillsAssets[i]))?.GetComponent<Skills.Skill>() is { } skill)
                {
                    skills.Add(skill);
                }
            }
            _skills = skills;
            PreloadItems();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Preloading spawn definition '" + ID + "'");
        }
    }

    private void PreloadItems()
    {
        // The random outfit is drawn only at the spawn, so each candidate is loaded, not just the
        // one that will be worn.
        if (HasRandomOutfit)
        {
            PreloadAll(RightHandArray);
            PreloadAll(LeftHandArray);
            PreloadAll(HelmetArray);
            PreloadAll(ArmorArray);
            return;
        }
        RightHand?.Preload();
        LeftHand?.Preload();
        Helmet?.Preload();
        Armor?.Preload();
    }

    private static void PreloadAll(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i]?.Preload();
        }
    }

    /// <summary>
    /// An empty array gives null, which leaves the slot without an item from this definition.
    /// </summary>
    private static T? Pick<T>(T[] items) where T : class => items.Length == 0 ? null : items[GameRandom.Range(0, items.Length)];

    private void SetSortingOrder(Character character)
    {
        if (character.GetComponent<SortingGroup>() is not { } group)
        {
            return;
        }
        // An index is used up only when there is a sorting group. With index -9990 a flying enemy
        // gets -9490, a swordsman -8990 and an archer -9990. These are offsets, not fixed bands,
        // so a much later archer can still draw over an early swordsman.
        var order = NextSortingIndex();
        if (Type == EnemyType.Flying)
        {
            order += 500;
        }
        else if (Type is EnemyType.Swordsman or EnemyType.Boss or EnemyType.Infantry)
        {
            order += 1000;
        }
        group.SortingOrder = order;
    }

    private Character SpawnTower(Character tower, Action? onDieCallback, int desiredLevel)
    {
        var stack = tower as CharacterTower;
        for (var i = 0; i < Characters.Length; i++)
        {
            // Empty entries and members that fail to spawn are skipped. Each member gives its own
            // kill reward, and the death callback is handed to each of them, which is why
            // CountedDeaths sums over the members.
            if (Characters[i]?.Spawn(onDieCallback, desiredLevel, true, null) is { } member)
            {
                stack?.AddCharacters(member);
            }
        }
        return tower;
    }

    /// <summary>How many deaths a spawn of this definition reports to its death callback: one, or one per tower member.</summary>
    public int CountedDeaths()
    {
        if (Type != EnemyType.CharacterTower)
        {
            return 1;
        }
        var n = 0;
        for (var i = 0; i < Characters.Length; i++)
        {
            // An empty entry adds 0 and a nested tower adds its own members: two archers and a
            // tower of three make 5. A tower must not contain itself, even indirectly, or this and
            // Spawn would recurse without end.
            n += Characters[i]?.CountedDeaths() ?? 0;
        }
        return n;
    }

    private void SetShooting(Character character)
    {
        if (character is not CharacterShooter shooter)
        {
            return;
        }
        var v = GameRandom.Value;
        // QuickShot is a chance in percent. At 30, a draw of 0.25 gives 25 and picks a start delay
        // from the range, while 0.6 gives 60 and passes -1 instead.
        var start = v * 100f <= QuickShot ? GameRandom.Range(MinStartDelay, MaxStartDelay) : -1f;
        shooter.SetShootDelays(MinAttackDelay, MaxAttackDelay, start);
        if (character.GetComponent<ShooterAimEnemy>() is { } aim)
        {
            aim.ChargedAttackCooldown = new RangedFloat(ChargedAttackCooldown, ChargedAttackCooldownMax);
            // Only ever switches the charged attack on; with a cooldown of 0 the template's own
            // setting stays.
            if (ChargedAttackCooldown > 0f)
            {
                aim.HasChargedAttack = true;
            }
            aim.SetAimCoefficient(AimCoefficient);
        }
    }

    private void SetWalking(Character character)
    {
        if (character.GetComponent<Walker>() is { } walker)
        {
            // Both speeds go through GetRandomValue, so 15.25 draws between 15 and 25 and 15 stays
            // 15. The run speed is drawn first but passed second.
            var run = GetRandomValue(Speed);
            var walk = GetRandomValue(SpeedWithShield);
            walker.SetSpeed(walk, run);
            walker.SetStopDistance(StopDistance);
            walker.SetRangeStopDistance(RangeStopDistanceMin, RangeStopDistanceMax);
        }
        character.GetComponent<FlyingMelee>()?.SetStopDistance(StopDistance);
    }

    private void AddSkills(Character character)
    {
        var skills = Skills;
        if (skills.Count == 0)
        {
            return;
        }
        // Without equipment or a skills holder, the skills hang directly under the character.
        var holder = character.Equipment?.SkillsHolder?.Transform ?? character.Transform;
        for (var i = 0; i < skills.Count; i++)
        {
            var template = skills[i].SceneObject;
            var skill = (WarmedSpawns.Take(template, holder) ?? SceneObject.Instantiate(template, holder)).GetComponent<Skills.Skill>()!;
            skill.Init(character, skill.Duration);
        }
    }

    private void WireDeath(Character character, Action? onDieCallback, bool giveKillReward, Action? onDieReward)
    {
        if (character.Events is not { } events)
        {
            return;
        }
        // Assigned, not added, so a null callback also clears the slot, while OnDie below keeps
        // its other subscribers.
        events.OnSpawnerDie = onDieCallback is null ? null : onDieCallback;
        // The shared handler serves only the plain case, a reward with no bookkeeping. A given
        // onDieReward needs a closure of its own, and null with giveKillReward false yields one
        // that does nothing.
        events.OnDieReward = onDieReward is null && giveKillReward ? _killReward ??= GiveKillReward : RewardOf(onDieReward, giveKillReward);
        events.OnDie += _countKill ??= CountKill;
    }

    /// <summary>
    /// Makes the death handlers this definition's spawns share, so a spawn wires its death without building any;
    /// each is also made at its first use.
    /// </summary>
    public void MakeDeathHandlersAhead()
    {
        // Must be set before QuestRewardOf is called below, which caches its result only for this
        // very delegate.
        _killReward ??= GiveKillReward;
        _countKill ??= CountKill;
        if (_questReward is null && FinalTemplate?.GetComponentInChildren<Character>(true) is { } character)
        {
            _ = QuestRewardOf(character.Kind, _killReward);
        }
    }

    /// <summary>The kill reward <paramref name="reward"/> with a kill of <paramref name="kind"/> counted for the daily quests first.</summary>
    public Action QuestRewardOf(CharacterKind kind, Action? reward)
    {
        // A caller's own reward gets a fresh closure each time, since caching it would hand one
        // spawn's bookkeeping to another.
        if (reward is null || reward != _killReward)
        {
            return CountedForQuests(kind, reward);
        }
        // There is one cached slot, so asking for a different kind rebuilds and replaces it.
        if (_questReward is null || _questKind != kind)
        {
            _questKind = kind;
            _questReward = CountedForQuests(kind, reward);
        }
        return _questReward;
    }

    // The captures live in methods of their own: in the callers they would be built on every call, cached or not.
    private Action RewardOf(Action? onDieReward, bool giveKillReward) => () =>
    {
        // The caller's bookkeeping runs before the reward is paid out.
        onDieReward?.Invoke();
        if (giveKillReward)
        {
            EventsPlayer.ReceiveKillReward(this);
        }
    };

    private static Action CountedForQuests(CharacterKind kind, Action? reward) => () =>
    {
        QuestManager.IncreaseProgressKills(kind);
        reward?.Invoke();
    };

    private void GiveKillReward() => EventsPlayer.ReceiveKillReward(this);

    // The hub raises its death with its own character, the one this definition spawned.
    private void CountKill(Character? dead)
    {
        if (!KillStatistic)
        {
            return;
        }
        // Without a character there is no place for the popup, but the kill still enters the
        // statistics.
        if (dead is not null)
        {
            var marker = dead.Transform.Find("FragMarker");
            PopupsManager.ShowFrag((marker ?? dead.Transform).Position, "+1");
        }
        StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.KillEnemy);
    }
}
