using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Rarity pictures, Common to Legendary: chest reward frames, chest item cards, inventory slots and stripes. Besides
/// its colour each rarity shows as many small pips as its rank, so rarities tell apart without colour too.
/// </summary>
public static class RarityArt
{
    private static readonly string[] _names = ["common", "uncommon", "rare", "epic", "legendary"];
    private static Sprite[]? _chestItems;
    private static Sprite[]? _chestItemsInfo;
    private static Sprite[]? _slots;
    private static Sprite[]? _stripes;

    /// <summary>Chest reward frames, 0 to 4 for Common to Legendary.</summary>
    public static Sprite[] ChestItems => _chestItems ??= Build(i => IconFactory.Make("chest_item_" + _names[i], p => Frame(p, i, 0.18f, true)));

    /// <summary>Chest item cards, 0 to 4 for Common to Legendary.</summary>
    public static Sprite[] ChestItemsInfo => _chestItemsInfo ??= Build(i => Card("chest_item_info_" + _names[i], i));

    /// <summary>Inventory slots: 0 common and default, 1 to 4 Uncommon to Legendary; nine-sliced.</summary>
    public static Sprite[] Slots => _slots ??= Build(i =>
    {
        var sprite = IconFactory.Make("slot_" + _names[i], p => Frame(p, i, 0.12f, false));
        sprite.Sliced(0.25f, 0.25f, 0.25f, 0.25f);
        return sprite;
    });

    /// <summary>Rarity stripes under an item, 0 common and default, 1 to 4 Uncommon to Legendary.</summary>
    public static Sprite[] Stripes => _stripes ??= Build(i => IconFactory.Make("stripe_" + _names[i], new Vector2(4f, 1f), p => Stripe(p, i)));

    private static Sprite[] Build(Func<int, Sprite> make)
    {
        var sprites = new Sprite[_names.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = make(i);
        }
        return sprites;
    }

    private static void Frame(Pen p, int rank, float radius, bool glow)
    {
        var color = Palette.Rarity[rank];
        p.Rect(new Vector2(0.04f, 0.04f), new Vector2(0.92f, 0.92f), radius, Palette.Shade(color, 0.96f, 0.04f))
            .Rect(new Vector2(0.12f, 0.12f), new Vector2(0.76f, 0.76f), radius * 0.7f,
                Palette.Paint2(Palette.Dark(color, glow ? 0.35f : 0.6f), Palette.Dark(color, glow ? 0.6f : 0.75f)), false);
        if (glow)
        {
            p.Circle(new Vector2(0.5f, 0.55f), 0.3f, Palette.Light(color, 0.3f).WithAlpha(0.35f), false);
        }
        Pips(p, rank, 0.09f);
    }

    private static Sprite Card(string name, int rank)
    {
        var color = Palette.Rarity[rank];
        return IconFactory.Make(name, new Vector2(0.8f, 1f), p =>
        {
            p.Rect(new Vector2(0.02f, 0.02f), new Vector2(0.76f, 0.96f), 0.1f, Palette.Shade(color, 0.98f, 0.02f))
                .Rect(new Vector2(0.08f, 0.08f), new Vector2(0.64f, 0.7f), 0.07f, Palette.Paint2(Palette.Dark(color, 0.3f), Palette.Dark(color, 0.65f)), false)
                .Rect(new Vector2(0.08f, 0.82f), new Vector2(0.64f, 0.1f), 0.05f, Palette.Light(color, 0.45f), false)
                .Circle(new Vector2(0.4f, 0.46f), 0.24f, Palette.Light(color, 0.2f).WithAlpha(0.3f), false);
            // In the light band at the top, outlined to stand out on it: the card's amount or level is written low.
            Pips(p.Box(new Vector2(-0.1f, 0f), 1f), rank, 0.87f, true);
        });
    }

    private static void Stripe(Pen p, int rank)
    {
        var color = Palette.Rarity[rank];
        // The pen covers the sprite's height; the stripe runs four heights across.
        p.Rect(new Vector2(0.04f, 0.24f), new Vector2(3.92f, 0.52f), 0.24f,
                Paint.Linear(Palette.Light(color, 0.3f), Palette.Dark(color, 0.2f), new Vector2(0f, 0.76f), new Vector2(0f, 0.24f)))
            .Capsule(new Vector2(0.3f, 0.62f), new Vector2(3.7f, 0.62f), 0.04f, Palette.Shine, false);
        for (var i = 0; i <= rank; i++)
        {
            var x = 2f + (i - rank * 0.5f) * 0.4f;
            p.Star(new Vector2(x, 0.5f), 0.17f, 0.07f, 4, Palette.White);
        }
    }

    private static void Pips(Pen p, int rank, float y, bool outline = false)
    {
        for (var i = 0; i <= rank; i++)
        {
            var x = 0.5f + (i - rank * 0.5f) * 0.13f;
            p.Star(new Vector2(x, y), 0.05f, 0.022f, 4, Palette.White, outline);
        }
    }
}
