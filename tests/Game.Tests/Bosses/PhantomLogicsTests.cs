/*
 * Tests the rule that a phantom lives as long as an important crystal or a helmet remains,
 * whatever its health, and how its body goes afterwards. A small phantom is built part by part,
 * spawned, and given a short step to set its durabilities before anything is broken. Breaking
 * items then decides death at once, while dissolving runs over later steps. A separate test checks
 * the geometry that picks where a part joins the spiral.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>A phantom kept alive by its crystals and helmets, and its body dissolving after death.</summary>
public class PhantomLogicsTests
{
    // A small phantom: a body part, the given crystals (true for important ones) and helmets on its head.
    private static (Character Phantom, PhantomAdditionalLogics Logics) Phantom(bool[] crystals, int helmets,
        PhantomAdditionalLogics.DeathTypes death = PhantomAdditionalLogics.DeathTypes.Spiral, bool skipArm = false)
    {
        // All parts and settings go on the root before Spawn. Afterwards the logics are fetched
        // again from the phantom that Spawn returns, not taken from the ones configured here.
        var root = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Wizard);
        root.GetComponent<Character>()!.HP.Base = 100f;
        // The level sets helmet durability as level squared plus 20, so level 3 gives 3 * 3 + 20 =
        // 29.
        root.GetComponent<EquipmentEnemy>()!.Level = 3;
        root.AddComponent<StickmanBodyparts>();
        var body = new SceneObject("Body", root.Transform);
        body.AddComponent<Bodypart>().Type = BodypartType.Body;
        body.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        body.AddComponent<CircleCollider2D>();
        var arm = new SceneObject("Arm", body.Transform);
        arm.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        arm.AddComponent<Bodypart>().Type = BodypartType.Arm;
        arm.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        if (skipArm)
        {
            // Marks the arm to be left out when the body dissolves.
            arm.AddComponent<SkipRigidbody>();
        }
        var head = new SceneObject("Head", body.Transform);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        head.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        head.AddComponent<CircleCollider2D>();
        for (var i = 0; i < helmets; i++)
        {
            var helmet = new SceneObject("Helmet" + i, head.Transform);
            helmet.AddComponent<HelmetController>();
            helmet.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
            helmet.AddComponent<CircleCollider2D>();
        }
        var logics = root.AddComponent<PhantomAdditionalLogics>();
        logics.DeathType = death;
        for (var i = 0; i < crystals.Length; i++)
        {
            var crystal = new SceneObject("Crystal" + i, body.Transform);
            crystal.AddComponent<EquipableItem>();
            // With a coefficient of 0.5 a crystal's durability is half the phantom's full health.
            logics.Crystals.Add(new PhantomAdditionalLogics.CrystalData
            {
                Crystal = crystal.AddComponent<DamageableItem>(),
                HPCoefficient = 0.5f,
                IsImportant = crystals[i],
            });
        }
        var phantom = CharacterFixture.Spawn(root);
        phantom.StickmanBodyparts!.AddAllBodyParts();
        return (phantom, phantom.GetComponent<PhantomAdditionalLogics>()!);
    }

    private static void Break(DamageableItem crystal) => crystal.TakeDamage(new DamageInfo { Damage = 1000f });

    /// <summary>
    /// Damage equal to the durability is enough to knock a helmet off; nothing beyond it is needed.
    /// </summary>
    private static void Knock(HelmetController helmet) => helmet.TakeDamage(new DamageInfo { Damage = helmet.Durability });

    [Theory]
    // crystals (important?), helmets, how many crystals and helmets are broken in that order, dead after?
    [InlineData(new[] { true, true }, 0, 1, 0, false)]
    [InlineData(new[] { true, true }, 0, 2, 0, true)]
    [InlineData(new[] { true }, 1, 1, 0, false)]
    [InlineData(new[] { true }, 1, 1, 1, true)]
    // The last helmet lost while an important crystal holds.
    [InlineData(new[] { true }, 1, 0, 1, false)]
    // Unimportant crystals only: the first break is enough without helmets, not with one on.
    [InlineData(new[] { false, false }, 0, 1, 0, true)]
    [InlineData(new[] { false, false }, 1, 1, 0, false)]
    // An unimportant crystal broken while the important one holds.
    [InlineData(new[] { true, false }, 0, 0, 0, false)]
    // Helmets only: the phantom goes with the last one.
    [InlineData(new bool[0], 2, 0, 1, false)]
    [InlineData(new bool[0], 2, 0, 2, true)]
    public void A_phantom_dies_at_once_when_no_important_crystal_and_no_helmet_is_left(bool[] crystals, int helmets, int broken,
        int knocked, bool dead)
    {
        using var fx = new CharacterFixture();
        var (phantom, logics) = Phantom(crystals, helmets);
        fx.Step(0.04f);
        // Broken crystals are removed from logics.Crystals, so the loops below work on a copy
        // whose indexes stay put.
        var items = logics.Crystals.ToArray();
        var worn = phantom.GetComponentsInChildren<HelmetController>();
        // Durabilities: half the full health for a crystal, the enemy level's for a helmet.
        Assert.All(items, c => Assert.Equal(phantom.HP.Full / 2f, c.Crystal!.Durability));
        Assert.All(items, c => Assert.True(c.Crystal!.GetComponent<EquipableItem>()!.IsEquipped));
        Assert.All(worn, h => Assert.Equal(3f * 3f + 20f, h.Durability));
        // This case passes zero for broken because the loop below counts from the first crystal,
        // which here is the important one. The unimportant second crystal is broken by itself
        // instead.
        if (crystals is [true, false])
        {
            Break(items[1].Crystal!);
        }
        for (var i = 0; i < broken; i++)
        {
            Break(items[i].Crystal!);
        }
        for (var i = 0; i < knocked; i++)
        {
            Knock(worn[i]);
        }
        // Death must already be set here, with no step after the last break. With one important
        // crystal and one helmet, breaking the crystal alone leaves the phantom alive; knocking
        // the helmet off as well kills it.
        Assert.Equal(dead, phantom.IsDead);
        // Its health was never touched: the crystals and helmets decided.
        if (!dead)
        {
            Assert.Equal(phantom.HP.Full, phantom.HP.Value);
        }
    }

    [Fact]
    public void Death_breaks_the_remaining_active_crystals_and_leaves_an_inactive_one()
    {
        using var fx = new CharacterFixture();
        var (phantom, logics) = Phantom([true, true, true], 0, PhantomAdditionalLogics.DeathTypes.Normal);
        fx.Step(0.04f);
        var items = logics.Crystals.ToArray();
        // Switched off before the death, so it must be passed over: it stays whole and is the one
        // entry left in the list.
        items[2].Crystal!.SceneObject.SetActive(false);
        // This death comes through the body's health while all three crystals hold, so it shows
        // the other direction: death breaks crystals, not crystals causing death.
        phantom.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 200f });
        Assert.True(phantom.IsDead);
        Assert.True(items[0].Crystal!.IsBroken);
        Assert.True(items[1].Crystal!.IsBroken);
        Assert.False(items[2].Crystal!.IsBroken);
        Assert.Single(logics.Crystals);
        fx.Step(1f);
        // A normal death leaves the body as the character's own death left it.
        Assert.False(logics.Dissolving);
        Assert.True(phantom.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PhantomAdditionalLogics.DeathTypes.Spiral)]
    [InlineData(PhantomAdditionalLogics.DeathTypes.Vacuum)]
    [InlineData(PhantomAdditionalLogics.DeathTypes.Delete)]
    public void After_the_delay_the_body_dissolves_but_a_part_marked_to_skip_stays(PhantomAdditionalLogics.DeathTypes type)
    {
        using var fx = new CharacterFixture();
        var (phantom, logics) = Phantom([true], 0, type, skipArm: true);
        fx.Step(0.04f);
        var arm = phantom.StickmanBodyparts!.GetBodypart(BodypartType.Arm)!;
        var head = phantom.StickmanBodyparts.GetBodypart(BodypartType.Head)!;
        // The only important crystal, on a phantom without helmets, so this break kills it.
        Break(logics.Crystals[0].Crystal!);
        Assert.True(phantom.IsDead);
        Assert.True(logics.Dissolving);
        // Dissolving is already flagged, yet the head must still be there after 0.2 seconds, which
        // shows the delay before parts vanish.
        fx.Step(0.2f);
        Assert.True(head.SceneObject.ActiveSelf);
        Assert.True(fx.StepUntil(() => !head.SceneObject.ActiveSelf, 3f), "the head never vanished");
        if (type != PhantomAdditionalLogics.DeathTypes.Delete)
        {
            // It went to the vanishing point, shrinking to nothing.
            Assert.True(Vector3.Distance(logics.VanishingPoint, head.Transform.Position) < 0.05f);
            Assert.True(head.Transform.LocalScale.X < 0.01f);
            // Passes when the collider is disabled or missing; an enabled one would fail.
            Assert.False(head.GetComponent<Collider2D>() is { Enabled: true });
        }
        // The arm is checked after the count of dissolving parts reaches zero, so it was truly
        // left out and not just slower than the rest.
        Assert.True(fx.StepUntil(() => logics.PartsDissolving == 0, 3f));
        Assert.True(arm.SceneObject.ActiveSelf);
        Assert.Equal(1f, arm.Transform.LocalScale.X);
    }

    [Fact]
    public void A_part_at_the_vanishing_point_joins_the_spiral_at_its_innermost_candidate()
    {
        // Builds the spiral path with fixed settings that give 93 points, then reverses it before
        // asking for the entry point.
        var spiral = Varnhold.Core.Extensions.ExtensionMethods.CalculateSpiral(0f, 0f, 4, 0.4f, 3f, 1, 1f);
        Assert.Equal(93, spiral.Count);
        spiral.Reverse();
        var entry = PhantomDissolve.Entry(spiral, Vector3.Zero);
        // 93 - 21 = 72, which is point 20 of the list before it was reversed. Its distance from
        // the centre, about 1.4, confirms that a part already at the centre is sent outwards to
        // join the path.
        Assert.Equal(spiral.Count - 21, entry);
        Assert.InRange(spiral[entry].Length(), 1.38f, 1.48f);
    }
}

/// <summary>
/// Adds waiting for a condition to CharacterFixture, stepping the game in small slices until it
/// holds or time runs out.
/// </summary>
internal static class CharacterFixtureSteps
{
    /// <summary>
    /// The condition is tested before each step of 0.02 seconds and once more after the last, so
    /// one that holds already costs no time and zero seconds still gives a single test. A timeout
    /// returns false rather than throwing, so callers must assert the result.
    /// </summary>
    public static bool StepUntil(this CharacterFixture fx, Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            if (condition())
            {
                return true;
            }
            fx.Step(0.02f);
        }
        return condition();
    }
}
