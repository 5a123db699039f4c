/*
 * Runs the season enemies through two checks. The first loads the fight range scene, sends in the
 * roster one enemy at a time through the scene's own FightRangeSeasonEnemies component, and fails
 * on any error line in the log. The second walks the season folders and checks that each spawn
 * definition resolves to a template with a Character on it. The first check matches enemies to
 * SeasonEnemyTemplates.Names by index, so it relies on the selection starting at zero and moving
 * in that order.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Enemies;

public class SeasonEnemiesRosterTests
{
    [Fact]
    public void The_fight_range_sends_in_every_season_enemy_one_after_another_without_errors()
    {
        using var fx = new CharacterFixture();
        // Opened before the scene is built, so errors logged while loading count too.
        using var log = new LogCapture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        var keys = SceneManager.FindFirstOfType<FightRangeSeasonEnemies>()!;
        var names = SeasonEnemyTemplates.Names;
        Assert.Equal(names.Length, SeasonEnemyTemplates.DisplayNames.Length);
        Assert.Equal(names.Length, names.Distinct().Count());
        for (var i = 0; i < names.Length; i++)
        {
            Assert.Equal(i, keys.Selected);
            var enemy = keys.Send(keys.Selected);
            Assert.NotNull(enemy);
            Assert.Equal(names[i], enemy!.ID);
            // Three seconds on the field give the enemy's own behaviour time to run and log an
            // error.
            fx.Step(3f);
            // The next one comes into a clear field.
            if (enemy is { SceneObject: { } o } && !o.IsDestroyed)
            {
                SceneObject.Destroy(o);
            }
            fx.Step(0.1f);
            keys.Next();
        }
        // One Next per name must bring the selection round to the first entry again.
        Assert.Equal(0, keys.Selected);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_shipped_spawn_definition_points_at_an_enemy_template_that_builds()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        // Without this flag the test would pass with no assertion made if the folders held no
        // definitions.
        var checkedAny = false;
        for (var season = 1; season <= BattleTemplates.SEASONS; season++)
        {
            foreach (var definition in SpawnDefinitionFiles.LoadFolder("SeasonEnemies/Season_" + season))
            {
                checkedAny = true;
                var template = definition.FinalTemplate;
                Assert.True(template is not null, definition.Name + " has no template");
                Assert.True(template!.GetComponent<Character>() is not null, definition.Name + " is no character");
            }
        }
        Assert.True(checkedAny);
    }
}
