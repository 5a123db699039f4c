/*
 * Plays the shop's skills half and checks which shield skills run on the hero as a details panel
 * is opened, closed or bought from. OpenSkills brings the game from its start to the shop with the
 * wanted class, OpenDetails and CloseDetails tap through the panel, and RunningShields reads the
 * result off the hero. Whole lists are compared, so a shield left running or cast twice fails as
 * surely as a missing one.
 */
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Skills;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Shops;

public sealed class ShieldsPreviewTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    private static bool Shown(string name) => CampaignHost.Find(name).ActiveInHierarchy;

    // The shield skills cast on the figure and still running.
    private static string[] RunningShields(Character hero)
    {
        var list = new List<string>();
        foreach (var skill in hero.GetComponentsInChildren<Skill>())
        {
            // The match is on the object's name and is case-sensitive; a skill that has finished
            // but is still attached is not counted.
            if (skill.IsAlive() && !skill.IsFinished && skill.SceneObject.Name.Contains("Shield", StringComparison.Ordinal))
            {
                list.Add(skill.SceneObject.Name);
            }
        }
        return [.. list];
    }

    // A returning player who has earned the class and picked it on the Heroes screen, in the shop's skills half.
    private Character OpenSkills(CharacterKind kind)
    {
        _game.Start();
        // Class and unlock are settled before the shop is opened, so that its hero is built as
        // that class.
        PlayersManager.UnlockPlayer(kind);
        PlayersManager.SwitchCharacterTo(kind);
        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        // The first tab may come some frames after the scene has loaded, and the hero is read only
        // once it is there.
        Assert.True(_game.Host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        var hero = ShopUIController.Instance!.CurrentCharacter!;
        Assert.Equal(kind, hero.Kind);
        return hero;
    }

    private void OpenDetails(string tileName)
    {
        // The half may be open already, as on the second visit after a purchase; then the tap is
        // skipped.
        if (!Shown("SkillsPage"))
        {
            _game.TapUntil(CampaignHost.Find("Skills").Transform, () => Shown("SkillsPage"), "the skills half never opened");
        }
        // The two spaces after ShopItem are part of the tile's name, and the search needs them to
        // match.
        var tile = CampaignHost.Find("SkillsPage").Transform.FindDeepChild("ShopItem  [ " + tileName + " ]")!;
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details");
        // Gives the cast time to put up the new shield and take down the old one before the hero
        // is looked at.
        _game.Host.Step(30);
    }

    private void CloseDetails()
    {
        var close = CampaignHost.Find("DetailsPanel").Transform.FindDeepChild("Close")!;
        _game.TapUntil(close, () => !Shown("DetailsPanel"), "the details stayed open");
        _game.Host.Step(30);
    }

    [Theory]
    // A new wizard wears its first shield skill; a new thrower has none.
    [InlineData(CharacterKind.Wizard, "Bubble Shield", "SkillBubbleShield", "WizardShieldWeakBlue")]
    [InlineData(CharacterKind.Throwr, "Mirror Shield", "SkillMirrorShield", null)]
    public void A_shield_skill_s_details_cast_it_on_the_hero_and_closing_them_brings_back_the_owner_s_own(
        CharacterKind kind, string tileName, string shown, string? own)
    {
        var hero = OpenSkills(kind);
        // Running skills carry the suffix of an instantiated copy, so the wizard's own shield is
        // looked for as WizardShieldWeakBlue(Clone). The thrower's list is empty.
        string[] ownShields = own is null ? [] : [own + "(Clone)"];
        Assert.Equal(ownShields, RunningShields(hero));
        // Raised without its sound, and the setting is the player's again.
        Assert.True(Varnhold.Core.Settings.SoundOn);

        OpenDetails(tileName);
        // Exactly one entry: the wizard's own shield has to be off while the previewed one is up.
        Assert.Equal([shown + "(Clone)"], RunningShields(hero));
        // The bubble itself stands over the figure.
        Assert.Contains(hero.GetComponentsInChildren<EnergyShieldPart>(), p => p.SceneObject.ActiveInHierarchy);

        CloseDetails();
        Assert.Equal(ownShields, RunningShields(hero));
        // The previewer keeps the plain item ID, without the copy's suffix, and holds null for a
        // hero with no shield of its own.
        Assert.Equal(own, ShieldsPreviewer.Instance!.EquippedOutfit?.ID);
    }

    [Fact]
    public void A_bought_shield_is_the_hero_s_own_and_stays_on_after_its_details_close_again()
    {
        var hero = OpenSkills(CharacterKind.Throwr);
        // Savings from earlier play.
        Currency.Coins.Add(1000);
        OpenDetails("Mirror Shield");
        // The purchase closes the panel by itself, so CloseDetails is not called here.
        _game.TapUntil(CampaignHost.Find("DetailsPanel").Transform.FindDeepChild("Buy")!, () => !Shown("DetailsPanel"), "the purchase kept the details open");
        _game.Host.Step(30);
        Assert.Equal(["SkillMirrorShield(Clone)"], RunningShields(hero));

        // The previewed shield is now also the owned one, so closing must neither remove it nor
        // leave a second copy running.
        OpenDetails("Mirror Shield");
        CloseDetails();
        Assert.Equal(["SkillMirrorShield(Clone)"], RunningShields(hero));
    }
}
