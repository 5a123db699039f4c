/*
 * Plays levels through CampaignHost to check the skill buttons in a running battle: cast by a tap,
 * refused for lack of mana, back after the cooldown, locked after a win, and hidden for a player
 * without skills. Skills are put into the inventory after the campaign starts and before the level
 * is entered, so that the hero spawns with them. From then on the tests wait for conditions within
 * a limit of frames and read the objects found in the scene.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Skills;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The skill row of the real level scene, pressed with the pointer as a player does.</summary>
public sealed class SkillButtonsInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    // The hero's skills come later; this one lasts its time and ends.
    private sealed class TimedSkill : Skill
    {
        public static int Casts;

        /// <summary>
        /// Finishing after Duration lets the cooldown begin, so the button comes back with no help
        /// from the test.
        /// </summary>
        public override void InvokeSkill()
        {
            base.InvokeSkill();
            Casts++;
            this.Invoke(Duration, FinishSkill);
        }
    }

    private static SkillOutfit Item(string id, float mana)
    {
        var template = SceneObject.CreateTemplate(id);
        template.AddComponent<TimedSkill>().DestroyOnFinish = true;
        return new SkillOutfit { ID = id, FinalTemplate = template, ManaCost = mana, Duration = 1f, SkillCooldown = 2f };
    }

    /// <summary>
    /// Null until a spawner exists and its character is a shooter, so it doubles as a condition to
    /// wait on.
    /// </summary>
    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    /// <summary>
    /// The whole text must match; a bubble without a text field is passed over.
    /// </summary>
    private static bool BubbleSays(string text)
    {
        foreach (var bubble in SceneManager.FindAllOfType<DialoguePopupController>())
        {
            if (bubble.Textfield?.Text == text)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Skills_are_cast_from_the_hud_a_short_purse_says_so_and_a_won_level_locks_them()
    {
        _campaign.Start();
        // A returning player with two skills on: a cheap one and one dearer than the hero's whole mana.
        TimedSkill.Casts = 0;
        // The record is read, changed and stored again, which keeps the rest of the player's gear.
        // Its null third slot is why the third button is hidden below.
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        record.Skills = [Item("Cheap", 10f), Item("Dear", 100000f), null];
        OutfitsManager.SetInventory(record);
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is not null, 900), "no enemy came");
        var holder = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!;
        var (cheap, dear, third) = (holder.Skills[0], holder.Skills[1], holder.Skills[2]);
        Assert.True(cheap.SceneObject.ActiveInHierarchy && dear.SceneObject.ActiveInHierarchy);
        Assert.False(third.SceneObject.ActiveSelf);
        Assert.StartsWith("10 ", cheap.RequirementText!.Value);
        // A cost of 100000 is beyond the hero, so the button shows the lack before it is ever
        // pressed.
        Assert.True(dear.NotEnoughRequirementImage!.SceneObject.ActiveSelf);

        var hero = Hero()!;
        var mana = hero.MP.Value;
        MapFixture.Tap(_campaign.Host, cheap.Transform);
        Assert.Equal(1, TimedSkill.Casts);
        Assert.True(hero.MP.Value < mana);
        Assert.False(cheap.Button!.Interactable);
        // Comes while the skill or its cooldown still holds the button, so the count stays at 1.
        MapFixture.Tap(_campaign.Host, cheap.Transform);
        Assert.Equal(1, TimedSkill.Casts);

        MapFixture.Tap(_campaign.Host, dear.Transform);
        Assert.Equal(1, TimedSkill.Casts);
        Assert.True(BubbleSays(Strings.NotEnoughMP), "no bubble told of the missing mana");

        // One second of the skill, two of cooldown; then it is ready and beats once.
        Assert.True(_campaign.Host.StepUntil(() => cheap.Button.Interactable, 60 * 5), "the skill never came back");
        // Six frames in, the beat is under way and the button is larger than normal; 30 more bring
        // it back to 1.
        _campaign.Host.Step(6);
        Assert.True(cheap.Transform.LocalScale.X > 1.01f, "the ready skill did not pulse");
        _campaign.Host.Step(30);
        Assert.Equal(1f, cheap.Transform.LocalScale.X, 3);

        var shots = new PlayerShots(_campaign.Host);
        // Ends after 7200 frames, on a win or on the hero's death; the check after the loop tells
        // the win from the other two.
        for (var i = 0; i < 60 * 120 && !LevelCompleteController.LevelCompletePanelShowed && !hero.IsDead; i++)
        {
            shots.Frame(hero);
        }
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "level one was not won: " + string.Join("; ", shots.Log));
        Assert.False(cheap.IsEnabled);
        // The win screen lies over the row now; what a press would run does nothing.
        cheap.ClickHandle();
        // Still the one cast from the first tap, although the handler was called directly.
        Assert.Equal(1, TimedSkill.Casts);
    }

    [Fact]
    public void A_new_player_sees_no_skill_buttons()
    {
        _campaign.Start();
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => Hero() is not null, 600), "no hero came");
        var holder = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!;
        // The row itself is on, so each button has to be off by its own switch and not through its
        // parent.
        Assert.True(holder.SceneObject.ActiveInHierarchy);
        foreach (var button in holder.Skills)
        {
            Assert.False(button.SceneObject.ActiveSelf);
        }
    }
}
