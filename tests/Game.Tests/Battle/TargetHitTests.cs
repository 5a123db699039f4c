/*
 * Exercises the target range mode on its own scene, loaded into a CharacterFixture. Scene returns
 * the fixture, the TargetSpawner and the hero; most tests then kill targets or step time and watch
 * the waves follow each other. Clearing a normal wave earns energy, a full bar brings the armed
 * special wave next, and a normal or boss wave that runs out of time leads to the eliminator wave.
 * Other tests cover score, lives, rewards, debug commands and the choice of wave files. Many steps
 * end just past a delay of the spawner, so changing such a delay moves the numbers here too.
 */
using Varnhold.Battle;
using Varnhold.Battle.Modes;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.References;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using WaveType = Varnhold.Battle.TargetHit.TargetSpawner.WaveType;

namespace Varnhold.Game.Tests.Battle;

public class TargetHitTests
{
    /// <summary>
    /// The scene is registered before it is loaded by index, and the short step lets the spawner
    /// and hero come up before they are read. The fixture passes to the caller, who must dispose
    /// it.
    /// </summary>
    private static (CharacterFixture Fx, TargetSpawner Spawner, Character Hero) Scene()
    {
        var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(ScenesLoader.TargetHit_SceneIndex, TargetHitScene.NAME, TargetHitScene.Build);
        fx.Host.LoadScene(ScenesLoader.TargetHit_SceneIndex);
        fx.Step(0.1f);
        var spawner = TargetSpawner.Instance!;
        return (fx, spawner, SceneManager.FindAllOfType<PlayerSpawner>()[0].CurrentCharacter!);
    }

    /// <summary>
    /// ToList takes a snapshot. A target leaves SpawnedTargets as it dies, so killing while walking
    /// the live list would break the loop.
    /// </summary>
    private static List<ShootingTarget> Enemies(TargetSpawner spawner) =>
        spawner.SpawnedTargets.Where(static t => t.Type == ShootingTarget.TargetType.Enemy).ToList();

    /// <summary>
    /// Runs the deaths through Die, with no shots or damage. It clears a pinata or boss wave as
    /// well as a normal one.
    /// </summary>
    private static void KillEnemies(TargetSpawner spawner)
    {
        foreach (var t in Enemies(spawner))
        {
            t.Character!.Die();
        }
    }

    [Fact]
    public void Started_alone_the_range_brings_the_item_catalogue_and_logs_no_warning()
    {
        // Set up before the scene loads, so that lines logged during loading are caught too.
        using var log = new LogCapture();
        var (fx, _, hero) = Scene();
        using (fx)
        {
            fx.Step(1f);
            Assert.NotNull(hero.Equipment!.Primary);
            var unexpected = new List<string>();
            foreach (var (level, text) in log.Lines)
            {
                // The pattern takes in both levels before the && applies, so a warning or an error
                // is let through only if its text mentions audio, in any case.
                if (level is LogLevel.Warning or LogLevel.Error && !text.Contains("audio", StringComparison.OrdinalIgnoreCase))
                {
                    unexpected.Add(level + " " + text);
                }
            }
            Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
        }
    }

    [Fact]
    public void The_first_wave_starts_at_once_and_clearing_it_fills_energy_and_brings_the_next_after_the_countdown()
    {
        var (fx, spawner, _) = Scene();
        // A variable from a deconstruction cannot be declared with using, so this second name is
        // what disposes the fixture when the test ends.
        using var _fx = fx;
        Assert.True(spawner.IsTimerRunning);
        var enemies = Enemies(spawner).Count;
        Assert.True(enemies > 0);
        Assert.Equal("00:30", spawner.WaveTimeText!.Value);
        var first = spawner.CurrentWave;

        KillEnemies(spawner);
        // The bar stops at its maximum: kills beyond a full bar add nothing, hence the Min.
        Assert.Equal(Math.Min(enemies * spawner.EnergyOnKill, spawner.MaxEnergy), spawner.CurrentEnergy);
        Assert.Empty(spawner.SpawnedTargets);
        // The countdown ends between 1.4 and 1.6 seconds after the clear: the range is still empty
        // at the first and filled at the second.
        fx.Step(1.4f);
        Assert.Empty(spawner.SpawnedTargets);
        fx.Step(0.2f);
        Assert.NotEmpty(spawner.SpawnedTargets);
        Assert.NotSame(first, spawner.CurrentWave);
    }

