/*
 * Plays the skeleton king through to the end of each stage and checks the counters and flags it
 * exposes along the way. Stages one and two are sent through the spawner of a boss scene, so their
 * tests also watch that the wave or level ends. The third is spawned into a running campaign
 * battle, because it has to end in a real defeat. Progress is awaited with StepUntil, whose limit
 * turns a stall into a failure. The last test runs no fight and compares the boss tables and level
 * files with the stage ids.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The skeleton king's three stages, each sent in the boss scene or met in a battle.</summary>
public class PhantomSkeletonKingTests
{
    /// <summary>
    /// The share is a multiple of full health, so 2 deals twice what a fresh target has. The damage
    /// goes through the body part rather than straight to HP, so whatever protects the character
    /// has its say.
    /// </summary>
    private static void Hit(Character who, float share) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share });

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_stage_other_than_one_to_three_starts_nothing(int stage)
    {
        using var fx = new BossesSceneHost();
        var template = Resources.Load<SceneObject>(BattleTemplates.ENEMIES + SkeletonKingBosses.STAGE_1)!;
        var king = SceneObject.Instantiate(template).GetComponent<PhantomSkeletonKing>()!;
        // The stage is set before the first step, so the king already has it when the scene starts
        // running.
        king.CurrentStage = stage;
        // Eight seconds with no cast, throw or hero death show that an unknown stage stays idle.
        // It must also remain killable, or it could never be cleared.
        fx.Step(8f);

        Assert.Equal(0, king.FireballsCast + king.SkullsCast + king.MinionsCast);
        Assert.False(king.Thrown);
        Assert.False(king.IsUnkillable);
        Assert.True(king.CanDie);
        Assert.False(fx.Hero.IsDead);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_first_stage_cannot_be_hurt_and_leaves_counted_once_when_the_rest_of_its_wave_is_down()
    {
        using var fx = new BossesSceneHost();
        // The king with a swordsman in its wave.
        fx.Spawner.Waves = [new LevelsManager.WaveInfo
        {
            Units = [SkeletonKingBosses.STAGE_1, "Swordsman"],
            FirstGroundDelayMin = 0.5f,
            FirstGroundDelayMax = 0.5f,
            BossDelayMin = 0.5f,
            BossDelayMax = 0.5f,
        }];
        // The index is static and stands one before the first wave, so NextWave brings in entry 0,
        // the wave set above.
        EnemySpawner.CurrentWaveIndex = -1;
        fx.Spawner.NextWave();
        PhantomSkeletonKing? king = null;
        Character? swordsman = null;
        // The condition fills both variables as it polls. The swordsman is looked for only once
        // the king exists, so success means that neither is null.
        Assert.True(fx.StepUntil(() => (king = SceneManager.FindFirstOfType<PhantomSkeletonKing>()) is not null
            && (swordsman = Swordsman()) is not null, 3f), "the wave never came");
        var deaths = 0;
        king!.Events!.OnDie += _ => deaths++;

        // Its volleys come and go while the swordsman stands; hits leave it whole.
        Assert.True(fx.StepUntil(() => king.FireballsCast >= 2, 20f), "it never kept casting");
        var full = king.HP.Value;
        // Five times full health would kill anything that could be hurt. The comparison is exact,
        // so even a scratch fails.
        Hit(king, 5f);
        Assert.Equal(full, king.HP.Value);
        Assert.False(king.IsDead);
        Assert.False(fx.Spawner.LevelHasEnded);

        // At most 20 hits, 0.1 seconds apart, ending early once he falls. If he outlived them, the
        // wait below would fail, since the king stays while its wave stands.
        for (var i = 0; i < 20 && !swordsman!.IsDead; i++)
        {
            Hit(swordsman, 2f);
            fx.Step(0.1f);
        }
        Assert.True(fx.StepUntil(() => king.IsDead, PhantomSkeletonKing.LEAVE_DELAY + 1f), "it never left");
        Assert.True(fx.StepUntil(() => fx.Spawner.LevelHasEnded, 2f), "its wave never ended");
        // Stepping past the removal delay before counting lets a second death, raised while the
        // king is taken away, show up as 2.
        fx.Step(PhantomSkeletonKing.REMOVE_DELAY + 0.5f);
        Assert.Equal(1, deaths);
        Assert.True(king.SceneObject.IsDestroyed);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_first_stage_sent_alone_shows_its_volleys_before_it_leaves()
    {
        using var fx = new BossesSceneHost();
        var king = fx.Send<PhantomSkeletonKing>(SkeletonKingBosses.STAGE_1);
        var hero = fx.Hero.HP.Value;

        // The wait ends on either outcome, so the next assertion is what tells them apart: the
        // king must still be alive once it has cast its LONE_VOLLEYS.
        Assert.True(fx.StepUntil(() => king.IsDead || king.FireballsCast >= PhantomSkeletonKing.LONE_VOLLEYS, 60f), "it never kept casting");
        Assert.False(king.IsDead);
        Assert.True(fx.Hero.HP.Value < hero, "its volleys left the hero whole");
        Assert.True(fx.StepUntil(() => king.IsDead, 30f), "it never left");
        Assert.True(fx.StepUntil(() => !fx.Spawner.IsPlaying, 2f), "its wave never ended, so no other boss can be sent");
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Takes the first living enemy that is not the king, without checking which unit it is, so it
    /// suits a wave with one other enemy. Null while there is none lets a wait poll it.
    /// </summary>
    private static Character? Swordsman()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c is not PhantomSkeletonKing && c.Type == CharacterType.EnemyAI && !c.IsDead)
            {
                return c;
            }
        }
        return null;
    }

    [Fact]
    public void The_second_stage_keeps_one_point_until_its_minion_is_set_down_then_dies_once()
    {
        using var fx = new BossesSceneHost();
        var king = fx.Send<PhantomSkeletonKing>(SkeletonKingBosses.STAGE_2);
        var deaths = 0;
        king.Events!.OnDie += _ => deaths++;
        fx.Step(0.2f);

        // Up to 200 passes of 0.05 seconds give the minion 10 seconds. Each hit is worth twice
        // full health and is checked before time moves on, so the king is still in its protected
        // phase when the assertions run: alive, with exactly 1 point left.
        for (var i = 0; i < 200 && !king.MinionSetDown; i++)
        {
            Hit(king, 2f);
            Assert.False(king.IsDead, "it died before its minion was down");
            Assert.Equal(1f, king.HP.Value);
            fx.Step(0.05f);
        }
        Assert.True(king.MinionSetDown, "the minion was never set down");
        Assert.Equal(1, king.SkullsCast);
        Assert.Equal(1, king.MinionsCast);
        // Once set down, the minion is a target of its own: it can be hurt and no longer hangs
        // from the king's transform.
        Assert.False(king.Minion!.IsImmune);
        Assert.Null(king.Minion.Transform.Parent);

        Hit(king, 2f);
        Assert.True(king.IsDead);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 2f), "its wave never ended");
        // The extra second gives a repeated death or wave end time to happen before both are
        // checked to be exactly 1.
        fx.Step(1f);
        Assert.Equal(1, deaths);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        // Its death clip plays through with no event left unanswered.
        fx.Step(2f);
        Assert.DoesNotContain(fx.Log.Lines, l => l.Text.Contains("has no receiver", StringComparison.Ordinal));
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_third_stage_grabs_and_throws_the_hero_and_the_defeat_follows()
    {
        using var campaign = new CampaignHost { RealBattle = true };
        campaign.Start();
        LevelEntry.PlayCurrentLevel(campaign);
        Assert.True(campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        // The king is spawned from its season 3 definition into a battle already under way, so the
        // hero it grabs is the campaign's own.
        var definition = Resources.Load<SpawnWrapperSO>(BossTemplates.FOLDER + "/Season_3/" + SkeletonKingBosses.STAGE_3)!;
        var king = (PhantomSkeletonKing)definition.Spawn(null, 1, true, null)!;

        Assert.True(campaign.Host.StepUntil(() => king.Thrown, 60 * 40), "the king never threw the hero");
        Assert.True(hero.IsDead);
        // The throw also ends the king's protection, which must not outlast the grab.
        Assert.False(king.IsUnkillable);
        // Defeat may show as the game over panel or as an offer to continue, and either one is
        // accepted.
        Assert.True(campaign.Host.StepUntil(() => GameOverController.GameOverPanelShowed || ContinueShown(), 60 * 10), "no defeat followed the throw");
    }

    [Fact]
    public void Its_stages_end_the_levels_220_260_and_290_and_fight_in_the_matching_boss_fight_stages()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        var third = Assert.Single(BossFightTables.All(), s => s.Season == 3);
        Assert.Contains(third.BossRange1_3, b => b.ID == SkeletonKingBosses.STAGE_1 && b.FinalTemplate is not null);
        Assert.Contains(third.BossRange4_6, b => b.ID == SkeletonKingBosses.STAGE_2);
        Assert.Contains(third.BossRange7_9, b => b.ID == SkeletonKingBosses.STAGE_3);
        string[] stages = [SkeletonKingBosses.STAGE_1, SkeletonKingBosses.STAGE_2, SkeletonKingBosses.STAGE_3];
        // Paired by index with the stages above: level 220 must name stage 1, 260 stage 2 and 290
        // stage 3, each among the units of its last wave.
        int[] levels = [220, 260, 290];
        for (var i = 0; i < 3; i++)
        {
            // The level files are read from the assets folder beside the test binaries, so they
            // must be copied there by the build.
            var file = Path.Combine(AppContext.BaseDirectory, "assets", "Levels", "Season_3", "Level_" + levels[i] + ".json");
            var level = LevelsManager.Parse(File.ReadAllText(file), Path.GetFileName(file))!;
            Assert.Contains(stages[i], level.Waves![^1].Units!);
        }
    }

    /// <summary>
    /// False both when no such object is found and when it exists but is hidden, so only an offer
    /// on screen counts.
    /// </summary>
    private static bool ContinueShown() => SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { } c && c.SceneObject.ActiveInHierarchy;
}
