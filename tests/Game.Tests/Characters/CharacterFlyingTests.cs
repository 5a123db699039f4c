/*
 * Follows a flying character with a full stick figure through an ice hit that kills and freezes
 * it, up to the moment the frozen body breaks.
 */
using Varnhold.Characters;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class CharacterFlyingTests
{
    [Fact]
    public void A_flier_frozen_by_ice_dies_falls_as_one_stiff_block_and_comes_apart_when_the_freeze_ends()
    {
        using var fx = new CharacterFixture();
        var template = SceneObject.CreateTemplate("Flier");
        template.AddComponent<CharacterFlying>();
        template.AddComponent<CharacterEvents>();
        StickmanFigure.Build(template, FighterTemplates.EnemyInk, FighterTemplates.Blood);
        var flier = (CharacterFlying)CharacterFixture.Spawn(template);
        fx.Step(0.04f);

        flier.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Ice, ResistBreak = 2 });

        // No frame is stepped after the hit, so death, freezing, dynamic bodies, joints and the
        // layer change must all happen within TakeDamage.
        Assert.True(flier.IsDead);
        Assert.True(flier.IsFrozen);
        var parts = flier.StickmanBodyparts.AllBodyparts;
        Assert.All(parts, p => Assert.Equal(BodyType2D.Dynamic, p.GetComponent<Body2D>()!.BodyType));
        // Joining a number of parts into one block takes one joint fewer than there are parts.
        Assert.Equal(parts.Count - 1, flier.FreezeJoints.Count);
        Assert.All(parts, p => Assert.Equal("DeadmanCharactersIgnore", Layers.LayerToName(p.SceneObject.Layer)));

        // By 2.1 s the freeze has ended, which removes the joints.
        fx.Step(2.1f);
        Assert.True(flier.IsBroken);
        Assert.Empty(flier.FreezeJoints);
    }
}
