using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Templates;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "combat" test scene: drag with the mouse to aim the archer (press, pull back, release); left alone it aims by
/// itself; Tab changes what the bow fires. The target on the right bleeds pooled blood and the wood, iron and glass
/// props show their impacts; the shots stick in the wooden post and the dummy and glance off the iron post. Its
/// iron helmet wears down with every shot and falls off on the third (a new one follows); B gives the target a rage
/// buff, N sets it burning (both also come by themselves once). The
/// camera sits above the world origin, as battle cameras do.
/// </summary>
public static class CombatTestScene
{
    public const string NAME = "combat";

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.Main(new Color(0.12f, 0.14f, 0.2f)).Transform.Position = new Vector3(0f, 2f, -10f);

        // Run alone, the scene brings the managers it needs (in the game they live in the start scene).
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();

        Line(null, "Ground", Palette.Dark(Palette.White, 0.7f), 0.12f, new Vector3(-12f, -0.05f, 0f), new Vector3(12f, -0.05f, 0f));
        var aim = Archer(new Vector3(-6f, 0f, 0f));
        var target = Target(new Vector3(5f, 0f, 0f));
        var director = new SceneObject("Director").AddComponent<CombatTestDirector>();
        director.Aim = aim;
        director.Target = target;
        director.Fighter = target.GetComponent<Character>();
        director.Buff = BuffTemplates.Rage();
        director.Debuff = BuffTemplates.Burning(2f);
        director.HelmetTemplate = HelmetTemplates.IronCap(10f);
        var ground = new SceneObject("GroundBody");
        ground.Transform.Position = new Vector3(0f, -0.15f, 0f);
        ground.AddComponent<Engine.Physics.Body2D>().BodyType = Engine.Physics.BodyType2D.Static;
        ground.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(24f, 0.2f);
        director.Props.Add(Prop("Wood", new Vector3(1f, 0.5f, 0f), ColliderMaterialType.Wood, new Color(0.55f, 0.36f, 0.2f)));
        director.Props.Add(Prop("Iron", new Vector3(2.5f, 0.5f, 0f), ColliderMaterialType.Iron, new Color(0.6f, 0.65f, 0.7f)));
        director.Props.Add(Prop("Glass", new Vector3(8f, 0.5f, 0f), ColliderMaterialType.Glass, new Color(0.6f, 0.85f, 0.95f, 0.6f)));
        // Something to shoot at: a dummy behind the target and a wooden and an iron post.
        SceneObject.Instantiate(TargetFigures.Template("Enemy", Palette.Light(Palette.Danger, 0.2f)), new Vector3(6.5f, 0f, 0f), Quaternion.Identity);
        Post(director.Props[0]);
        Post(director.Props[1]);
    }

    private static ShooterAimPlayer Archer(Vector3 at)
    {
        var root = SceneObject.CreateTemplate("Archer");
        root.Tag = "Player";
        var shooter = root.AddComponent<CharacterShooter>();
        shooter.Kind = CharacterKind.Archer;
        shooter.Type = CharacterType.Player1;
        root.AddComponent<EventsPlayer>();
        var equipment = root.AddComponent<Equipment>();
        equipment.MainHand = new SceneObject("MainHand", root.Transform).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform).Transform;
        var controller = new AnimatorController("Archer").Float("Pull").Float("Aim", 0.5f).Trigger("AimStart").Trigger("AimEnd");
        controller.AddLayer("Base");
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<ShooterAimPlayer>();
        var view = root.AddComponent<CombatFigureView>();
        view.Body = Line(root, "Body", Palette.White, 0.14f);
        view.BowArm = Line(root, "Arm", Palette.White, 0.12f);
        view.Bow = Line(root, "Bow", Palette.Gold, 0.1f);
        view.String = Line(root, "String", Palette.Light(Palette.White, 0.2f), 0.03f);
        var head = new SceneObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        head.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        head.AddComponent<SpriteRenderer>().Sprite = WorldArt.Dot;
        shooter.ShootPoint = new SceneObject("ShootPoint", root.Transform).Transform;
        shooter.ShootPoint.LocalPosition = new Vector3(0.6f, 1.6f, 0f);
        AddKindSelector(root);
        var bowItem = BowTemplates.Bow().SceneObject;
        // The bow goes on at the first frame, once the scene's objects are bound.
        root.AddComponent<CombatTestArming>().Bow = new Outfit { Type = OutfitType.Bow, Name = "Bow", FinalTemplate = bowItem };
        return SceneObject.Instantiate(root, at, Quaternion.Identity).GetComponent<ShooterAimPlayer>()!;
    }

    /// <summary>Tab cycles every projectile kind through the shooter's bow, the current one named above it.</summary>
    internal static void AddKindSelector(SceneObject shooter)
    {
        var selector = shooter.AddComponent<ProjectileKindSelector>();
        selector.Kinds = ProjectileTemplates.All();
        selector.Names = ProjectileTemplates.Names;
        var label = new SceneObject("KindLabel", shooter.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        selector.Label = label.AddComponent<WorldText>();
        selector.Label.FontSize = 0.45f;
        selector.Label.SortingLayerName = ParticleKit.LAYER;
    }

    private static ColliderBlood Target(Vector3 at)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = at;
        // The target is a fighter of its own, so buffs, debuffs and a helmet can be tried on it.
        target.AddComponent<CharacterEvents>();
        target.AddComponent<StickmanBodyparts>();
        target.AddComponent<Character>().Type = CharacterType.EnemyAI;
        var body = new SceneObject("BodyPart", target.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent<Bodypart>().Type = BodypartType.Body;
        Line(target, "Body", Palette.Light(Palette.Danger, 0.4f), 0.16f, at + new Vector3(-0.4f, 0f, 0f), at + new Vector3(0f, 0.9f, 0f),
            at + new Vector3(0.4f, 0f, 0f), at + new Vector3(0f, 0.9f, 0f), at + new Vector3(0f, 1.9f, 0f));
        var head = new SceneObject("Head", target.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        head.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var sprite = head.AddComponent<SpriteRenderer>();
        sprite.Sprite = WorldArt.Dot;
        sprite.Color = Palette.Light(Palette.Danger, 0.4f);
        return target.AddComponent<ColliderBlood>();
    }

    private static ColliderMaterial Prop(string name, Vector3 at, ColliderMaterialType type, Color color)
    {
        var prop = new SceneObject(name);
        prop.Transform.Position = at;
        Line(prop, "Box", color, 0.9f, at + new Vector3(0f, -0.45f, 0f), at + new Vector3(0f, 0.45f, 0f));
        var material = prop.AddComponent<ColliderMaterial>();
        material.Type = type;
        return material;
    }

    private static void Post(ColliderMaterial prop) => prop.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);

    private static LineRenderer Line(SceneObject? parent, string name, Color color, float width, params Vector3[] points)
    {
        var o = new SceneObject(name, parent?.Transform);
        var line = o.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SortingLayerName = ParticleKit.LAYER;
        line.PositionCount = points.Length;
        line.SetPositions(points);
        return line;
    }
}
