/*
 * Checks the cost label, the press and the locks of one battle HUD skill button, without loading a
 * battle scene. Each test makes a SkillOutfit with Item and hands it to Row, which equips it, puts
 * up a spawner with an archer and wires the button by hand. The skill behind the button is a
 * CountingSkill that only raises a static counter. Tests move time with fx.Step, in steps that end
 * just short of a limit or just past it.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Battle;

public class SkillButtonTests
{
    private sealed class CountingSkill : Skill
    {
        /// <summary>
        /// Static, so casts are counted whichever instance runs. The count outlives a test, hence
        /// the resets to 0 before a press.
        /// </summary>
        public static int Casts;

        /// <summary>
        /// Calls neither the base nor FinishSkill: the skill goes on until the test ends it by
        /// hand, which lets the test choose when the cooldown starts.
        /// </summary>
        public override void InvokeSkill() => Casts++;
    }

    /// <summary>
    /// The order matters: the equipment is stored before the spawner makes the hero, and the row
    /// stays inactive while it is wired, so its components wake with spawner, images and text in
    /// place. The step at the end gives the hero time to appear before CurrentCharacter is read.
    /// </summary>
    private static (SkillButtonController Button, Character Hero, SkillsButtonsHolder Holder) Row(CharacterFixture fx, SkillOutfit item,
        Outfit? armor = null, Outfit? helmet = null)
    {
        OutfitsManager.SetInventory(new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1, Skills = [item, null, null], Armor = armor, Helmet = helmet });
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        TestHeroes.Use(spawner, CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true, shooter: true));
        var row = new SceneObject("Skills");
        row.SetActive(false);
        var holder = row.AddComponent<SkillsButtonsHolder>();
        holder.ConnectedSpawner = spawner;
        var o = new SceneObject("Skill1", row.Transform);
        var button = o.AddComponent<SkillButtonController>();
        button.Button = o.AddComponent<Button>();
        button.Filler = new SceneObject("Filler", o.Transform).AddComponent<Image>();
        button.Blocker = new SceneObject("Blocker", o.Transform).AddComponent<Image>();
        button.RequirementText = new SceneObject("Text", new SceneObject("Cost", o.Transform).Transform).AddComponent<Text>();
        holder.Skills = [button];
        row.SetActive(true);
        fx.Step(0.1f);
        return (button, spawner.CurrentCharacter!, holder);
    }

    private static SkillOutfit Item(float mana, float duration, float cooldown)
    {
        var template = SceneObject.CreateTemplate("Skill");
        template.AddComponent<CountingSkill>();
        return new SkillOutfit { ID = "Test", FinalTemplate = template, ManaCost = mana, Duration = duration, SkillCooldown = cooldown };
    }

    [Fact]
    public void A_worn_set_that_improves_the_skill_makes_its_button_ask_less_and_leaves_the_item_as_it_was()
    {
        using var fx = new CharacterFixture();
        var item = Item(20f, 1f, 1f);
        var armour = new ArmorOutfit { ID = "SetArmour", Type = OutfitType.Armor, GeneratedParameters = [] };
        var helmet = new Outfit { ID = "SetHelmet", Type = OutfitType.Helmet, GeneratedParameters = [] };
        // The -0.5 is a share of the cost: 20 mana becomes 20 x (1 - 0.5) = 10. The bonus names
        // both pieces, and both are worn.
        var cheaper = new SkillImprovementSO
        {
            SkillsToImprove = [item],
            Improvements = [new SkillImprovementSO.SkillImprovementData { ImprovementType = SkillImprovementSO.ImprovementType.MPCost, MPCost = -0.5f }],
        };
        armour.SetBonuses.Add(new SetBonusSO { SetOutfit = [armour, helmet], SkillImprovements = [cheaper] });

        var (button, _, _) = Row(fx, item, armour, helmet);

        // The space after the number keeps a longer one, such as 100, from passing as 10.
        Assert.StartsWith("10 ", button.RequirementText!.Value);
        // Were the discount written into the item, the next battle would take it off again.
        Assert.Equal(20f, item.ManaCost);
    }

    /// <summary>
    /// Both costs are halves: 12.5 goes down to 12 and 13.5 up to 14. Rounding halves up would give
    /// 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    public void The_cost_label_rounds_halves_to_even(float mana, string shown)
    {
        using var fx = new CharacterFixture();
        var (button, _, _) = Row(fx, Item(mana, 1f, 1f));
        Assert.StartsWith(shown + " ", button.RequirementText!.Value);
    }

    [Fact]
    public void A_press_casts_pays_and_locks_the_button_until_the_cooldown_after_the_skill_ends()
    {
        using var fx = new CharacterFixture();
        CountingSkill.Casts = 0;
        var (button, hero, _) = Row(fx, Item(10f, 1f, 2f));
        var mana = hero.MP.Value;
        button.Button!.Press();
        Assert.Equal(1, CountingSkill.Casts);
        Assert.Equal(mana - 10f, hero.MP.Value, 3);
        Assert.True(button.IsActive);
        Assert.False(button.Button.Interactable);
        // The skill is still running, so this press must not reach the cast.
        button.Button.Press();
        Assert.Equal(1, CountingSkill.Casts);

        // The 2 seconds of cooldown count from here and not from the press: still locked at 1.9,
        // free at 2.1.
        button.ActiveSkill!.FinishSkill();
        fx.Step(1.9f);
        Assert.True(button.IsActive);
        fx.Step(0.2f);
        Assert.False(button.IsActive);
        Assert.True(button.Button.Interactable);
    }

    [Fact]
    public void Without_enough_mana_nothing_is_cast()
    {
        using var fx = new CharacterFixture();
        CountingSkill.Casts = 0;
        var (button, hero, _) = Row(fx, Item(10f, 1f, 2f));
        // Leaves 5 mana against a cost of 10.
        hero.MP.Drain(hero.MP.Value - 5f);
        button.Button!.Press();
        Assert.Equal(0, CountingSkill.Casts);
        Assert.True(button.HasNotEnoughRequirement());
    }

    [Fact]
    public void A_shield_skill_is_locked_without_a_shield_and_free_while_a_holy_shield_is_held()
    {
        using var fx = new CharacterFixture();
        // Costs no mana, so the lock seen below cannot come from a lack of it.
        var item = Item(0f, 1f, 1f);
        item.ID = "ThrowerShieldPush";
        var (button, hero, _) = Row(fx, item);
        fx.Step(0.05f);
        Assert.False(button.Button!.Interactable);
        Assert.True(button.Blocker!.SceneObject.ActiveSelf);

        var template = SceneObject.CreateTemplate("HolyShield");
        var holy = template.AddComponent<SkillHolyShield>();
        holy.DestroyOnFinish = true;
        holy.Shield = new SceneObject("Shield", template.Transform).Transform;
        var cast = SceneObject.Instantiate(template, hero.Transform).GetComponent<SkillHolyShield>()!;
        // The shield lasts half a second: the 0.05 step falls inside that time, the full second
        // later goes past its end.
        cast.Init(hero, 0.5f);
        cast.InvokeSkill();
        fx.Step(0.05f);
        Assert.True(button.Button.Interactable);
        Assert.False(button.Blocker.SceneObject.ActiveSelf);

        fx.Step(1f);
        Assert.DoesNotContain(hero, SkillHolyShield.IsActiveOnCharacters);
        Assert.False(button.Button.Interactable);
    }
}