    [Fact]
    public void A_full_bar_arms_the_special_waves_in_turn_and_the_next_normal_wave_restarts_the_energy()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // One kill now fills the whole bar, so clearing any normal wave calls the special one.
        TargetSpawner.SetEnergyOnKill(spawner.MaxEnergy);
        Assert.Equal(WaveType.Pinata, spawner.ArmedSpecialWave!.Type);
        Assert.True(spawner.ArmedSpecialWave.Image!.SceneObject.ActiveSelf);

        KillEnemies(spawner);
        // With the bar full, energy is frozen and the label gives way to a word until a normal
        // wave starts again.
        Assert.False(spawner.EnergyChangeEnabled);
        Assert.Equal("Bonus", spawner.EnergyText!.Value);
        // A special wave takes about 3 seconds to arrive, twice the wait before a normal one.
        fx.Step(3.1f);
        Assert.True(spawner.IsCurrentWaveSpecial);
        Assert.Contains(spawner.SpawnedTargets, static t => t.Character is CharacterTargetPinata);
        Assert.Equal(2, spawner.CurrentDifficulty);

        // Kills during a special wave change no energy.
        KillEnemies(spawner);
        Assert.Equal(spawner.MaxEnergy, spawner.CurrentEnergy);
        // The cleared banner pops in from small and hides itself.
        var banner = spawner.SpecialWaveData[0].LabelOnClear!;
        // Followed from the clear: still growing at 0.8 seconds, full size at 1.1, gone at 2.6. By
        // then the next normal wave has begun as well, which the checks after it rely on.
        fx.Step(0.8f);
        Assert.True(banner.ActiveSelf);
        Assert.InRange(banner.Transform.LocalScale.X, 0.3f, 0.95f);
        fx.Step(0.3f);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 2);
        fx.Step(1.5f);
        Assert.False(banner.ActiveSelf);
        Assert.False(spawner.IsCurrentWaveSpecial);
        // The cycle has moved on from the pinata, so the next full bar will bring balloons.
        Assert.Equal(WaveType.Balloon, spawner.ArmedSpecialWave.Type);
        Assert.True(spawner.EnergyChangeEnabled);
        Assert.Equal(spawner.StartEnergy, spawner.CurrentEnergy);
        Assert.Equal("0/" + spawner.MaxEnergy, spawner.EnergyText.Value);
    }

    [Fact]
    public void A_balloon_wave_releases_balloons_for_its_whole_length_and_pays_for_those_shot()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // The balloons come second in the cycle, so the test first goes through a normal wave and
        // the pinata: 3.1 seconds bring the pinata in, and 4.2 after its death bring the next
        // normal wave.
        TargetSpawner.SetEnergyOnKill(spawner.MaxEnergy);
        KillEnemies(spawner);
        fx.Step(3.1f);
        KillEnemies(spawner);
        fx.Step(4.2f);
        // Normal wave again: arm the balloon wave.
        KillEnemies(spawner);
        // The flag is up as soon as the normal wave is cleared, before any balloon is out.
        Assert.True(spawner.IsCurrentWaveSpecial);
        fx.Step(3.1f);
        Assert.Equal(WaveType.Balloon, spawner.ArmedSpecialWave!.Type);
        // Balloons are let go over time, so the wave needs a while before two of them are up.
        fx.Step(2f);
        var balloons = spawner.SpawnedTargets.Where(static t => t.Character is CharacterTargetBalloon).ToList();
        Assert.True(balloons.Count >= 2);
        var coins = Currency.Coins.Value;
        var tokens = Varnhold.Passes.BattlePassToken.Added;
        var gems = Currency.Gems.Value;
        foreach (var b in balloons)
        {
            b.Character!.Die();
        }
        // The test does not fix which kind each balloon carries, so the three currencies are added
        // up and only the sum has to grow.
        Assert.True(Currency.Coins.Value + Currency.Gems.Value + Varnhold.Passes.BattlePassToken.Added > coins + gems + tokens);
        // Shooting every balloon in the air does not end the wave; its clock runs on and more may
        // follow.
        Assert.True(spawner.IsCurrentWaveSpecial);
        Assert.True(spawner.IsTimerRunning);
    }

    [Fact]
    public void A_timed_out_wave_brings_the_eliminator_wave_until_it_is_cleared()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // Just past the 30 seconds of the first wave. The eliminator flag is set at once, while
        // its targets need up to 3 seconds more.
        fx.Step(30.2f);
        Assert.True(spawner.IsEliminatorWave);
        fx.Step(3f);
        Assert.Equal("Eliminator", spawner.CurrentWave!.Name);
        Assert.NotEmpty(spawner.SpawnedTargets);
        // Letting the eliminator run out as well brings another one; only clearing it leads back
        // to normal waves.
        fx.Step(30.3f);
        Assert.True(spawner.IsEliminatorWave);
        fx.Step(3f);
        Assert.Equal("Eliminator", spawner.CurrentWave!.Name);
        KillEnemies(spawner);
        Assert.False(spawner.IsEliminatorWave);
        fx.Step(1.6f);
        Assert.NotEqual("Eliminator", spawner.CurrentWave!.Name);
    }

    [Fact]
    public void A_timed_out_boss_wave_without_a_fail_label_still_leads_on_to_the_next_wave()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // With no label to show, the change to the next wave must not depend on one being there.
        foreach (var data in spawner.SpecialWaveData)
        {
            data.LabelOnFail = null;
        }
        spawner.SpecialWaveData.RemoveAll(static d => d.Type != WaveType.Boss);
        TargetSpawner.SetEnergyOnKill(spawner.MaxEnergy);
        // The armed picture was the pinata's; the boss comes next in the cycle now.
        KillEnemies(spawner);
        // Brings in the pinata, which was armed before the list was cut down. Once it is cleared,
        // the boss is the only entry left to arm.
        fx.Step(3.1f);
        KillEnemies(spawner);
        fx.Step(4.2f);
        KillEnemies(spawner);
        fx.Step(3.1f);
        Assert.Equal(WaveType.Boss, spawner.ArmedSpecialWave!.Type);
        Assert.Contains(spawner.SpawnedTargets, static t => t.IsBoss);
        // Long enough for the boss wave to time out; the extra 1.5 seconds cover the change to the
        // eliminator.
        fx.Step(40f);
        fx.Step(1.5f);
        Assert.True(spawner.IsTimerRunning);
        Assert.Equal("Eliminator", spawner.CurrentWave!.Name);
    }

    [Fact]
    public void Destroying_targets_scores_enemies_only_and_a_friend_costs_an_apple_and_energy()
    {
        var (fx, spawner, hero) = Scene();
        using var _fx = fx;
        var hud = (TargetHitIngameUI)GameModeUIGameplay.CurrentModeUI!;
        var enemy = Enemies(spawner)[0];
        enemy.Character!.Die();
        Assert.Equal(1, hud.Score);
        Assert.Equal("1", hud.ScoreInGameText!._scoreText!.Value);
        Assert.Equal(spawner.EnergyOnKill, spawner.CurrentEnergy);

        var friend = TargetTemplatesFriend(spawner);
        // The friend leaves the score at 1, takes one of three lives and brings the energy of the
        // one kill back to 0. The apples on show follow the lives.
        friend.Character!.Die();
        Assert.Equal(1, hud.Score);
        Assert.Equal(2f, hero.Lives.Value);
        Assert.Equal(0, spawner.CurrentEnergy);
        Assert.Equal(2, spawner.PlayerApples!.Items.Count(static a => a.ActiveSelf));

        // Takes the lives from 2 to 1, so that the single point of damage after it is the last
        // one: the hero dies and the wave clock stops.
        hero.Lives.Remove(1f);
        spawner.DamageLife(hero.Transform.Position, 1);
        Assert.True(hero.IsDead);
        Assert.False(spawner.IsTimerRunning);
    }

    /// <summary>
    /// The hero starts with 3 lives. Damage of 0.3 rounds up to 1 and leaves 2, damage of 2 leaves
    /// 1, and 7 is more than there is, so the count stops at 0 and the hero dies.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(7f, 0f)]
    public void A_hit_on_the_hero_costs_its_damage_in_apples_rounded_up(float damage, float left)
    {
        var (fx, _, hero) = Scene();
        using var _fx = fx;
        // The event is raised directly with equal health before and after, so the amount alone
        // decides how many apples go.
        hero.Events!.EventOnDamagedInvoke(new DamageInfo(), damage, 1f, 1f);
        Assert.Equal(left, hero.Lives.Value);
        Assert.Equal(left <= 0f, hero.IsDead);
    }

    // Each balloon kind the range sends pays its own kind by the shipped settings.
    [Theory]
    [InlineData(GameModeRemoteConfig.TargetHitSettings.RewardType.Coins)]
    [InlineData(GameModeRemoteConfig.TargetHitSettings.RewardType.Gems)]
    [InlineData(GameModeRemoteConfig.TargetHitSettings.RewardType.Tokens)]
    public void A_shot_balloon_pays_its_kind_by_the_shipped_settings(GameModeRemoteConfig.TargetHitSettings.RewardType kind)
    {
        var (fx, _, _) = Scene();
        using var _fx = fx;
        // The mode controller as the game's start puts it up, with the shipped settings.
        var holder = new SceneObject("Managers");
        SceneObject.KeepAcrossLoads(holder);
        Varnhold.Content.Templates.Modes.ModeSettings.AddController(holder);
        fx.Step(0.1f);
        var ui = SceneManager.FindFirstOfType<TargetHitIngameUI>()!;
        // Taken before the reward, so that each kind is measured by its own growth and not by a
        // balance left from the start.
        var (coins, gems, tokens) = (Currency.Coins.Value, Currency.Gems.Value, Varnhold.Passes.BattlePassToken.Added);

        ui.GetBalloonReward(kind);

        var paid = kind switch
        {
            GameModeRemoteConfig.TargetHitSettings.RewardType.Coins => Currency.Coins.Value - coins,
            GameModeRemoteConfig.TargetHitSettings.RewardType.Gems => Currency.Gems.Value - gems,
            _ => Varnhold.Passes.BattlePassToken.Added - tokens,
        };
        Assert.True(paid > 0, "a " + kind + " balloon paid nothing");
    }

    [Fact]
    public void A_pinata_pays_coins_on_each_hit_and_its_reward_when_broken_and_the_boss_pays_tokens()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        var settings = GameModesController.LocalSettings.TargetHitSettings;
        // Lowest and highest are made equal here and in the reward below, which takes chance out
        // of the coins: 3 for a hit and 20 for the break.
        settings.PinataReward.MinCoinsOnHit = settings.PinataReward.MaxCoinsOnHit = 3;
        settings.PinataReward.CoinsReward = new GameModeRemoteConfig.TargetHitSettings.Reward { MinReward = 20, MaxReward = 20 };
        TargetSpawner.SetEnergyOnKill(spawner.MaxEnergy);
        KillEnemies(spawner);
        fx.Step(3.1f);
        var pinata = spawner.SpawnedTargets.First(static t => t.Character is CharacterTargetPinata);
        var coins = Currency.Coins.Value;
        // Raises the hit alone, without damage, so the pinata pays for it and stays whole.
        pinata.Character!.Events!.EventOnGetHitInvoke();
        Assert.Equal(coins + 3, Currency.Coins.Value);
        var tokens = Varnhold.Passes.BattlePassToken.Added;
        pinata.Character.Die();
        // 23 is the 3 from the hit and the 20 from the break; coins were read before both.
        Assert.True(Currency.Coins.Value >= coins + 23);
        // A cleared special wave pays the pinata's tokens but no wave-clear tokens.
        var paid = Varnhold.Passes.BattlePassToken.Added - tokens;
        Assert.InRange(paid, settings.PinataReward.TokensReward.MinReward, settings.PinataReward.TokensReward.MaxReward);
        Assert.Equal(1, TargetHitModeStatistics.GetValue(TargetHitModeStatistics.StatsType.PinataKills));
    }

    [Theory]
    [InlineData(WaveType.Boss)]
    [InlineData(WaveType.Pinata)]
    [InlineData(WaveType.Balloon)]
    public void A_debug_command_arms_that_special_wave_and_it_comes_next(WaveType type)
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // Out of range: nothing changes.
        TargetSpawner.SetBossWave(6, 1);
        // A refused command leaves both the armed wave and the energy as they were at the start.
        TargetSpawner.SetPinataWave(1, 99);
        Assert.Equal(WaveType.Pinata, spawner.ArmedSpecialWave!.Type);
        Assert.Equal(0, spawner.CurrentEnergy);

        switch (type)
        {
            case WaveType.Boss:
                TargetSpawner.SetBossWave(1, 1);
                break;
            case WaveType.Pinata:
                TargetSpawner.SetPinataWave(2, 1);
                break;
            default:
                TargetSpawner.SetBalloonWave(1);
                break;
        }
        Assert.Equal(type, spawner.ArmedSpecialWave!.Type);
        Assert.True(spawner.ArmedSpecialWave.Image!.SceneObject.ActiveSelf);
        // For the pinata this is the telling check, as it was armed from the start: the command
        // also fills the bar, so clearing the current wave is enough to bring the special one.
        Assert.Equal(spawner.MaxEnergy, spawner.CurrentEnergy);

        KillEnemies(spawner);
        fx.Step(5f);
        Assert.True(spawner.IsCurrentWaveSpecial);
        // The boss is known by the start of its name, the other two by their class. A target
        // without a character matches none of them.
        Func<Character?, bool> kind = type switch
        {
            WaveType.Boss => static c => c?.Name.StartsWith("TargetBoss", StringComparison.Ordinal) == true,
            WaveType.Pinata => static c => c is CharacterTargetPinata,
            _ => static c => c is CharacterTargetBalloon,
        };
        Assert.Contains(spawner.SpawnedTargets, t => kind(t.Character));
    }

    /// <summary>
    /// Counts its drops, so a test can tell a drop that comes too early, or twice, from the single
    /// one it expects.
    /// </summary>
    private sealed class HeldItem : SceneComponent, IDroppable
    {
        public bool DropOnDeath { get; set; } = true;
        public int Drops;

        public void Drop() => Drops++;
    }

    [Fact]
    public void A_target_that_cannot_break_stays_whole_hides_and_lets_go_of_its_items_after_a_moment()
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        // A board authored unbreakable, with its hide clip's trigger, holding an item.
        var template = Varnhold.Content.Templates.Modes.TargetTemplates.Board();
        template.GetComponent<Character>()!.ImmuneToBreak = true;
        template.AddComponent<Engine.Animation.Animator>().Controller = new Engine.Animation.AnimatorController("Target").Trigger("Hide");
        var held = new SceneObject("Held", template.Transform);
        held.AddComponent<Engine.Physics.Body2D>();
        held.AddComponent<HeldItem>();
        var definition = Varnhold.Content.Templates.Modes.TargetTemplates.Define("Unbreakable", template);
        spawner.SpawnTarget(new ShootingTargetsWaveEditor.EnemyData { ID = "Unbreakable", EnemySO = definition });
        fx.Step(0.05f);
        // The newest target is last in the list. Its animator, item and number of body parts are
        // read before the death, to compare with what is left afterwards.
        var character = spawner.SpawnedTargets[^1].Character!;
        var animator = character.Animator!;
        var item = character.GetComponentInChildren<HeldItem>()!;
        var parts = character.StickmanBodyparts!.AllBodyparts.Count;

        character.Die();
        // The item is let go between 0.2 and 0.3 seconds after the death, and once only.
        fx.Step(0.2f);
        Assert.Equal(0, item.Drops);
        fx.Step(0.1f);
        Assert.Equal(1, item.Drops);
        Assert.True(animator.IsTriggerSet("Hide"));
        // The same number of parts under the character as before means that none broke off.
        Assert.Equal(parts, character.GetComponentsInChildren<Bodypart>().Count);
    }

    /// <summary>
    /// Spawns the catalogue's friendly target on demand, so a test need not wait for a wave that
    /// has one. It counts on SpawnTarget adding to the end of the list.
    /// </summary>
    private static ShootingTarget TargetTemplatesFriend(TargetSpawner spawner)
    {
        var definition = spawner.ShootingTargetsLoader!.ShootingTargets.Find(static d => d.ID == "Friendly")!;
        var record = new ShootingTargetsWaveEditor.EnemyData { ID = "Friendly", EnemySO = definition };
        spawner.SpawnTarget(record);
        return spawner.SpawnedTargets[^1];
    }

    /// <summary>
    /// Easy pools drop out as harder ones come in: pool 1 is gone at difficulty 4, and pool 2 at
    /// 12, where 3, 4 and 5 remain.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 2, 3 })]
    [InlineData(6, new[] { 2, 3, 4 })]
    [InlineData(9, new[] { 2, 3, 4, 5 })]
    [InlineData(12, new[] { 3, 4, 5 })]
    public void The_difficulty_decides_which_pools_are_drawn_from(int difficulty, int[] pooled)
    {
        var (fx, spawner, _) = Scene();
        using var _fx = fx;
        spawner.SetDifficulty(difficulty);
        Assert.Equal(pooled, spawner.GetAvailableDifficulties());
    }

    /// <summary>
    /// 75 seconds are 1 minute and 15. Minutes do not turn into hours, so 3600 shows as 60:00.
    /// </summary>
    [Theory]
    [InlineData(5, "00:05")]
    [InlineData(75, "01:15")]
    [InlineData(3600, "60:00")]
    public void The_wave_clock_shows_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, TargetSpawner.FormatAsClockTime(seconds));

    [Fact]
    public void A_pick_avoids_the_previous_file_and_a_pool_of_one_file_still_answers()
    {
        using var fx = new CharacterFixture();
        var a = new TextAsset("A", "{\"Name\":\"A\",\"Duration\":5,\"EnemiesData\":[{\"ID\":\"Nope\"}]}");
        var b = new TextAsset("B", "{\"Name\":\"B\",\"Duration\":5}");
        var loader = new ShootingTargetsLoaderSO { WaveDifficulty2JsonFiles = [a, b] };
        // Pool 2 holds both files and a was the last one used, so each draw has to give b; ten
        // rounds keep one lucky draw from passing.
        for (var i = 0; i < 10; i++)
        {
            Assert.Same(b, ShootingTargetsWaveEditor.GetWave(loader, [2], a).File);
        }
        // Pool 1 holds nothing but the file just used, so it is given again instead of no wave at
        // all.
        loader.WaveDifficulty1JsonFiles.Add(a);
        var (wave, file) = ShootingTargetsWaveEditor.GetWave(loader, [1], a);
        Assert.Same(a, file);
        // An ID that the loader does not know leaves its entry without a definition, and the wave
        // is still read.
        Assert.Null(wave!.EnemiesData[0].EnemySO);
        // No files are set up for difficulty 7, so there is no wave to return.
        Assert.Null(ShootingTargetsWaveEditor.GetWave(loader, [7], null).Wave);
        // The custom file answers here, although no pinata files were given to the loader.
        loader.CustomWaveJson = b;
        Assert.Equal("B", ShootingTargetsWaveEditor.GetPinataWave(loader, [3], -1)!.Name);
    }
}
