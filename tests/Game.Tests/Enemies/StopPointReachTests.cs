using System.Numerics;
using Varnhold.Battle;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>
/// The wave spawner puts the air units anywhere up to the top of the flying band; those that walk a platform there
/// must still stop where the hero's steepest draw (60° over the facing) reaches them, with room for the arrow's fall.
/// </summary>
public class StopPointReachTests
{
    private const float BAND_TOP = 7f;
    private const float STEEPEST = 56f;

    public static TheoryData<string, string> AirWalkers()
    {
        Varnhold.Content.Templates.Battle.BattleTemplates.Register();
        var data = new TheoryData<string, string>();
        for (var season = 1; season <= 5; season++)
        {
            var folder = "SeasonEnemies/Season_" + season;
            foreach (var d in SpawnDefinitionFiles.LoadFolder(folder))
            {
                if (d.Type is EnemyType.Archer or EnemyType.Thrower or EnemyType.Mage or EnemyType.CharacterTower or EnemyType.Flying
                    && d.FinalTemplate?.GetComponent<Varnhold.Enemies.Walker>() is not null)
                {
                    data.Add(folder, d.ID);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AirWalkers))]
    public void An_air_unit_that_walks_in_at_the_top_of_the_band_stops_within_the_steepest_draw(string folder, string id)
    {
        using var fx = new EnemyFixture();
        Varnhold.Content.Templates.Battle.BattleTemplates.Register();
        var definition = SpawnDefinitionFiles.LoadFolder(folder).Find(d => d.ID == id)!;
        var enemy = definition.Spawn(null, 1, false, null)!;
        var s = enemy.Transform.LocalScale;
        enemy.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        // The fixture's hero stands at the origin: the band's top as high over it as over the hero of a level.
        enemy.Transform.Position = new Vector3(18f, BAND_TOP - Varnhold.Content.Scenes.LevelsGameScene.HeroAt.Y, 0f);
        var bow = fx.Hero.TrajectoryPoint!;
        var steepest = 0f;
        for (var t = 0f; t < 14f && !enemy.IsDead && !fx.Hero.IsDead; t += 0.1f)
        {
            fx.Step(0.1f);
            var d = enemy.Transform.Position - bow.Position;
            steepest = MathF.Max(steepest, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        }
        Assert.True(steepest < STEEPEST, $"{id} came to {steepest:F1}° over the bow");
    }
}
