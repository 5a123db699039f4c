/*
 * Builds four unrelated templates used around a fighter: two timed particle effects, a bare-hands
 * weapon and a text overlay. The effects combine a short upward stream with single still particles
 * for ring and glow, and their roots destroy themselves. The weapon and the overlay are plain
 * scene objects without a timer, so they stay until something removes them. TemplateTables stores
 * all four on the templates manager.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>Effects and objects around the fighters: level-up, respawn, the bare-hands weapon and the stats overlay.</summary>
public static class HeroTemplates
{
    public static SceneObject LevelUp()
    {
        // Stars are emitted for 1 s and live up to 1 s, so the effect needs 2 s; raise this if
        // either grows.
        var root = ParticleKit.Root("LevelUp", 2.2f);
        var column = ParticleKit.Stream(root, "Stars", 30f, EffectArt.Star, MinMaxColor.Between(Palette.Gold, Palette.Light(Palette.Gold, 0.6f)),
            MinMaxValue.Between(1.5f, 3f), MinMaxValue.Between(0.6f, 1f), MinMaxValue.Between(0.1f, 0.22f), 0f, 0.5f, 5f);
        column.Looping = false;
        column.Duration = 1f;
        // Replaces the cone set by Stream with a line source, so the stars rise as a column
        // instead of fanning out.
        column.Shape.Kind = ParticleShapeKind.Edge;
        column.Shape.Radius = 0.5f;
        // One particle with zero speed stays in place, so the ring's motion comes from its size
        // curve alone: 0.3 to 1 times 2.4, or 0.72 growing to 2.4.
        var ring = ParticleKit.Burst(root, "Ring", 1, EffectArt.Ring, Palette.Gold, 0f, 0.5f, 2.4f);
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.3f, 1f, 1f);
        // Keeps the default size curve, so the glow shrinks from 2 to 0.6 as it fades.
        ParticleKit.Burst(root, "Glow", 1, EffectArt.Glow, Palette.Light(Palette.Gold, 0.5f).WithAlpha(0.7f), 0f, 0.6f, 2f);
        return root;
    }

    public static SceneObject RespawnEffect()
    {
        // The beam needs up to 0.8 s of emission plus 0.8 s of life, 1.6 s in all.
        var root = ParticleKit.Root("RespawnEffect", 1.8f);
        var ring = ParticleKit.Burst(root, "Ring", 1, EffectArt.Ring, Palette.GemLight, 0f, 0.6f, 3f);
        // The reverse of the level-up ring: it closes in from 3 to 0.3.
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 1f, 1f, 0.1f);
        var beam = ParticleKit.Stream(root, "Beam", 50f, EffectArt.Sparkle, MinMaxColor.Between(Palette.White, Palette.GemLight),
            MinMaxValue.Between(2f, 4f), MinMaxValue.Between(0.4f, 0.8f), MinMaxValue.Between(0.08f, 0.18f), 0f, 0.4f, 3f);
        beam.Looping = false;
        beam.Duration = 0.8f;
        beam.Shape.Kind = ParticleShapeKind.Edge;
        beam.Shape.Radius = 0.4f;
        ParticleKit.Burst(root, "Flash", 1, EffectArt.Glow, Palette.White.WithAlpha(0.8f), 0f, 0.3f, 2.5f);
        return root;
    }

    /// <summary>The bare fists of an unarmed melee fighter; the melee weapon logic joins it with the weapons.</summary>
    public static SceneObject NoWeaponMelee()
    {
        var root = SceneObject.CreateTemplate("NoWeaponMelee");
        // Bare hands strike as a melee weapon, so a fighter given them is not handed another pair.
        root.AddComponent<Varnhold.Weapons.MeleeWeapon>();
        // The picture sits on a child so that its 0.3 scale does not touch the root, which carries
        // the weapon component.
        var fist = new SceneObject("Fist", root.Transform);
        fist.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var renderer = fist.AddComponent<SpriteRenderer>();
        renderer.Sprite = WorldArt.Fist;
        renderer.SortingLayerName = ParticleKit.LAYER;
        return root;
    }

    public static SceneObject DebugCharacterStats()
    {
        var root = SceneObject.CreateTemplate("DebugCharacterStats");
        var text = root.AddComponent<WorldText>();
        text.Text = "HP 0 / MP 0";
        text.FontSize = 0.25f;
        text.Color = Palette.Lightning;
        text.SortingLayerName = "UI";
        // A local offset, so the text sits 2.2 above its parent's origin as long as whoever
        // attaches it keeps this position.
        root.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        return root;
    }
}
