/*
 * Plays real battles through a campaign host and checks that skills reach the level's buttons and
 * act on the hero when a digit key is tapped. Each test starts the campaign, sets up the skills or
 * the hero, enters the current level and waits for the spawner to produce a character. Only then
 * does it look up the hero and the button holder, since both belong to the running level. Skills
 * come either from the static RunSkills list or from the hero's own inventory.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.SupportSkills;

/// <summary>A run started with skills on the command line: the level's buttons carry them and the digit keys press them.</summary>
public sealed class RunSkillsInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this ends one test's campaign
    /// before the next begins.
    /// </summary>
    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void The_run_skills_sit_on_the_level_buttons_and_the_keys_cast_them_without_touching_the_save()
    {
        _campaign.Start();
        // The list has to be filled before the level is entered, because the test expects the
        // buttons to carry these skills as soon as the hero is there.
        SkillsButtonsHolder.RunSkills = ["SkillPowerUp", "SkillBubbleShield", "SkillCoinPurse"];
        LevelEntry.PlayCurrentLevel(_campaign);
        // Steps up to 900 frames, about fifteen seconds at sixty a second, and fails with the
        // message if the spawner still has no character.
        Assert.True(_campaign.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 900), "no hero came");
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var holder = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!;
        foreach (var button in holder.Skills)
        {
            Assert.True(button.SceneObject.ActiveInHierarchy);
        }
        // The hero's own skill slots must all stay empty: run skills live on the buttons and are
        // not written into the inventory.
        Assert.All(OutfitsManager.GetInventory(hero.AsOwner).Skills, Assert.Null);

        // Read before the first key press, so the later comparison measures the power-up alone.
        var damage = hero.Damage;
        _campaign.Host.Input.Tap(Key.Digit1);
        _campaign.Host.Step(2);
        _campaign.Host.Input.Tap(Key.Digit2);
        _campaign.Host.Step(2);
        Assert.True(holder.Skills[0].IsActive && holder.Skills[1].IsActive);
        // The first skill adds half again, so a damage of 10 would read 15, compared to two
        // decimals.
        Assert.Equal(damage * 1.5f, hero.Damage, 2);
        Assert.NotNull(hero.GetComponentInChildren<Skills.EnergyShieldPart>());
    }
    [Fact]
    public void A_wizard_s_starting_shield_sits_on_its_first_button_and_raises_a_thin_bubble()
    {
        _campaign.Start();
        // A player who has earned the wizard and picked it on the Heroes screen, with the record a new wizard starts with.
        Varnhold.Progression.PlayersManager.UnlockPlayer(Varnhold.Characters.CharacterKind.Wizard);
        Varnhold.Progression.PlayersManager.SwitchCharacterTo(Varnhold.Characters.CharacterKind.Wizard);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 900), "no hero came");
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        Assert.Equal("WizardShieldWeakBlue", OutfitsManager.GetInventory(hero.AsOwner).Skills[0]?.ID);
        var holder = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!;
        Assert.True(holder.Skills[0].SceneObject.ActiveInHierarchy);
        // Mana fills over the first moments of a battle.
        _campaign.Host.Step(120);
        _campaign.Host.Input.Tap(Key.Digit1);
        _campaign.Host.Step(2);
        Assert.True(holder.Skills[0].IsActive);
        var health = hero.GetComponentInChildren<Skills.EnergyShieldHealth>();
        Assert.NotNull(health);
        // The shield must hold some health but no more than 50, which is what makes the bubble a
        // thin one.
        Assert.InRange(health.Health, 1f, 50f);
    }

    [Fact]
    public void A_worn_permanent_skill_speeds_the_draw_from_the_start_and_keeps_it_after_a_press()
    {
        _campaign.Start();
        SkillsButtonsHolder.RunSkills = ["SkillSteadyHands"];
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 900), "no hero came");
        var hero = (Varnhold.Characters.CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        _campaign.Host.Step(2);
        // Taken before any key is pressed, so the 1.25 shows that the worn skill works without a
        // cast.
        var charge = hero.ChargeCoefficient;
        Assert.Equal(1.25f, charge, 3);
        _campaign.Host.Step(120);
        _campaign.Host.Input.Tap(Key.Digit1);
        // 600 frames are ten seconds. A second binding would raise the coefficient above the value
        // saved earlier, and an expired skill would lower it.
        _campaign.Host.Step(600);
        // Still running ten seconds on, and a press never binds it a second time.
        Assert.Equal(charge, hero.ChargeCoefficient, 3);
    }
}
