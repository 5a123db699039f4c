using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The numbers of a real battle as a player reads them: big, rising over the body, the hero's own hurt apart.</summary>
public sealed class DamageNumbersTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private static List<WorldText> Shown() =>
        [.. SceneManager.FindAllOfType<DirectedPopup>().Where(p => p.SceneObject.ActiveInHierarchy && p.Textfield is { } t && t.Text.StartsWith('-')).Select(p => p.Textfield!)];

    [Fact]
    public void A_hit_s_number_rises_over_the_body_and_the_hero_s_own_hurt_shows_in_red()
    {
        _campaign.Start();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        var host = _campaign.Host;
        Assert.True(host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");

        // The player first stands still until an enemy reaches the hero: its hurt reads in red.
        var hero = Hero()!;
        var health = hero.HP.Value;
        WorldText? hurt = null;
        Assert.True(host.StepUntil(() => (hurt = Shown().FirstOrDefault(t => t.Color.R > 0.9f && t.Color.G < 0.3f && t.Color.B < 0.3f)) is not null || hero.IsDead, 60 * 90),
            "the hero's hurt never showed as a number (health " + health + " -> " + hero.HP.Value + ")");
        Assert.NotNull(hurt);

        // Then the player shoots until a number of its own shows; half a second later it stands above where it began, readable.
        var shots = new PlayerShots(host);
        for (var i = 0; i < 60 * 60 && !Shown().Exists(t => t.Color.G > 0.5f); i++)
        {
            shots.Frame(Hero());
        }
        shots.Lift();
        var number = Shown().Find(t => t.Color.G > 0.5f)!;
        Assert.NotNull(number);
        var start = number.Transform.Position.Y;
        host.Step(30);
        Assert.True(number.Transform.Position.Y > start + 0.5f, "the number did not rise: " + start + " -> " + number.Transform.Position.Y);
        Assert.True(number.FontSize * number.Transform.LossyScale.Y >= 0.8f, "the number is small: " + number.FontSize * number.Transform.LossyScale.Y);
        Assert.NotEqual(Color.Black, number.Color);
    }
}
