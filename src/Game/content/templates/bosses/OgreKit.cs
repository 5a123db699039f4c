/*
 * Turns the common enemy figure into an ogre by adding tusks, belly, heavier damage and stomping
 * feet, and leaves gear and animation to the caller. A boss template calls Ogre first, hangs its
 * own parts on the returned root and then calls Size. Sprite is the shorthand for uniformly scaled
 * pictures, which the siege tower and the totems use as well.
 */
using System.Numerics;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>What every ogre shares: a hulking grey-green figure twice a hero's height with tusks, heavy footsteps and a grunt.</summary>
internal static class OgreKit
{
    /// <summary>
    /// The siege tower divides by this constant to remain world-sized under its ogre, so an ogre
    /// that carries it must be sized with this same value.
    /// </summary>
    public const float SCALE = 2f;

    public static (SceneObject Root, T Ogre) Ogre<T>(string id, CharacterKind kind, Color hide) where T : Character, new()
    {
        var (root, ogre) = EnemyKit.Figure<T>(id, kind, OgreArt.Tusks, hide, new Vector3(0.05f, -0.12f, 0f));
        ogre.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        ogre.CustomDeathScream = OgreSounds.Grunt;
        // The jaw sits low on the face, the tusks jutting up past the lip.
        if (root.Transform.Find(StickmanFigure.HEAD + "/Headgear") is { } jaw)
        {
            jaw.LocalPosition = new Vector3(0.07f, -0.2f, 0f);
            jaw.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            // White leaves the tusks in the colours of their own picture, untouched by any tint.
            jaw.SceneObject.GetComponent<SpriteRenderer>()!.Color = Color.White;
        }
        // Unlike the headgear above, the body is required: a figure without it fails here.
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Belly", OgreArt.Belly, Color.White, 6, new Vector3(0.08f, 0.4f, 0f)).Transform.LocalScale =
            new Vector3(0.7f, 0.7f, 1f);
        var stomper = root.AddComponent<GiantFootStomper>();
        stomper.WalkSound = OgreSounds.Thud;
        stomper.WalkShakeForce = 0.08f;
        stomper.WalkShakeStrength = 0.12f;
        stomper.StepSkips = 2;
        // The group makes the figure's many sprites sort as one, so two overlapping fighters do
        // not interleave their limbs.
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return (root, ogre);
    }

    /// <summary>Scales the finished figure to an ogre's size.</summary>
    public static void Size(SceneObject root, float scale = SCALE) => root.Transform.LocalScale = new Vector3(scale, scale, 1f);

    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at, float scale = 1f)
    {
        var renderer = GoblinBalloonTemplates.Sprite(parent, name, sprite, order, at, new Vector3(scale, scale, 1f));
        return renderer;
    }
}
