using Varnhold.Characters;
using Varnhold.Core.Scenes;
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
            if (skill.IsAlive() && !skill.IsFinished && skill.SceneObject.Name.Contains("Shield", StringComparison.Ordinal))
            {
                list.Add(skill.SceneObject.Name);
            }
        }
        return [.. list];
    }

    [Theory]
    // A new wizard wears its first shield skill; a new thrower has none.
    [InlineData(CharacterKind.Wizard, "Bubble Shield", "SkillBubbleShield", "WizardShieldWeakBlue")]
    [InlineData(CharacterKind.Throwr, "Mirror Shield", "SkillMirrorShield", null)]
    public void A_shield_skill_s_details_cast_it_on_the_hero_and_closing_them_brings_back_the_owner_s_own(
        CharacterKind kind, string tileName, string shown, string? own)
    {
        _game.Start();
        // A returning player who has earned the class and picked it on the Heroes screen.
        PlayersManager.UnlockPlayer(kind);
        PlayersManager.SwitchCharacterTo(kind);
        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        var host = _game.Host;
        Assert.True(host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        var hero = ShopUIController.Instance!.CurrentCharacter!;
        Assert.Equal(kind, hero.Kind);
        string[] ownShields = own is null ? [] : [own + "(Clone)"];
        Assert.Equal(ownShields, RunningShields(hero));
        // Raised without its sound, and the setting is the player's again.
        Assert.True(Varnhold.Core.Settings.SoundOn);

        _game.TapUntil(CampaignHost.Find("Skills").Transform, () => Shown("SkillsPage"), "the skills half never opened");
        var tile = CampaignHost.Find("SkillsPage").Transform.FindDeepChild("ShopItem  [ " + tileName + " ]")!;
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details");
        host.Step(30);
        Assert.Equal([shown + "(Clone)"], RunningShields(hero));
        // The bubble itself stands over the figure.
        Assert.Contains(hero.GetComponentsInChildren<EnergyShieldPart>(), p => p.SceneObject.ActiveInHierarchy);

        var close = CampaignHost.Find("DetailsPanel").Transform.FindDeepChild("Close")!;
        _game.TapUntil(close, () => !Shown("DetailsPanel"), "the details stayed open");
        host.Step(30);
        Assert.Equal(ownShields, RunningShields(hero));
        Assert.Equal(own, ShieldsPreviewer.Instance!.EquippedOutfit?.ID);
    }
}
