using Varnhold.Battle;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The boss-fight mode's bosses, season by season, from the campaign's boss levels in order: those of boss levels
/// 1–3 (levels 10–30 of the season) fight in stages 1–3, 4–6 in stages 4–6, 7–9 in stages 7–9, the season's last
/// level's in stage 10, and all of them from stage 11 on.
/// </summary>
public static class BossFightTables
{
    /// <summary>One campaign boss: its season, its level within the season and its spawn-definition identifier.</summary>
    public readonly record struct CampaignBoss(int Season, int Level, string Id);

    /// <summary>The campaign's own bosses (the level files name them in their last wave).</summary>
    public static readonly CampaignBoss[] Campaign =
    [
        new(1, 20, GoblinBosses.BALLOON),
        new(1, 60, RatBosses.FLYING_BARREL),
        new(1, 90, GoblinBosses.BALLOON),
        new(1, 100, RatBosses.TANK),
        new(2, 20, DemonBosses.GIANT),
        new(2, 30, DemonBosses.WINGED_ARCHER),
        new(2, 40, DemonBosses.LONG),
        new(2, 60, DemonBosses.METEOR_MELEE),
        new(2, 70, DemonBosses.FIRE_MAGE),
        new(2, 80, DemonBosses.SPECTRE),
        new(2, 90, DemonBosses.FLYING_BIG),
        new(2, 100, DemonBosses.TWINS),
        new(5, 60, DemonLords.DRAGON),
        new(5, 90, DemonLords.SUZERAIN),
        new(5, 100, DemonLords.DRAGON_MAGE),
        new(1, 10, OgreBosses.BARREL),
        new(1, 30, OgreBosses.GRENADIER),
        new(1, 40, OgreBosses.TOWER),
        new(1, 50, OgreBosses.SIEGE),
        new(1, 70, OgreBosses.FAT_WIZARD),
        new(1, 80, OgreBosses.GRENADIER_HEALERS),
        new(5, 20, VolcanicBosses.VOLCANIC),
        new(4, 30, PhantomSummoners.PORTAL_VARIANT),
        new(4, 40, PhantomSummoners.CAULDRON),
        new(4, 60, PhantomSummoners.EIDOLON),
        new(4, 90, PhantomSummoners.PORTAL_MASTER),
        new(4, 100, PhantomSummoners.DARK_LORD),
        new(4, 10, PhantomBosses.GORGON_VARIANT),
        new(4, 20, PhantomBosses.GUN_MASTER_VARIANT),
        new(4, 70, PhantomBosses.HOLE),
        new(4, 80, PhantomBosses.GORGON),
        new(5, 40, PhantomBosses.GUN_MASTER),
        new(5, 80, PhantomBosses.HYDRA),
        new(3, 10, MummyBosses.SARCOPHAGUS),
        new(3, 70, NecromancerBosses.NECROMANCER),
        new(3, 30, NecromancerBosses.VARIANT),
        new(5, 10, PhantomWatchers.MINI),
        new(5, 30, PhantomWatchers.WATCHER),
        new(3, 20, SkeletonKingBosses.STAGE_1),
        new(3, 60, SkeletonKingBosses.STAGE_2),
        new(3, 90, SkeletonKingBosses.STAGE_3),
        new(5, 70, PhantomTentacles.MASTER),
        new(3, 80, SkeletonBosses.QUEEN),
        new(3, 40, SkeletonBosses.QUEEN_VARIANT),
        new(3, 100, SkeletonBosses.DARK_LORD),
    ];

    /// <summary>Bosses that fight only in the boss-fight mode, in the stages of the level named.</summary>
    public static readonly CampaignBoss[] FightOnly =
    [
        new(4, 40, PhantomSummoners.CAULDRON_VARIANT),
    ];

    /// <summary>The boss lists of every season with a campaign boss, read from the registered spawn definitions.</summary>
    public static GameModeBossFightEnemiesSO[] All()
    {
        var seasons = new List<GameModeBossFightEnemiesSO>();
        for (var i = 0; i < Campaign.Length + FightOnly.Length; i++)
        {
            var boss = i < Campaign.Length ? Campaign[i] : FightOnly[i - Campaign.Length];
            var data = Season(seasons, boss.Season);
            var path = BossTemplates.FOLDER + "/Season_" + boss.Season.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + boss.Id;
            if (Resources.Load<SpawnWrapperSO>(path) is not { } definition)
            {
                Log.Warning("Boss fight: no spawn definition " + path);
                continue;
            }
            var stage = boss.Level / 10;
            var list = stage switch
            {
                >= 1 and <= 3 => data.BossRange1_3,
                >= 4 and <= 6 => data.BossRange4_6,
                >= 7 and <= 9 => data.BossRange7_9,
                _ => data.BossStage10,
            };
            AddOnce(list, definition);
            AddOnce(data.BossRange11Plus, definition);
        }
        return [.. seasons];
    }

    private static GameModeBossFightEnemiesSO Season(List<GameModeBossFightEnemiesSO> seasons, int season)
    {
        for (var i = 0; i < seasons.Count; i++)
        {
            if (seasons[i].Season == season)
            {
                return seasons[i];
            }
        }
        var data = new GameModeBossFightEnemiesSO { Season = season, Name = "BossFight_Season_" + season };
        seasons.Add(data);
        return data;
    }

    private static void AddOnce(List<SpawnWrapperSO> list, SpawnWrapperSO definition)
    {
        if (!list.Contains(definition))
        {
            list.Add(definition);
        }
    }
}
