using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Battle;

/// <summary>The bonus apple an enemy archer may carry on its head, as a helmet item, with its default bonus.</summary>
public static class AppleTemplates
{
    private static Sprite? _apple;

    public static Sprite Apple => _apple ??= new VectorSprite("BonusApple", new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0f))
        .Circle(new Vector2(0.25f, 0.24f), 0.23f, Palette.Apple, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.25f, 0.44f), new Vector2(0.27f, 0.54f), 0.025f, Palette.WoodDark)
        .Ellipse(new Vector2(0.35f, 0.5f), new Vector2(0.08f, 0.04f), Palette.Leaf);

    /// <summary>
    /// Shooting it gives a few coins and a quarter of the hero's health back, and on the target range one of the
    /// apples (lives) the hero lost; elsewhere lives are not counted.
    /// </summary>
    public static BonusSO DefaultBonus() => new()
    {
        ID = "Apple",
        GoldReward = 10,
        GoldRewardOnMaxHP = 10,
        Health = 25f,
        HealthValueType = SkillOutfit.ValueType.Percentage,
        Lives = 1f,
    };

    public static ArmorOutfit AppleHelmet()
    {
        var root = SceneObject.CreateTemplate("AppleHelmet");
        var apple = root.AddComponent<AppleBonus>();
        apple.defaultBonus = DefaultBonus();
        var sprite = new SceneObject("Apple", root.Transform).AddComponent<SpriteRenderer>();
        sprite.Sprite = Apple;
        sprite.SortingLayerName = ParticleKit.LAYER;
        sprite.SortingOrder = 12;
        root.AddComponent(new CircleCollider2D { Radius = 0.25f, Offset = new Vector2(0f, 0.25f) });
        root.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Fruit;
        return new ArmorOutfit { Name = "AppleHelmet", Type = OutfitType.Helmet, FinalTemplate = root };
    }
}
