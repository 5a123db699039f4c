/*
 * Tests how PlayerSpawner brings the hero into the scene, replaces a dead one and picks the
 * template for a class. Each test opens a CharacterFixture first, then gets its spawner from the
 * Spawner helper. The hero appears only when fx.Step advances game time, so event handlers and
 * TestKind must be set between the helper and the first step.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Battles;

public class PlayerSpawnerTests
{
    /// <summary>
    /// Both template slots share one hero built as an Archer, so a test can ask for either class
    /// with a single registered asset.
    /// </summary>
    private static PlayerSpawner Spawner(bool autoRespawn)
    {
        Resources.Register("Tests/SpawnerHero", CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.EnemyAI, playerHub: true));
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.ArcherTemplate = new AssetReference { AssetGUID = "Tests/SpawnerHero" };
        spawner.WizardTemplate = spawner.ArcherTemplate;
        spawner.AutoRespawn = autoRespawn;
        return spawner;
    }

    [Fact]
    public void A_scripted_death_is_swallowed_and_an_ordinary_one_respawns_the_hero_two_seconds_later_leaving_the_body()
    {
        using var fx = new CharacterFixture();
        var spawner = Spawner(autoRespawn: true);
        var order = new List<string>();
        spawner.OnSpawn += _ => order.Add("spawn");
        PlayerSpawner.OnSpawnGlobal += _ => order.Add("global");
        var deaths = 0;
        spawner.OnDie += _ => deaths++;
        fx.Step(0.04f);
        var first = spawner.CurrentCharacter!;
        Assert.Equal(["spawn", "global"], order);
        Assert.Equal(CharacterType.Player1, first.Type);
        Assert.Equal("Player1", first.SceneObject.Tag);

        // Raising EventOnDiedOther ahead of the die event makes the spawner ignore that death. The
        // 2.1 s step outlasts the respawn delay, so a wrongly scheduled respawn would show up
        // here.
        first.Events!.EventOnDiedOther();
        first.Events.EventOnDieInvoke();
        fx.Step(2.1f);
        Assert.Equal(0, deaths);
        Assert.Same(first, spawner.CurrentCharacter);

        first.Die();
        // 1.9 s stops just short of the two-second delay and the next 0.2 s crosses it, so a delay
        // outside 1.9 to 2.1 s fails.
        fx.Step(1.9f);
        Assert.Same(first, spawner.CurrentCharacter);
        fx.Step(0.2f);
        Assert.Equal(1, deaths);
        Assert.NotSame(first, spawner.CurrentCharacter);
        Assert.True(spawner.CurrentCharacter!.IsRespawned);
        // Still true after Die, so it tells that the old body remains in the scene, not that the
        // hero lives.
        Assert.True(first.IsAlive());
    }

    [Theory]
    [InlineData(CharacterKind.Walker)]
    [InlineData(CharacterKind.None)]
    public void A_class_without_a_hero_template_is_out_of_range(CharacterKind kind)
    {
        using var fx = new CharacterFixture();
        var spawner = Spawner(autoRespawn: false);
        Assert.Throws<ArgumentOutOfRangeException>(() => spawner.GetTemplate(kind));
    }

    [Fact]
    public void A_test_class_is_spawned_whatever_the_player_chose()
    {
        using var fx = new CharacterFixture();
        var spawner = Spawner(autoRespawn: false);
        spawner.TestKind = CharacterKind.Wizard;
        fx.Step(0.04f);
        // The shared template was built as an Archer, so the Wizard read here does not come from
        // the template.
        Assert.Equal(CharacterKind.Wizard, spawner.Kind);
        Assert.Equal(CharacterKind.Wizard, Varnhold.Progression.PlayersManager.Current!.Kind);
    }
}
