using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies.Plants;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

/// <summary>A plant sent into the field comes up by itself: hidden a moment behind its leaves, then growing from a sprout, unhurt until grown.</summary>
public class CharacterCustomSpawnTests
{
    private static void Hit(Character c, float damage) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    [Fact]
    public void A_plant_sent_from_the_fight_range_sprouts_hidden_then_grows_unhurt_then_takes_hits()
    {
        var input = new ScriptedInput();
        using var fx = new CharacterFixture(input: input);
        using var log = new LogCapture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        fx.Step(0.5f);
        var keys = SceneManager.FindFirstOfType<FightRangeSeasonEnemies>()!;
        var index = Array.IndexOf(SeasonEnemyTemplates.Names, PlantEnemies.PLANT);
        Assert.True(index >= 0);
        while (keys.Selected != index)
        {
            input.Tap(Key.N);
            fx.Step(0.04f);
        }
        input.Tap(Key.M);
        fx.Step(0.06f);

        var plant = Assert.Single(SceneManager.FindAllOfType<Plant>(true));
        var full = plant.Transform.LocalScale;
        Assert.False(plant.SceneObject.ActiveInHierarchy);
        // The leaves stay out in the field while the plant is hidden.
        Assert.Contains(SceneManager.ActiveScene.RootObjects, o => o.Name.StartsWith("PlantSproutsUp", StringComparison.Ordinal));

        // Out of the ground after its quarter second, a sprout at first, and no hit reaches it while it grows.
        fx.Step(0.3f);
        Assert.True(plant.SceneObject.ActiveInHierarchy);
        Assert.True(plant.IsImmune);
        Assert.True(MathF.Abs(plant.Transform.LocalScale.Y) < MathF.Abs(full.Y) * 0.6f, "it did not grow from a sprout");
        var before = plant.HP.Value;
        Hit(plant, before * 0.5f);
        Assert.Equal(before, plant.HP.Value);

        fx.Step(0.8f);
        Assert.False(plant.IsImmune);
        Assert.Equal(full, plant.Transform.LocalScale);
        Hit(plant, before * 0.5f);
        Assert.True(plant.HP.Value < before);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
