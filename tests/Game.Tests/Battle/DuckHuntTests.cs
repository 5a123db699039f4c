/*
 * Checks the parts of the duck hunt separately: the spawner's timing and limit, the duck's turn at
 * the edge, its dart away from a passing arrow, and the pet worn for the hunt. The tests build
 * small scenes inside a character fixture and advance its clock by seconds, so the order of
 * placing objects, stepping and asserting decides what is measured.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Battle;

public class DuckHuntTests
{
    /// <summary>
    /// Builds a bare duck whose flight box runs from -5 to 5 across and 0 to 5 up, so that the
    /// spawner and edge tests know where the walls are.
    /// </summary>
    private static SpawnWrapperSO Duck()
    {
        var template = SceneObject.CreateTemplate("Duck");
        var duck = template.AddComponent<DuckFlying>();
        (duck.MinX, duck.MaxX, duck.MinY, duck.MaxY) = (-5f, 5f, 0f, 5f);
        template.AddComponent<CharacterEvents>();
        return new SpawnWrapperSO { ID = "Duck", FinalTemplate = template };
    }

    [Fact]
    public void Ducks_come_one_cooldown_apart_up_to_the_most_and_a_gone_duck_is_replaced()
    {
        using var fx = new CharacterFixture();
        var o = new SceneObject("DuckSpawner");
        // The spawner stays inactive until its fields are set, so it does not start with default
        // values.
        o.SetActive(false);
        var spawner = o.AddComponent<DuckSpawner>();
        (spawner.DuckSO, spawner.Duck2SO) = (Duck(), Duck());
        (spawner.MaxDuckCount, spawner.Cooldown, spawner.StartSpawnDelay, spawner.FlyOutTime) = (3, 2f, new Vector2(1f, 1f), 100f);
        o.SetActive(true);
        // With a fixed first delay of 1 s and a cooldown of 2 s, ducks are due at 1, 3 and 5 s;
        // the checks fall at 1.1, 3.1 and 5.1 s. The fly-out time of 100 s keeps ducks from
        // leaving meanwhile.
        fx.Step(1.1f);
        Assert.Equal(1, spawner.SpawnedDucks);
        fx.Step(2f);
        Assert.Equal(2, spawner.SpawnedDucks);
        fx.Step(2f);
        Assert.Equal(3, spawner.SpawnedDucks);
        SceneManager.FindAllOfType<DuckFlying>()[0].Die();
        // The count drops within the call to Die, before another frame runs, which frees a place
        // for the next spawn.
        Assert.Equal(2, spawner.SpawnedDucks);
        fx.Step(2.1f);
        Assert.Equal(3, spawner.SpawnedDucks);
    }

    [Fact]
    public void A_duck_bounces_back_off_the_edge_it_crosses()
    {
        using var fx = new CharacterFixture();
        var duck = CharacterFixture.Spawn(Duck().FinalTemplate!) as DuckFlying;
        fx.Step(0.05f);
        duck!.Transform.Position = new Vector3(4.9f, 2f, 0f);
        duck.Direction = Vector3.UnitX;
        fx.Step(0.2f);
        Assert.True(duck.Direction.X < 0f);
        Assert.True(DuckFlying.CrossedWall(0f, 5f, 4.9f, 5.1f));
        // Passing the wall at 5 counts on the way out, from 4.9 to 5.1, but not on the way back
        // in. Otherwise a duck just outside could be turned round again while returning.
        Assert.False(DuckFlying.CrossedWall(0f, 5f, 5.1f, 4.9f));
    }

    [Fact]
    public void An_arrow_that_flies_past_makes_the_duck_dart_with_its_trail()
    {
        using var fx = new CharacterFixture();
        var duck = (DuckFlying)CharacterFixture.Spawn(DuckHuntTemplates.Duck().FinalTemplate!);
        duck.Transform.Position = Vector3.Zero;
        fx.Step(0.05f);
        // The duck may have moved during the step, so it is put back at the origin and stopped
        // before the arrow's path is laid out.
        duck.Transform.Position = Vector3.Zero;
        duck.Direction = Vector3.Zero;
        var speed = duck.FlightSpeed;

        // Level with the duck, a unit and a half above it: through its warning area, past the bird.
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, new Vector3(-4f, 1.4f, 0f),
            System.Numerics.Quaternion.Identity);
        arrow.Tag = "Player";
        var body = arrow.GetComponent<Body2D>()!;
        body.Simulated = true;
        body.GravityScale = 0f;
        // At 40 units a second without gravity, 0.3 s covers about 12 units, taking the arrow from
        // X = -4 well beyond the duck at 0.
        body.Velocity = new Vector2(40f, 0f);
        fx.Step(0.3f);
        Assert.True(duck.FlightSpeed > speed + 1f, "the duck did not dart: " + duck.FlightSpeed);
        Assert.True(duck.TrailRenderer!.ActiveSelf);
    }

    [Fact]
    public void The_hunting_dog_is_worn_for_the_hunt_and_the_players_own_pet_stays_stored()
    {
        using var fx = new CharacterFixture();
        var own = CharacterFixture.Item<Varnhold.Weapons.Weapon>(OutfitType.Pet, "Cat");
        var dog = CharacterFixture.Item<Varnhold.Weapons.Weapon>(OutfitType.Pet, "Dog");
        OutfitsManager.SetInventory(new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1, Pet = own });
        var player = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        TestHeroes.Use(player, CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true, shooter: true));
        new SceneObject("DuckSpawner").AddComponent<DuckSpawner>().HuntingDog = dog;
        fx.Step(0.1f);
        Assert.Same(dog, player.CurrentCharacter!.Equipment!.Pet);
        // The stored record must still name the cat: the dog is put on the spawned hero alone and
        // not written into the player's saved equipment.
        Assert.Same(own, OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Pet);
    }
}
