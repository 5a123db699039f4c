using System.Numerics;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>An enemy's shots fly through the enemies standing between it and the hero and hurt only the hero.</summary>
public class OwnSideShotsTests
{
    [Theory]
    [InlineData(EnemyTemplates.ARCHER)]
    [InlineData(EnemyTemplates.CASTER)]
    [InlineData(EnemyTemplates.MULTI_SHOOTER)]
    [InlineData("SkeletonArcher")]
    [InlineData("ZombieShootingSkull")]
    public void A_shooters_shots_pass_its_own_side_and_hurt_the_hero(string id)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var template = Resources.Load<SceneObject>(BattleTemplates.ENEMIES + id)!;
        var shooter = EnemyFixture.Send(template, new Vector3(12f, -9f, 0f));
        // One of its kind just in front of it, already in range, so every shot starts through it.
        var ally = EnemyFixture.Send(template, new Vector3(9.5f, -9f, 0f));
        var onHero = 0;
        var onAlly = 0;
        fx.Hero.Events!.OnDamaged += (_, info, _, _, _) => onHero += info.Owner == shooter ? 1 : 0;
        ally.Events!.OnDamaged += (_, info, _, _, _) => onAlly += info.Owner == shooter ? 1 : 0;
        fx.Step(10f);
        Assert.True(onHero > 0, $"{id} never hit the hero");
        Assert.Equal(0, onAlly);
    }
}
