using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The target range entered from the main menu and played with the pointer.</summary>
public sealed class TargetRangeInGameTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private static AppleBonus? Apple()
    {
        foreach (var apple in SceneManager.FindAllOfType<AppleBonus>())
        {
            if (apple.GetComponentInParent<Character>() is { IsDead: false })
            {
                return apple;
            }
        }
        return null;
    }

    private static ShootingTarget? Nearest(Character hero, ShootingTarget.TargetType type)
    {
        ShootingTarget? best = null;
        foreach (var t in TargetSpawner.Instance!.SpawnedTargets)
        {
            if (t.Type == type && t.Character is { IsDead: false } c && InView(c.Transform.Position)
                && (best is null || Vector3.Distance(c.Transform.Position, hero.Transform.Position) < Vector3.Distance(best.Transform.Position, hero.Transform.Position)))
            {
                best = t;
            }
        }
        return best;
    }

    private static bool InView(Vector3 p)
    {
        var v = Engine.Rendering.Camera.Main!.WorldToViewportPoint(p);
        return v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f;
    }

    [Fact]
    public void An_apple_that_comes_on_a_target_after_a_lost_life_gives_the_life_back()
    {
        _campaign.Start();
        // A returning player whose stars have opened the target range (300).
        for (var level = 1; level <= 100; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("Survival").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading,
            "Survival never opened the target range");
        Assert.True(_campaign.Host.StepUntil(() => Hero() is not null && TargetSpawner.Instance is { SpawnedTargets.Count: > 0 }, 900), "no target came");
        var hero = Hero()!;
        var full = hero.Lives.Value;
        Assert.Null(Apple());

        // A careless shot at a friend costs an apple; then the player clears waves, and shoots the apple when one shows.
        var shots = new PlayerShots(_campaign.Host);
        var lost = false;
        float? before = null;
        shots.Choose = h =>
        {
            if (!lost && Nearest(h, ShootingTarget.TargetType.Friendly) is { } friend)
            {
                return (friend.Character!, null);
            }
            if (Apple() is { } apple)
            {
                before ??= h.Lives.Value;
                return (apple.GetComponentInParent<Character>()!, apple.Transform.Position + new Vector3(0f, 0.25f, 0f));
            }
            return Nearest(h, ShootingTarget.TargetType.Enemy) is { } enemy ? (enemy.Character!, null) : null;
        };
        var gotBack = false;
        for (var i = 0; i < 60 * 600 && !hero.IsDead && !gotBack; i++)
        {
            shots.Frame(hero);
            lost |= hero.Lives.Value < full;
            gotBack = before is { } b && hero.Lives.Value > b;
        }
        shots.Lift();
        Assert.True(lost, "no friend was hit: " + string.Join("; ", shots.Log));
        Assert.True(before is not null, "no apple ever came on a target after " + shots.Shots + " shots; lives " + hero.Lives.Value + " dead " + hero.IsDead);
        Assert.True(gotBack, "the apple gave no life back (hero dead: " + hero.IsDead + "): " + string.Join("; ", shots.Log));
        Assert.Equal((int)MathF.Ceiling(hero.Lives.Value), CountShown(TargetSpawner.Instance!));
    }

    private static int CountShown(TargetSpawner spawner)
    {
        var shown = 0;
        foreach (var a in spawner.PlayerApples!.Items)
        {
            shown += a.ActiveSelf ? 1 : 0;
        }
        return shown;
    }
}
