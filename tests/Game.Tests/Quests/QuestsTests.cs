/*
 * Exercises the quest rules without their window: drawing quests into the slots, changing one,
 * counting progress, paying a claim, saving and describing. Tests build the manager through the
 * HeldQuest helpers, mostly put a known quest into slot 0, then call QuestManager's static methods
 * and read that same quest object back. Counting tests collect stars first, because kills made
 * below sixty do not count. Saved state lives in Storage, so a test can drop the slots in memory
 * and load them again.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Passes;
using Varnhold.Progression.Quests;
using static Varnhold.Battle.GameModesController;
using static Varnhold.Game.Tests.Quests.HeldQuest;
using static Varnhold.Progression.Quests.QuestManager;

namespace Varnhold.Game.Tests.Quests;

/// <summary>The three quests: how they are drawn, what counts toward them, their claim and their record.</summary>
public sealed class QuestsTests : IDisposable
{
    private readonly CharacterFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static void Hero(CharacterKind kind) =>
        CharacterFixture.Spawn(CharacterFixture.Template<EquipmentPlayer>(kind, CharacterType.Player1, playerHub: true, shooter: true));

    [Fact]
    public void A_first_start_draws_three_kinds_apart_and_none_of_a_locked_mode()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            GameRandom.Reseed(seed);
            Storage.SetString(QuestDataKey, "");
            var manager = Manager();
            var kinds = new HashSet<QuestType>();
            for (var slot = 0; slot < MAX_QUESTS; slot++)
            {
                var quest = GetQuestAtIndex(slot)!;
                kinds.Add(quest.Type);
                // Quest types numbered 100 and up belong to a locked mode, which a first start
                // must not draw from.
                Assert.True((int)quest.Type < 100, "a locked mode's quest was drawn: " + quest.Type);
                Assert.Equal(GameMode.Classic, quest.Mode);
                Assert.Equal(manager.QuestInfos.Find(i => i.Type == quest.Type)!.GetNeededProgress(quest.Difficulty), quest.TotalProgress);
            }
            Assert.Equal(3, kinds.Count);
            Assert.False(string.IsNullOrEmpty(Storage.GetString(QuestDataKey)));
            SceneObject.Destroy(manager.SceneObject);
        }
    }

    [Fact]
    public void A_change_never_gives_the_replaced_kind_nor_one_the_other_slots_hold()
    {
        var manager = Manager();
        // The slots are refilled each round because ChangeQuest replaces slot 0, and many rounds
        // are run because a wrong draw might show just now and then.
        for (var i = 0; i < 40; i++)
        {
            manager.CurrentQuests[0] = new QuestData { Type = QuestType.Headshots };
            manager.CurrentQuests[1] = new QuestData { Type = QuestType.Kills };
            manager.CurrentQuests[2] = new QuestData { Type = QuestType.BreakHelmets };
            ChangeQuest(0, QuestType.Headshots);
            Assert.DoesNotContain(GetQuestAtIndex(0)!.Type, new[] { QuestType.Headshots, QuestType.Kills, QuestType.BreakHelmets });
        }
    }

    /// <summary>
    /// The columns are the quest's type, hero and mode, then the hero played, the mode played, the
    /// character killed, the stars held and the expected count. None for hero or mode matches any.
    /// A Throwr quest stays at 0 when an Archer plays it or the mode is BossFight; a Walker counts
    /// as a swordsman; the last two rows differ in stars alone, 60 counting and 59 not.
    /// </summary>
    [Theory]
    [InlineData(QuestType.KillWizards, CharacterKind.Throwr, GameMode.Classic, CharacterKind.Throwr, GameMode.Classic, CharacterKind.Wizard, 60, 1)]
    [InlineData(QuestType.KillWizards, CharacterKind.Throwr, GameMode.Classic, CharacterKind.Archer, GameMode.Classic, CharacterKind.Wizard, 60, 0)]
    [InlineData(QuestType.KillWizards, CharacterKind.Throwr, GameMode.Classic, CharacterKind.Throwr, GameMode.BossFight, CharacterKind.Wizard, 60, 0)]
    [InlineData(QuestType.KillWizards, CharacterKind.None, GameMode.None, CharacterKind.Archer, GameMode.Campaign, CharacterKind.Wizard, 60, 1)]
    [InlineData(QuestType.KillSwordsmen, CharacterKind.None, GameMode.Classic, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Walker, 60, 1)]
    [InlineData(QuestType.KillArchers, CharacterKind.None, GameMode.Classic, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Wizard, 60, 0)]
    [InlineData(QuestType.Kills, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Gunner, 60, 1)]
    [InlineData(QuestType.Kills, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Wizard, GameMode.Classic, CharacterKind.Gunner, 59, 0)]
    public void A_kill_counts_for_the_quests_class_and_mode_once_sixty_stars_are_collected(QuestType type, CharacterKind belongsTo,
        GameMode mode, CharacterKind hero, GameMode playing, CharacterKind killed, int stars, int counted)
    {
        var manager = Manager();
        // CollectStars hands out up to three per level, so 60 fills levels 1 to 20 and 59 leaves
        // level 20 with two.
        CollectStars(stars);
        var quest = Hold(manager, type, belongsTo, mode);
        Hero(hero);
        CurrentGameMode = playing;
        IncreaseProgressKills(killed);
        Assert.Equal(counted, quest.CurrentProgress);
    }

    [Fact]
    public void An_elemental_quest_counts_enemies_killed_by_exactly_its_damage_type()
    {
        var manager = Manager();
        CollectStars(60);
        var quest = Hold(manager, QuestType.ElementalKills);
        quest.DieBy = DamageType.Fire;
        // Two near misses: DeadlyFire on an enemy, then the right Fire on a player. Neither may
        // count.
        IncreaseProgressKillByDmgType(CharacterType.EnemyAI, DamageType.DeadlyFire);
        IncreaseProgressKillByDmgType(CharacterType.Player1, DamageType.Fire);
        Assert.Equal(0, quest.CurrentProgress);
        IncreaseProgressKillByDmgType(CharacterType.EnemyAI, DamageType.Fire);
        Assert.Equal(1, quest.CurrentProgress);
    }

    [Fact]
    public void The_step_that_fills_a_quest_announces_it_once_and_its_claim_pays_once()
    {
        var manager = Manager();
        CollectStars(60);
        var quest = Hold(manager, QuestType.BreakShields, needed: 2);
        var completed = 0;
        OnQuestComplete += _ => completed++;
        // Four steps against a need of 2: the second fills the quest and announces it, and the
        // other two change nothing, so progress stays at 2.
        for (var i = 0; i < 4; i++)
        {
            IncreaseProgress(QuestType.BreakShields);
        }
        Assert.Equal((2, 1, true), (quest.CurrentProgress, completed, HasFinishedQuest()));

        var tokens = BattlePassToken.Amount;
        GiveReward(quest);
        // The repeat must pay nothing, so the total rises by one reward, the 15 tokens Hold gives
        // its quests.
        GiveReward(quest);
        Assert.Equal(tokens + 15, BattlePassToken.Amount);
        Assert.False(HasFinishedQuest());
        // Emptying the slots and loading them shows that the claim reached storage without a call
        // to Save in this test.
        manager.CurrentQuests.Clear();
        manager.Load();
        Assert.True(GetQuestAtIndex(0)!.IsClaimed);
    }

    [Fact]
    public void The_record_keeps_every_field_of_every_slot()
    {
        var manager = Manager();
        var quest = Hold(manager, QuestType.ElementalKills, CharacterKind.Wizard, GameMode.BossFight);
        quest.DieBy = DamageType.Shadow;
        quest.SetTimer(new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Local));
        QuestManager.Save();
        // Comparing serialized text covers the serialized members of all slots at once, with no
        // need for QuestData to define equality.
        var expected = System.Text.Json.JsonSerializer.Serialize(manager.CurrentQuests);
        manager.CurrentQuests = [];
        manager.Load();
        Assert.Equal(expected, System.Text.Json.JsonSerializer.Serialize(manager.CurrentQuests));
    }

    [Fact]
    public void A_slot_is_saved_as_the_ten_members_of_its_record_in_order()
    {
        var manager = Manager();
        var quest = Hold(manager, QuestType.Kills, CharacterKind.Throwr, GameMode.Classic);
        quest.CurrentProgress = quest.TotalProgress;
        // IsFinished turns true once progress reaches the total, and it is absent from the member
        // list below, so it must stay out of the record.
        Assert.True(quest.IsFinished);
        QuestManager.Save();
        // The record is a dictionary from slot index to Base64 text, which decodes to that slot's
        // JSON.
        var slots = Storage.DeserializeDictionary<string, string>(Storage.GetString(QuestDataKey));
        var json = System.Text.Json.JsonDocument.Parse(Storage.Base64Decode(slots["0"]));
        Assert.Equal(["Type", "Mode", "Difficulty", "BelongsTo", "DieBy", "TokensReward", "CurrentProgress", "TotalProgress", "IsClaimed", "WaitTime"],
            json.RootElement.EnumerateObject().Select(m => m.Name));
    }

    [Fact]
    public void The_task_text_shows_the_count_in_the_rare_colour_at_size_20()
    {
        var manager = Manager();
        var quest = Hold(manager, QuestType.Kills, CharacterKind.None, GameMode.Classic);
        Assert.Contains("<size=20>" + Varnhold.Inventory.Outfit.GetColoredText(Varnhold.Inventory.ItemRarity.Rare, quest.TotalProgress.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "</size>",
            GetDescriptionLocalized(quest), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_kind_reads_as_a_task_and_a_quest_for_any_hero_says_so()
    {
        var manager = Manager();
        foreach (var type in Enum.GetValues<QuestType>())
        {
            var quest = Hold(manager, type, CharacterKind.None, GameMode.Classic);
            quest.DieBy = DamageType.Ice;
            var text = GetDescriptionLocalized(quest);
            Assert.Contains("any hero", text, StringComparison.Ordinal);
            Assert.Contains("10", text, StringComparison.Ordinal);
        }
        Assert.All(manager.QuestInfos, i => Assert.Equal(3, i.ProgressNeeded.Length));
        // A quest type added to the enum without a QuestInfo of its own makes these counts differ.
        Assert.Equal(Enum.GetValues<QuestType>().Length, manager.QuestInfos.Count);
    }
}
