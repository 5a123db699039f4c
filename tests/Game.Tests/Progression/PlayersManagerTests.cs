/*
 * Checks how player classes gain experience, unlock, switch and survive a reload. PlayersManager
 * is static and reads its state from Storage, so the tests that touch saves create a
 * ProgressionFixture first, write the keys they need, and only then build a CharacterInfo or call
 * Reload. Results are compared both in memory and in Storage, and events are recorded in lists or
 * counters to check their number and order.
 */
using Varnhold.Characters;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public class PlayersManagerTests
{
    /// <summary>
    /// The rows fit a factor times the level squared, and the factor steps up at 10 and 20: 10 x 9
    /// x 9 = 810, 20 x 10 x 10 = 2000, 30 x 20 x 20 = 12000. The pairs 9/10 and 19/20 pin those
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 40)]
    [InlineData(9, 810)]
    [InlineData(10, 2000)]
    [InlineData(19, 7220)]
    [InlineData(20, 12000)]
    [InlineData(29, 25230)]
    public void The_experience_a_level_needs_follows_the_curve(int level, int need)
    {
        Assert.Equal(need, new PlayersManager.CharacterInfo { Level = level }.NexLevelXP);
    }

    /// <summary>
    /// Reaching the need exactly is not enough. Level 1 needs 10, so 0 + 10 stays at level 1 with
    /// 10 held, while 10 + 1 passes it and gives level 2 with 0.
    /// </summary>
    [Theory]
    // level, experience held, income → level, experience, level-up raised
    [InlineData(1, 0, 10, 1, 10, false)]
    [InlineData(1, 10, 1, 2, 0, true)]
    [InlineData(1, 0, 1_000_000, 2, 0, true)]
    [InlineData(9, 800, 10, 9, 810, false)]
    [InlineData(9, 810, 1, 10, 0, true)]
    [InlineData(29, 25230, 1, 30, 0, true)]
    public void Experience_raises_at_most_one_level_and_drops_the_excess(int level, int held, int income, int newLevel, int newXp, bool levelUp)
    {
        using var fx = new ProgressionFixture();
        // Both keys must be stored before the constructor runs, since the record takes its level
        // and experience from them.
        Storage.SetInt("Wizard_lv", level);
        Storage.SetInt("Wizard_xp", held);
        var info = new PlayersManager.CharacterInfo(CharacterKind.Wizard);
        var events = new List<string>();
        PlayersManager.OnLevelUp += l => events.Add("level " + l);
        PlayersManager.OnExperienceChanged += x => events.Add("xp " + x);

        info.AddExperience(income);

        Assert.Equal((newLevel, newXp), (info.Level, info.Value));
        Assert.Equal((newLevel, newXp), (Storage.GetInt("Wizard_lv"), Storage.GetInt("Wizard_xp")));
        // The level event comes before the experience event, and the latter carries the income,
        // not the new total: 10 held plus 1 gives "level 2", then "xp 1".
        string[] expected = levelUp ? ["level " + newLevel, "xp " + income] : ["xp " + income];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void At_the_level_cap_experience_is_ignored()
    {
        using var fx = new ProgressionFixture();
        Storage.SetInt("Archer_lv", PlayersManager.LevelCap);
        var info = new PlayersManager.CharacterInfo(CharacterKind.Archer);
        var raised = 0;
        PlayersManager.OnLevelUp += _ => raised++;
        PlayersManager.OnExperienceChanged += _ => raised++;

        info.AddExperience(1_000_000);

        Assert.Equal((30, 0, 0), (info.Level, info.Value, raised));
        // Income at the cap must not even create the experience key.
        Assert.False(Storage.HasKey("Archer_xp"));
    }

    [Fact]
    public void A_fresh_install_plays_the_archer_at_level_one_with_the_others_locked()
    {
        using var fx = new ProgressionFixture();
        PlayersManager.Reload();

        Assert.Equal((CharacterKind.Archer, 1, 0), (PlayersManager.Current!.Kind, PlayersManager.Current.Level, PlayersManager.Current.Value));
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Archer));
        Assert.False(PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr));
        Assert.False(PlayersManager.IsPlayerUnlocked(CharacterKind.Wizard));
        Assert.Equal(CharacterKind.Archer, PlayersManager.GetHotseatPlayer(false));
        Assert.Equal(CharacterKind.Archer, PlayersManager.GetHotseatPlayer(true));
        // Reading a class's record writes nothing; asking a screen's level stores the corrected 1.
        Assert.False(Storage.HasKey("Wizard_lv"));
        Assert.Equal(1, PlayersManager.GetLevel(CharacterKind.Wizard));
        Assert.Equal(1, Storage.GetInt("Wizard_lv"));
    }

    [Theory]
    // stars collected → thrower, wizard unlocked
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(29, true, false)]
    [InlineData(30, true, true)]
    public void Stars_unlock_the_thrower_at_ten_and_the_wizard_at_thirty(int stars, bool thrower, bool wizard)
    {
        using var fx = new ProgressionFixture();
        // Hands out the stars three to a level with the rest on the last one, so 10 stars become
        // 3, 3, 3 and 1 on levels 1 to 4.
        for (var level = 1; stars > 0; level++)
        {
            LevelsManager.SetStars(level, Math.Min(3, stars));
            stars -= 3;
        }
        var unlocks = 0;
        PlayersManager.OnUnlockCharacter += () => unlocks++;

        PlayersManager.CheckUnlockWithStarsAll();
        PlayersManager.CheckUnlockWithStarsAll();

        Assert.Equal((thrower, wizard), (PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr), PlayersManager.IsPlayerUnlocked(CharacterKind.Wizard)));
        // Each class is announced once: a class already unlocked is not unlocked again.
        Assert.Equal((thrower ? 1 : 0) + (wizard ? 1 : 0), unlocks);
    }

    [Fact]
    public void Switching_class_keeps_each_class_its_own_experience_and_a_cloud_import_reloads_the_current_one()
    {
        using var fx = new ProgressionFixture();
        new Varnhold.Engine.Scenes.SceneObject("Players").AddComponent<PlayersManager>().InitManager();
        // 5 stays below the 10 that level 1 needs, so the amount remains readable as it is after
        // switching away and back.
        PlayersManager.Current!.AddExperience(5);
        PlayersManager.SwitchCharacterTo(CharacterKind.Throwr);
        Assert.Equal((CharacterKind.Throwr, 0), (PlayersManager.Current.Kind, PlayersManager.Current.Value));
        PlayersManager.SwitchCharacterTo(CharacterKind.Archer);
        Assert.Equal(5, PlayersManager.Current.Value);

        // Subscribed only after the two switches, so the list holds nothing but what the import
        // raises.
        var changed = new List<CharacterKind>();
        PlayersManager.OnPlayerChanged += changed.Add;
        // Writing the keys directly plays the part of the imported save. Current still holds the
        // archer until the load event makes the manager read Storage again.
        Storage.SetInt("Kind", (int)CharacterKind.Wizard);
        Storage.SetInt("Wizard_lv", 7);
        GooglePlaySaveLoad.InvokeOnLoadEvent();

        Assert.Equal((CharacterKind.Wizard, 7), (PlayersManager.Current.Kind, PlayersManager.Current.Level));
        Assert.Equal([CharacterKind.Wizard], changed);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(999)]
    [InlineData(-5)]
    public void A_stored_class_no_player_plays_reads_as_the_archer_and_stays_stored(int stored)
    {
        using var fx = new ProgressionFixture();
        Storage.SetInt("Kind", stored);
        Storage.SetInt("KindHotseatPlayer2", stored);

        PlayersManager.Reload();

        Assert.Equal(CharacterKind.Archer, PlayersManager.Current!.Kind);
        Assert.Equal(CharacterKind.Archer, PlayersManager.GetHotseatPlayer(true));
        // The fallback happens on reading only, and the stored number must not be overwritten with
        // the archer's.
        Assert.Equal(stored, Storage.GetInt("Kind"));
    }

    [Fact]
    public void Unlocking_announces_every_time_and_the_archer_is_always_open()
    {
        using var fx = new ProgressionFixture();
        var unlocks = 0;
        PlayersManager.OnUnlockCharacter += () => unlocks++;
        // The key is the class number followed by "unl", 0 for the archer and 2 for the wizard.
        // Starting from a stored 0 shows that UnlockPlayer really writes the 1.
        Storage.SetInt("0unl", 0);

        PlayersManager.UnlockPlayer(CharacterKind.Archer);
        PlayersManager.UnlockPlayer(CharacterKind.Wizard);
        PlayersManager.UnlockPlayer(CharacterKind.Wizard);

        // The repeated wizard call counts too, unlike CheckUnlockWithStarsAll, which skips a class
        // that is already unlocked.
        Assert.Equal(3, unlocks);
        Assert.Equal((1, 1), (Storage.GetInt("0unl"), Storage.GetInt("2unl")));
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Wizard));
    }
}
