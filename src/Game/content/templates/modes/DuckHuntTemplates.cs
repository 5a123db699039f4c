using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Pets;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The duck hunt's figures: the duck definitions (the common green-headed duck and the rarer golden one, which drops
/// a richer coin), the coin, and the hunting dog the hero is given as its pet.
/// </summary>
public static class DuckHuntTemplates
{
    /// <summary>Where the ducks fly: the sky over the field, clear of the hero on the left.</summary>
    public const float MIN_X = -8f;
    public const float MAX_X = 17f;
    public const float MIN_Y = -3f;
    public const float MAX_Y = 8f;

    public static SpawnWrapperSO Duck() => Define("Duck", DuckFigure("Duck", DuckHuntArt.Duck, 5f), 5);

    public static SpawnWrapperSO GoldenDuck() => Define("GoldenDuck", DuckFigure("GoldenDuck", DuckHuntArt.GoldenDuck, 7f), 15);

    /// <summary>The hunting dog as a pet item: the catalogue's hound.</summary>
    public static Outfit DogOutfit() => new() { Name = "HuntingDog", Type = OutfitType.Pet, FinalTemplate = Pets.PetTemplates.Build("PetHuntingDog") };

    // Ducks rise out of the grass across the field; the coin pays the kill reward.
    private static SpawnWrapperSO Define(string id, SceneObject template, int coins) => new()
    {
        Name = id,
        ID = id,
        Type = EnemyType.Flying,
        FinalTemplate = template,
        KillReward = coins,
        KillStatistic = false,
        CustomSpawnPositionX = true,
        CustomSpawnPositionY = true,
        MinXPosition = -4f,
        MaxXPosition = 15f,
        MinYPosition = SpawnWrapperSO.GROUND_Y + 0.5f,
        MaxYPosition = SpawnWrapperSO.GROUND_Y + 0.5f,
    };

    private static SceneObject DuckFigure(string name, Sprite sprite, float startSpeed)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = "Enemy";
        var duck = root.AddComponent<DuckFlying>();
        duck.Type = CharacterType.EnemyAI;
        // Every character starts at 100 hit points; a duck goes down to one arrow.
        duck.HP.AddIncreaser("duck", 1f - 100f);
        duck.StartSpeed = startSpeed;
        duck.MaxSpeed = 12f;
        (duck.MinX, duck.MaxX, duck.MinY, duck.MaxY) = (MIN_X, MAX_X, MIN_Y, MAX_Y);
        duck.MinStartDistance = 4f;
        duck.Collectable = Coin();
        root.AddComponent<CharacterEvents>();
        // The whole duck falls once shot: the root's body turns dynamic.
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.5f });
        var o = new SceneObject("Body", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = 6;
        var collider = o.AddComponent(new CircleCollider2D { Radius = 0.45f });
        var body = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.3f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Balloon;
        var part = o.AddComponent<Bodypart>();
        part.Type = BodypartType.Body;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = body;
        root.AddComponent<StickmanBodyparts>().ShowDamageNumbers = false;
        // The shot warning: an arrow that passes close by and flies on makes the duck dart, its trail showing.
        var warning = new SceneObject("CollisionPredictor", root.Transform) { Layer = Layers.NameToLayer("ProjectilesTriggers") };
        warning.AddComponent(new CircleCollider2D { Radius = 1.6f, IsTrigger = true });
        warning.AddComponent<CollisionPredictor>().NeedToCollideWithCharacter = false;
        var trail = new SceneObject("Trail", root.Transform);
        var line = trail.AddComponent<TrailRenderer>();
        line.Time = 0.25f;
        line.StartWidth = 0.3f;
        line.EndWidth = 0f;
        line.ColorGradient = ParticleKit.Fade(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f));
        line.SortingLayerName = ParticleKit.LAYER;
        trail.SetActive(false);
        duck.TrailRenderer = trail;
        root.AddComponent<Animator>().Controller = DuckClips(name);
        return root;
    }

    // The duck turns to the way it flies ("X"), bobs as it beats its wings, and tumbles head down when shot.
    private static AnimatorController DuckClips(string name)
    {
        var controller = new AnimatorController(name).Float("X", 1f).Float("Y").Trigger("Death");
        var states = controller.AddLayer("Base Layer").StateMachine;
        var right = states.AddState("FlyRight", Flap("FlyRight", 1f));
        var left = states.AddState("FlyLeft", Flap("FlyLeft", -1f));
        states.DefaultState = right;
        right.AddTransition(left).Less("X", -0.5f).Fade(0f);
        left.AddTransition(right).Greater("X", 0.5f).Fade(0f);
        var fall = states.AddState("Death", new ClipBuilder("Fall", 0.4f, false)
            .Key("Body", AnimatedProperty.RotationZ, 0f, 0f)
            .Key("Body", AnimatedProperty.RotationZ, 0.4f, -150f)
            .Build());
        StickmanClips.FromAny(states, fall, "Death");
        return controller;
    }

    private static AnimationClip Flap(string name, float facing) => new ClipBuilder(name, 0.3f)
        .Key("Body", AnimatedProperty.ScaleX, 0f, facing)
        .Key("Body", AnimatedProperty.ScaleX, 0.3f, facing)
        .Key("Body", AnimatedProperty.PositionY, 0f, 0f)
        .Key("Body", AnimatedProperty.PositionY, 0.15f, 0.12f)
        .Key("Body", AnimatedProperty.PositionY, 0.3f, 0f)
        .Build();

    private static SceneObject Coin()
    {
        var root = SceneObject.CreateTemplate("DuckCoin");
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = DuckHuntArt.Coin;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = 20;
        root.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        root.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        root.AddComponent<Collectable>();
        return root;
    }
}
