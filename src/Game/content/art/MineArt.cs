/*
 * Builds the mine and dungeon entrance pictures for a season, open or closed. The season picks a
 * rock colour from SeasonRock, and the season, kind and state together form the sprite's name.
 * Both mines share one drawing and differ only in the glyph passed as their vein, while the
 * dungeon has its own arch. No sprite is stored here: each call goes to IconFactory.Make.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Mine and dungeon entrances per season: a rock face of the season's stone with a gold or crystal vein, or a
/// dungeon gate; open entrances glow, closed ones are boarded or barred.
/// </summary>
public static class MineArt
{
    /// <summary>The rock colour of each season, season 1 first.</summary>
    public static readonly Color[] SeasonRock =
        [Palette.Stone, new(0.55f, 0.42f, 0.34f), new(0.42f, 0.5f, 0.6f), new(0.44f, 0.38f, 0.54f), new(0.34f, 0.28f, 0.27f)];

    /// <summary>
    /// Seasons count from 1 and the colour table has five entries, so season must be 1 to 5: season
    /// 1 reads index 0, and 0 or 6 would fail with an index error once the drawing runs.
    /// </summary>
    public static Sprite GoldMine(int season, bool open) =>
        IconFactory.Make("gold_mine_" + season + (open ? "_open" : "_closed"), p => Mine(p, SeasonRock[season - 1], open, GoodsGlyphs.Coin));

    public static Sprite CrystalsMine(int season, bool open) =>
        IconFactory.Make("crystals_mine_" + season + (open ? "_open" : "_closed"), p => Mine(p, SeasonRock[season - 1], open, GoodsGlyphs.Gem));

    public static Sprite Dungeon(int season, bool open) =>
        IconFactory.Make("dungeon_" + season + (open ? "_open" : "_closed"), p =>
        {
            var rock = SeasonRock[season - 1];
            // The rock is the backdrop, then the larger arch and the smaller doorway inside it, so
            // what remains visible of the larger one forms the stone frame.
            p.Rect(new Vector2(0.06f, 0.06f), new Vector2(0.88f, 0.7f), 0.06f, Palette.Shade(rock, 0.76f, 0.06f));
            // A pointed arch of stone blocks around the door.
            p.Polygon([new(0.24f, 0.06f), new(0.24f, 0.56f), new(0.5f, 0.86f), new(0.76f, 0.56f), new(0.76f, 0.06f)], Palette.Dark(rock, 0.2f))
                .Polygon([new(0.32f, 0.06f), new(0.32f, 0.52f), new(0.5f, 0.74f), new(0.68f, 0.52f), new(0.68f, 0.06f)],
                    open ? Palette.Paint2(Palette.Dark(Palette.Fire, 0.1f), Palette.Outline) : Palette.Outline);
            if (open)
            {
                p.Ellipse(new Vector2(0.5f, 0.2f), new Vector2(0.14f, 0.1f), Palette.Fire.WithAlpha(0.6f), false);
            }
            else
            {
                for (var i = 0; i < 4; i++)
                {
                    // The bars stand at x 0.36, 0.453, 0.546 and 0.639, inside a doorway that
                    // spans 0.32 to 0.68. The lock follows them, centred at 0.38 + 0.12 = 0.5, so
                    // it hangs in front.
                    p.Capsule(new Vector2(0.36f + i * 0.093f, 0.08f), new Vector2(0.36f + i * 0.093f, 0.6f), 0.02f, Palette.Iron);
                }
                MarkGlyphs.Lock(p.Box(new Vector2(0.38f, 0.14f), 0.24f));
            }
        });

    private static void Mine(Pen p, Color rock, bool open, Action<Pen> vein)
    {
        p.Polygon([new(0.04f, 0.06f), new(0.1f, 0.56f), new(0.3f, 0.8f), new(0.62f, 0.86f), new(0.88f, 0.66f), new(0.96f, 0.06f)],
            Palette.Shade(rock, 0.86f, 0.06f));
        // The vein glyph is drawn in small boxes, 0.2 and 0.16 wide, on either side of the
        // entrance. It has to come after the rock, which would otherwise hide it.
        vein(p.Box(new Vector2(0.7f, 0.52f), 0.2f));
        vein(p.Box(new Vector2(0.1f, 0.4f), 0.16f));
        // The timbered entrance.
        p.Rect(new Vector2(0.3f, 0.06f), new Vector2(0.4f, 0.46f), 0.04f, open ? Palette.Outline : Palette.Dark(rock, 0.4f))
            .Rect(new Vector2(0.26f, 0.06f), new Vector2(0.07f, 0.5f), 0.02f, Palette.Wood)
            .Rect(new Vector2(0.67f, 0.06f), new Vector2(0.07f, 0.5f), 0.02f, Palette.Wood)
            .Rect(new Vector2(0.22f, 0.52f), new Vector2(0.56f, 0.08f), 0.02f, Palette.Shade(Palette.Wood));
        if (open)
        {
            p.Ellipse(new Vector2(0.5f, 0.16f), new Vector2(0.12f, 0.06f), Palette.Gold.WithAlpha(0.5f), false);
            // An open mine shows a third piece of the vein in the doorway, centred at x 0.5 over
            // the gold glow, so open and closed differ by more than the boards.
            vein(p.Box(new Vector2(0.42f, 0.08f), 0.16f));
        }
        else
        {
            // The two boards cross at (0.5, 0.3), and their ends reach the posts, which were drawn
            // earlier, so the planks appear nailed over the frame.
            p.Capsule(new Vector2(0.28f, 0.14f), new Vector2(0.72f, 0.46f), 0.035f, Palette.Shade(Palette.WoodDark))
                .Capsule(new Vector2(0.28f, 0.46f), new Vector2(0.72f, 0.14f), 0.035f, Palette.Shade(Palette.WoodDark));
        }
    }
}
