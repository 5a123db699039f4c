/*
 * Plays one whole duck hunt through the real menus, from the main menu entry to the dog's return.
 * The shared campaign host runs the game frame by frame, and the test drives it with taps and
 * simulated shots, then waits on conditions with a frame limit. The stages depend on each other: a
 * duck has to fall before there is a coin, and the coin has to lie there before the dog can be
 * sent for it.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The duck hunt entered from the main menu and played with the pointer.</summary>
public sealed class DuckHuntInGameTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Scans the living ducks and keeps the one with the smallest Y. Gives null when none is alive,
    /// which callers use both as "keep waiting" and as "no target this frame".
    /// </summary>
    private static DuckFlying? LowestDuck()
    {
        DuckFlying? best = null;
        foreach (var duck in SceneManager.FindAllOfType<DuckFlying>())
        {
            if (!duck.IsDead && (best is null || duck.Transform.Position.Y < best.Transform.Position.Y))
            {
                best = duck;
            }
        }
        return best;
    }

    [Fact]
    public void A_shot_duck_leaves_a_coin_that_the_hunting_dog_fetches_on_the_hunt_button()
    {
        _campaign.Start();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("Duck hunt").Transform,
            () => ScenesLoader.CurrentScene == ScenesLoader.ShootingRange_SceneIndex && !ScenesLoader.IsLoading, "Duck hunt never opened the range");
        var host = _campaign.Host;
        Assert.True(host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null && LowestDuck() is not null, 900),
            "no duck came");
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var dog = hero.GetComponentInChildren<PetHuntingDog>(true);
        Assert.NotNull(dog);

        // The player shoots at the ducks until one falls and leaves its coin in the grass.
        var shots = new PlayerShots(host) { Choose = _ => LowestDuck() is { } duck ? (duck, null) : null };
        // Up to 14,400 frames of shooting (60 × 240). The loop also ends if the hero dies, so the
        // coin check below reports the shots instead of running on.
        for (var i = 0; i < 60 * 240 && SceneManager.FindFirstOfType<Collectable>() is null && !hero.IsDead; i++)
        {
            shots.Frame(hero);
        }
        shots.Lift();
        var coin = SceneManager.FindFirstOfType<Collectable>();
        Assert.True(coin is not null, "no duck fell after " + shots.Shots + " shots: " + string.Join("; ", shots.Log));

        // Hunt: the dog runs out, takes the coin, comes back and the button cools down.
        var coins = Currency.Coins.Value;
        var hunt = SceneManager.FindFirstOfType<ButtonCooldown>()!;
        MapFixture.Tap(host, hunt.ActivateButton!.Transform);
        Assert.True(host.StepUntil(() => !coin.IsAlive(), 600), "the dog never reached the coin");
        // The gain is measured against the balance read just before the tap, so coins held earlier
        // do not matter; either 5 or 15 is accepted.
        Assert.Contains(Currency.Coins.Value - coins, new[] { 5, 15 });
        Assert.True(host.StepUntil(() => dog.Transform.Parent == hero.Equipment!.PetHolder, 600), "the dog never came back");
        Assert.False(hunt.ActivateButton.SceneObject.ActiveSelf);
        // The wait follows the dog's own cooldown plus one second of slack, at 60 frames a second.
        Assert.True(host.StepUntil(() => hunt.ActivateButton.SceneObject.ActiveSelf, (int)(60 * (dog.Cooldown + 1f))), "the hunt button never came back");
    }
}
