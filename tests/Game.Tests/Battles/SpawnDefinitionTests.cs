/*
 * Tests how a SpawnWrapperSO definition becomes an enemy in the scene, from its JSON text to the
 * spawned character's speed, level, place and death callback. The tests call the definition,
 * SpawnPositions and SpawnDefinitionFiles directly, with no waves running. Speeds and positions
 * are drawn at random within ranges, so the assertions check bounds or repeat the draw rather than
 * expect one value.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Battles;

public class SpawnDefinitionTests
{
    [Theory]
    [InlineData(15f, 15f, 15f)]
    [InlineData(15.25f, 15f, 25f)]
    [InlineData(2.8f, 2f, 8f)]
    [InlineData(2.5f, 2f, 5f)]
    public void A_speed_with_a_fractional_part_is_a_range_from_the_whole_part_to_the_digits_after_the_point(float value, float min, float max)
    {
        using var fx = new CharacterFixture();
        var seen = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            var v = SpawnWrapperSO.GetRandomValue(value);
            Assert.InRange(v, min, max);
            seen.Add(MathF.Round(v));
        }
        // Rounding sorts the 200 draws into whole numbers, and each one in the range must turn up,
        // ends included: 15 to 25 makes 25 - 15 + 1 = 11. This catches a draw that stays in bounds
        // but never reaches part of the range.
        Assert.Equal(min == max ? 1 : (int)(max - min) + 1, seen.Count);
    }

    [Fact]
    public void A_spawn_takes_the_definitions_ranges_level_and_coefficients_and_wires_its_death_to_the_callers()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker);
        template.AddComponent<Walker>();
        Resources.Register("Tests/Walker", template);
        var definition = new SpawnWrapperSO
        {
            ID = "W",
            Type = EnemyType.Swordsman,
            EnemyTemplate = new AssetReference { AssetGUID = "Tests/Walker" },
            Level = 4,
            HealthCoef = 2f,
            Speed = 12.18f,
            SpeedWithShield = 7f,
            StopDistance = 2.5f,
            RangeStopDistanceMin = 5f,
            RangeStopDistanceMax = 9f,
            KillReward = 6,
            CustomSpawnPositionX = true,
            MinXPosition = 3f,
            MaxXPosition = 6f,
        };
        var died = 0;

        // Level 0 falls back on the definition's own level, 4, while a positive argument such as 9
        // replaces it. Only this first spawn is given a death callback.
        var own = definition.Spawn(() => died++, 0, false, null)!;
        var asked = definition.Spawn(null, 9, false, null)!;

        Assert.Equal(4, ((EquipmentEnemy)own.Equipment!).Level);
        Assert.Equal(9, ((EquipmentEnemy)asked.Equipment!).Level);
        Assert.Equal(2f, ((EquipmentEnemy)own.Equipment!).CoefficientHealth);
        var walker = own.GetComponent<Walker>()!;
        Assert.InRange(walker.RunSpeed, 12f, 18f);
        Assert.Equal(7f, walker.WalkSpeed);
        // StopDistance is taken literally: 2.5 stays 2.5, whereas the same number passed through
        // GetRandomValue would mean 2 to 5.
        Assert.Equal(2.5f, walker.StopDistance);
        Assert.Equal(5f, walker.RangeStopDistance.MinValue);
        Assert.Equal(9f, walker.RangeStopDistance.MaxValue);
        Assert.InRange(own.Transform.Position.X, 3f, 6f);
        // Only the X flag is set, so X is drawn from 3 to 6 while Y falls back on the ground
        // height.
        Assert.Equal(SpawnWrapperSO.GROUND_Y, own.Transform.Position.Y, 3);
        Assert.Equal(("W", 6), (own.ID, own.KillReward));
        Assert.Same(definition, EnemySpawner.LastSpawnedEnemy);
        own.Die();
        asked.Die();
        // Both enemies died, but the second was spawned with a null callback, so the count stops
        // at one.
        Assert.Equal(1, died);
    }

    [Fact]
    public void Without_position_flags_the_enemy_is_put_off_the_field_for_the_caller_to_place()
    {
        using var fx = new CharacterFixture();
        // With only the Y flag set, X becomes 40 rather than the -100 used when neither flag is
        // set.
        var onlyY = new SpawnWrapperSO { CustomSpawnPositionY = true, MinYPosition = 1f, MaxYPosition = 2f }.GetCustomPosition();
        Assert.Equal(new Vector2(-100f, -100f), new SpawnWrapperSO().GetCustomPosition());
        Assert.Equal(40f, onlyY.X);
        Assert.InRange(onlyY.Y, 1f, 2f);
    }

    [Fact]
    public void A_free_flying_place_is_a_column_with_nothing_in_it_and_none_is_found_in_an_empty_range()
    {
        using var fx = new CharacterFixture();
        var blocker = new SceneObject("Blocker");
        blocker.Transform.Position = new Vector3(2.5f, 0f, 0f);
        // The box covers x from 0.5 to 4.5 but y only from -2 to 2. Its column is still refused at
        // every height, which leaves x = 7.5 as the one answer in the range 0 to 10. Ten tries
        // guard against a lucky draw.
        blocker.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 4f) });

        for (var i = 0; i < 10; i++)
        {
            Assert.True(SpawnPositions.GetFreePosition(out var at, 0f, 10f, -5f, 7f));
            Assert.Equal(7.5f, at.X);
            Assert.InRange(at.Y, -5f, 7f);
        }
        Assert.False(SpawnPositions.GetFreePosition(out var none, 4f, 4f, -5f, 7f));
        Assert.Equal(Vector2.Zero, none);
    }

    [Fact]
    public void Definition_files_carry_the_fields_by_name_and_a_broken_file_is_left_out()
    {
        var definition = SpawnDefinitionFiles.Parse("""{ "ID": "Archer", "Type": "Flying", "EnemyTemplate": "Enemies/Archer", "Speed": 15.25, "AppleCanSpawn": true }""", "a.json")!;
        Assert.Equal(("Archer", EnemyType.Flying, "Enemies/Archer", 15.25f, true),
            (definition.ID, definition.Type, definition.EnemyTemplate!.AssetGUID, definition.Speed, definition.AppleCanSpawn));
        // Two different failures give null: JSON cut off in the middle, and well-formed JSON that
        // has no ID.
        Assert.Null(SpawnDefinitionFiles.Parse("{ \"ID\": ", "broken.json"));
        Assert.Null(SpawnDefinitionFiles.Parse("{ \"Level\": 3 }", "nameless.json"));
    }
}
