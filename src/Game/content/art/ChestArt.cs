using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Loot;

namespace Varnhold.Content.Art;

/// <summary>
/// Chests by kind: a body and a domed lid of the tier's wood or metal, bound by bands of the tier's trim, with a lock
/// plate. The body and the lid are also drawn apart, so the opening can lift the lid.
/// </summary>
public static class ChestArt
{
    private static readonly Dictionary<(LootBoxType, int), Sprite> _cache = [];

    /// <summary>The whole closed chest.</summary>
    public static Sprite Icon(LootBoxType type) => Get(type, 0);

    /// <summary>The chest without its lid.</summary>
    public static Sprite Base(LootBoxType type) => Get(type, 1);

    /// <summary>The lid alone, drawn where it sits on the closed chest.</summary>
    public static Sprite Lid(LootBoxType type) => Get(type, 2);

    private static Sprite Get(LootBoxType type, int part)
    {
        if (!_cache.TryGetValue((type, part), out var sprite))
        {
            var (body, trim) = Colours(type);
            var name = "chest_" + type.ToString().ToLowerInvariant() + (part == 1 ? "_base" : part == 2 ? "_lid" : "");
            sprite = IconFactory.Make(name, p => Draw(p, body, trim, type, part));
            _cache[(type, part)] = sprite;
        }
        return sprite;
    }

    private static (Color Body, Color Trim) Colours(LootBoxType type) => type switch
    {
        LootBoxType.Wooden or LootBoxType.VIPWooden => (Palette.Wood, Palette.WoodDark),
        LootBoxType.Metal or LootBoxType.VIPMetal => (Palette.Dark(Palette.Wood, 0.15f), Palette.Iron),
        LootBoxType.Silver or LootBoxType.VIPSilver => (Palette.Steel, Palette.Light(Palette.Iron, 0.3f)),
        LootBoxType.Golden or LootBoxType.VIPGolden => (Palette.Dark(Palette.Wood, 0.25f), Palette.Gold),
        LootBoxType.Rare => (Palette.Ice, Palette.Gold),
        LootBoxType.Mystic => (Palette.Void, Palette.Plasma),
        LootBoxType.Epic => (Palette.Wizard, Palette.Gold),
        LootBoxType.Legendary => (Palette.Fire, Palette.Gold),
        LootBoxType.Boss => (Palette.Danger, Palette.Outline),
        LootBoxType.HitTheTarget => (Palette.Archer, Palette.Iron),
        _ => (Palette.Wood, Palette.WoodDark),
    };

    private static void Draw(Pen p, Color body, Color trim, LootBoxType type, int part)
    {
        if (part != 2)
        {
            // The body, two side bands and the rim the lid closes on.
            p.Rect(new Vector2(0.1f, 0.12f), new Vector2(0.8f, 0.44f), 0.05f, Palette.Shade(body, 0.58f, 0.12f))
                .Rect(new Vector2(0.2f, 0.12f), new Vector2(0.08f, 0.44f), 0.02f, trim, false)
                .Rect(new Vector2(0.72f, 0.12f), new Vector2(0.08f, 0.44f), 0.02f, trim, false)
                .Rect(new Vector2(0.08f, 0.5f), new Vector2(0.84f, 0.07f), 0.02f, trim);
            if (type is LootBoxType.Boss)
            {
                // A skull plate marks the boss's chest.
                p.Circle(new Vector2(0.5f, 0.32f), 0.11f, Palette.Bone)
                    .Circle(new Vector2(0.46f, 0.33f), 0.025f, Palette.Outline, false)
                    .Circle(new Vector2(0.54f, 0.33f), 0.025f, Palette.Outline, false);
            }
        }
        if (part != 1)
        {
            // The domed lid with its bands and the lock hanging over the rim.
            p.Rect(new Vector2(0.1f, 0.55f), new Vector2(0.8f, 0.28f), 0.13f, Palette.Shade(Palette.Light(body, 0.15f), 0.84f, 0.55f))
                .Rect(new Vector2(0.2f, 0.55f), new Vector2(0.08f, 0.27f), 0.02f, trim, false)
                .Rect(new Vector2(0.72f, 0.55f), new Vector2(0.08f, 0.27f), 0.02f, trim, false)
                .Rect(new Vector2(0.41f, 0.4f), new Vector2(0.18f, 0.22f), 0.04f, Palette.Shade(trim, 0.62f, 0.4f))
                .Circle(new Vector2(0.5f, 0.5f), 0.035f, Palette.Outline, false)
                .Rect(new Vector2(0.49f, 0.43f), new Vector2(0.02f, 0.05f), 0.005f, Palette.Outline, false)
                .Glint(new Vector2(0.32f, 0.76f), new Vector2(0.1f, 0.03f));
        }
    }
}
