/*
 * Turns the hero's deaths and level results into aim values for enemies, through static handlers
 * that share the class's state. A spawn records the level, picks a rule and hooks the hero's
 * damage and death events; a death updates easy mode and the headshot count. SetEnemyAimValues
 * later reads that state and writes the result into one enemy's aim. Separately, the level
 * handlers keep a win streak and a shot rate, which decide IsStrongPlayer when a level starts.
 */
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Battle;

public sealed partial class DifficultyManager
{
    private static void NewPlayerSpawnHandle(Character hero)
    {
        _currentCampaignLevel = LevelsManager.Level;
        if (hero.Events is not { } events)
        {
            CalculateAimRule();
            return;
        }
        var headshotted = false;
        // Stays true once set, so one critical hit at any time in this life marks the death as a
        // headshot death. Each spawn gets its own flag.
        events.OnDamaged += (_, info, _, _, _) => headshotted |= info.IsCritical;
        events.OnDie += _ => PlayerDeathHandle(headshotted);
        CalculateAimRule();
    }

    private static void PlayerDeathHandle(bool headshotted)
    {
        if (IsEnabledForScene)
        {
            _isEasyGameMode = true;
        }
        _enemyKilledInOneLife = 0;
        if (headshotted)
        {
            _skipHeadshots = true;
            _skipFlagSet = true;
            PlayerHeadshotDeathsCount += 1;
        }
        else
        {
            // Any other death breaks the run, so the count covers headshot deaths in a row.
            PlayerHeadshotDeathsCount = 0;
        }
        CalculateAimRule();
    }

    /// <summary>The first rule (by level, ascending) that covers the level the hero spawned on; none keeps the rule in force.</summary>
    public static void CalculateAimRule()
    {
        var rules = _this?._aim.Rules;
        if (rules is null)
        {
            return;
        }
        // MaxLevel is inclusive: with rules for 10, 20 and 30, level 10 takes the first and level
        // 12 the second.
        AimRule? best = null;
        for (var i = 0; i < rules.Count; i++)
        {
            // The lowest qualifying level wins; among equal levels the first in the list, as a stable sort gives.
            if (rules[i].MaxLevel >= _currentCampaignLevel && (best is null || rules[i].MaxLevel < best.MaxLevel))
            {
                best = rules[i];
            }
        }
        if (best is not null)
        {
            _currentRule = best;
        }
    }

    /// <summary>Writes the forced misses, head chance and misses before a body hit into an enemy's aim.</summary>
    public static void SetEnemyAimValues(ShooterAimEnemy aim, bool isAfterHit)
    {
        if (ScenesLoader.IsEndlessScene)
        {
            if (isAfterHit)
            {
                // The first hit after a headshot death only clears this flag; the second ends the
                // skipping.
                if (_skipFlagSet)
                {
                    _skipFlagSet = false;
                }
                else
                {
                    _skipHeadshots = false;
                }
            }
            return;
        }
        if (!IsEnabledForScene)
        {
            return;
        }
        _skipHeadshots = false;
        _skipFlagSet = false;
        if (_currentRule is null)
        {
            CalculateAimRule();
        }
        // Still null when no rule covers the level; the aim is then left untouched and the
        // first-spawn flag stays set.
        if (_currentRule is null)
        {
            return;
        }
        var settings = _currentRule.MissParams;
        int misses;
        // Checked before isAfterHit, and used up by the first enemy set after a scene load.
        if (_isFirstSpawned)
        {
            _isFirstSpawned = false;
            misses = RangeInclusive(settings.FirstSpawnedMissFrom, settings.FirstSpawnedMissTo);
        }
        else if (isAfterHit)
        {
            misses = RangeInclusive(settings.AfterHitMissFrom, settings.AfterHitMissTo);
        }
        else
        {
            misses = RangeInclusive(settings.AllSpawnedMissFrom, settings.AllSpawnedMissTo);
        }
        // The last matching entry wins, so the list should ascend by count: with 0 giving 100 and
        // 2 giving 50, three deaths yield 50.
        var head = 100;
        for (var i = 0; i < settings.HeadMissRules.Count; i++)
        {
            if (settings.HeadMissRules[i].HeadshotsDeathsCount <= PlayerHeadshotDeathsCount)
            {
                head = Math.Clamp(settings.HeadMissRules[i].HitPossiblePercent, 0, 100);
            }
        }
        settings.MissesToBodyHit = Math.Max(0, settings.MissesToBodyHit);
        aim.ForcedMissCount = Math.Max(0, misses);
        aim.ChanceToHitHead = head;
        aim.MissesToBodyHit = settings.MissesToBodyHit;
    }

    /// <summary>
    /// Range excludes its upper bound, hence the + 1: 1 to 3 draws from Range(1, 4).
    /// </summary>
    private static int RangeInclusive(int from, int to) => to < from ? from : GameRandom.Range(from, to + 1);

    private static void OnLevelStart(int level)
    {
        if (_this?._aim is not { StrongEnabled: true } aim)
        {
            IsStrongPlayer = false;
            return;
        }
        _shootsCount = 0f;
        _baseLevelsCompletedForStrongPlayer = aim.StrongLevelBase > 0f ? aim.StrongLevelBase : 5f;
        // A rate above 1 shortens the streak needed: base 5 at rate 1.25 needs 4 wins. A lower
        // rate never raises it above the base.
        IsStrongPlayer = LevelsWinStreak >= _baseLevelsCompletedForStrongPlayer
            || (LevelShotsRate > 0f && LevelsWinStreak >= _baseLevelsCompletedForStrongPlayer / LevelShotsRate);
    }

    private static void FillLevelShootRate()
    {
        _levelsTime += Time.TimeSinceLevelLoad;
        if (_shootsCount >= 3f && _levelsTime > 0f)
        {
            _levelsShootsCount += _shootsCount;
            // A running average over levels: 30 shots in 60 time units, then 10 in 20, give 40 /
            // 80 = 0.5.
            LevelShotsRate = _levelsShootsCount / _levelsTime;
        }
    }

    private static void OnLevelComplete(int level)
    {
        LevelsWinStreak += 1;
        FillLevelShootRate();
        _shootsCount = 0f;
    }

    private static void OnLevelLoose(int level)
    {
        FillLevelShootRate();
        IsStrongPlayer = false;
        // A loss ends the streak but keeps the shot rate totals.
        LevelsWinStreak = 0;
        _shootsCount = 0f;
    }
}
