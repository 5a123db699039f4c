/*
 * Checks helmets that do more than absorb hits: a mask that cracks and bursts, a helmet that
 * lengthens the wearer's aim, and a laser sight that needs a shooter. The Wearing helper lets each
 * test add its own components to a helmet on a template's head, then spawns the fighter and
 * returns the live wearer and helmet. The tests step the scene once so that the extensions take
 * effect, then damage or destroy the helmet and look at what it changed.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Helmets;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class HelmetExtensionTests
{
    /// <summary>
    /// The build action has to add a HelmetController or a type derived from it, such as the mask,
    /// because the helmet is looked up by that component. The lookup goes through the spawned
    /// wearer, so tests get the live helmet and not the one on the template.
    /// </summary>
    private static (Character Wearer, SceneObject Helmet) Wearing(Action<SceneObject> build)
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Archer);
        var head = new SceneObject("Head", root.Transform);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var helmet = new SceneObject("Helmet", head.Transform);
        build(helmet);
        var wearer = CharacterFixture.Spawn(root);
        return (wearer, wearer.GetComponentInChildren<HelmetController>()!.SceneObject);
    }

    [Fact]
    public void A_mask_cracks_at_half_wear_and_bursts_to_the_sides_when_it_breaks()
    {
        using var fx = new CharacterFixture();
        var (_, o) = Wearing(h =>
        {
            h.AddComponent<MaskController>().Durability = 10f;
            new SceneObject("Whole", h.Transform).AddComponent<SpriteRenderer>();
            for (var i = 0; i < 2; i++)
            {
                var piece = new SceneObject("Piece" + i, h.Transform);
                // One piece sits left of the centre and one right, which decides the way each
                // flies when the mask breaks.
                piece.Transform.LocalPosition = new System.Numerics.Vector3(i == 0 ? -0.2f : 0.2f, 0f, 0f);
                piece.AddComponent<SpriteRenderer>();
                piece.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
                piece.AddComponent<BoxCollider2D>();
            }
        });
        var mask = o.GetComponent<MaskController>()!;
        fx.Step(0.04f);
        // The pieces stay hidden while the mask is whole.
        Assert.All(mask.Parts, p => Assert.False(p.GetComponent<SpriteRenderer>()!.Enabled));
        // Six points leave 4 of 10, under half, so the pieces show although the mask is still
        // worn. The next 4 points bring it to exactly zero, which already breaks it.
        mask.TakeDamage(new DamageInfo { Damage = 6f });
        Assert.False(mask.IsFallen);
        Assert.All(mask.Parts, p => Assert.True(p.GetComponent<SpriteRenderer>()!.Enabled));
        mask.TakeDamage(new DamageInfo { Damage = 4f });
        Assert.True(mask.IsFallen);
        fx.Step(0.1f);
        Assert.True(mask.Parts[0].GetComponent<Body2D>()!.Velocity.X < 0f);
        Assert.True(mask.Parts[1].GetComponent<Body2D>()!.Velocity.X > 0f);
    }

    [Fact]
    public void An_aim_bonus_is_taken_back_once_whether_the_helmet_is_lost_or_destroyed()
    {
        using var fx = new CharacterFixture();
        var (wearer, o) = Wearing(h =>
        {
            h.AddComponent<HelmetController>().Durability = 5f;
            h.AddComponent<HelmetAimIncreaser>().AdditionalPoints = 3f;
        });
        fx.Step(0.04f);
        Assert.Equal(3f, wearer.AdditionalAimLength.Value, 3);
        // Clearing the increasers must not take the helmet's bonus with it, since it lasts as long
        // as the helmet is worn.
        wearer.AdditionalAimLength.ClearIncreasers();
        Assert.Equal(3f, wearer.AdditionalAimLength.Value, 3);
        // Nine points exceed the durability of 5, so the helmet is lost and the bonus goes at
        // once, without a step.
        o.GetComponent<HelmetController>()!.TakeDamage(new DamageInfo { Damage = 9f });
        Assert.Equal(0f, wearer.AdditionalAimLength.Value, 3);
        // An unrelated bonus of 2 makes a second removal visible: if destroying the lost helmet
        // took its 3 points off again, the value would no longer be 2.
        wearer.AdditionalAimLength.AddIncreaser("other", 2f);
        SceneObject.Destroy(o);
        fx.Step(0.04f);
        Assert.True(o.IsDestroyed);
        Assert.Equal(2f, wearer.AdditionalAimLength.Value, 3);
    }

    [Fact]
    public void A_laser_sight_on_a_wearer_that_does_not_shoot_is_refused_with_a_line()
    {
        using var fx = new CharacterFixture();
        // The capture is opened before the fighter is spawned, so a warning from either the spawn
        // or the step is caught.
        using var log = new LogCapture();
        Wearing(h =>
        {
            h.AddComponent<HelmetController>();
            h.AddComponent<HelmetLaserSight>().LaserSight = true;
        });
        // The wearer is built with the archer kind but from a plain Equipment template, so it is
        // the missing shooter component that counts, not the kind.
        fx.Step(0.04f);
        Assert.True(log.Contains("its wearer is not a shooter", LogLevel.Warning));
    }
}
