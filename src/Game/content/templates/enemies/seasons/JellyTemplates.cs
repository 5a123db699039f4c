using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Enemies;
using Varnhold.Enemies.Jelly;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The jellies: a stick zombie inside a glossy, see-through blob with goggling eyes and lobes that wobble on springs,
/// slapping with a jelly fist; the pink one crawls the floor, the blue wall jelly comes along the ceiling.
/// </summary>
public static class JellyTemplates
{
    private static readonly Vector3[] _lobes = [new(-0.75f, 0.2f, 0f), new(0.75f, 0.25f, 0f), new(-0.55f, 1.1f, 0f), new(0.6f, 1.05f, 0f)];

    public static SceneObject Jelly(string id, bool wall)
    {
        var hue = wall ? JellyArt.WallJelly : JellyArt.Jelly;
        var (root, jelly) = FighterTemplates.Fighter<ZombieJelly>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI,
            Palette.Dark(hue with { A = 1f }, 0.55f), JellyArt.Eyes, Color.White, new Vector3(0.08f, 0.02f, 0f));
        jelly.ID = id;
        jelly.WallJelly = wall;
        jelly.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        jelly.CustomDeathScream = JellySounds.Splat;
        root.AddComponent<ObstacleUnit>();
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        jelly.BodySprite = StickmanFigure.Attach(body, "JellyBody", JellyArt.Blob, hue, 7, new Vector3(0f, -0.35f, 0f));
        Wobble(jelly.BodySprite.SceneObject, hue);
        var registry = root.GetComponent<StickmanBodyparts>()!;
        // It bleeds jelly.
        registry.BloodColor = MinMaxColor.Between(hue with { A = 0.9f }, Palette.Dark(hue, 0.3f) with { A = 0.9f });
        DropPoints(root);
        jelly.DieParticle = Burst(id + "Burst", hue with { A = 0.9f });
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "JellyFist", JellyArt.Lobe, 1f).GetComponentInChildren<SpriteRenderer>(true)!.Color = hue;
        EnemyKit.Walk(root, 2f, false);
        EnemyKit.Blows(root, JellySounds.Squelch);
        EnemyKit.Animate(root, EnemyClips.Melee(id));
        return root;
    }

    // Lobes on springs around the blob's core: they lag behind as it moves and quiver back.
    private static void Wobble(SceneObject blob, Color hue)
    {
        var core = new SceneObject("JellyCore", blob.Transform);
        core.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        core.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var model = core.AddComponent(new SpringJoint2D { Frequency = 4f, DampingRatio = 0.3f });
        // Only the model for the springs the maker builds.
        model.Enabled = false;
        var maker = core.AddComponent<JellyMaker>();
        for (var i = 0; i < _lobes.Length; i++)
        {
            var lobe = new SceneObject("Lobe" + i, blob.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
            lobe.Transform.LocalPosition = _lobes[i];
            var sprite = lobe.AddComponent<SpriteRenderer>();
            sprite.Sprite = JellyArt.Lobe;
            sprite.Color = hue;
            sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
            sprite.SortingOrder = 7;
            lobe.AddComponent(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
            maker.Targets.Add(lobe.AddComponent(new Body2D { BodyType = BodyType2D.Dynamic, GravityScale = 0f, Mass = 0.05f }));
        }
        maker.SetupSpring();
    }

    // Where the drops fly from when it bursts: around the blob, and one on every other part.
    private static void DropPoints(SceneObject root)
    {
        // The registry lists its parts only once in play; the template's parts are its children.
        var parts = root.GetComponentsInChildren<Bodypart>(true);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var points = part.Type == BodypartType.Body ? _lobes : [Vector3.Zero];
            for (var p = 0; p < points.Length; p++)
            {
                var o = new SceneObject("DropPoint" + p, part.Transform);
                o.Transform.LocalPosition = points[p];
                part.Info.PartExtensions.Add(o.Transform);
            }
        }
    }

    private static SceneObject Burst(string name, Color hue)
    {
        var root = ParticleKit.Root(name, 1.2f);
        ParticleKit.Burst(root, "Drops", 6, JellyArt.Drop, hue, new MinMaxValue(2.5f, 6f),
            new MinMaxValue(0.5f, 0.9f), new MinMaxValue(0.18f, 0.32f), 1.5f, 0.15f);
        return root;
    }
}
