/*
 * Draws pictures of goods as fixed layers of shapes on a Pen, in coordinates from 0 to 1 with y
 * pointing up. Later calls paint over earlier ones, so the order within a chain decides what hides
 * what. The class keeps no state. CoinStack, GemPile and FoodBasket reuse the single pictures by
 * passing them a smaller pen from Box, which takes the lower left corner and the side of a square.
 * Apart from Halo, which also needs a colour, the methods fit the Action<Pen> that IconFactory
 * takes.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of things the player owns: coins, gems, food, chests, bags, mail and tokens, each in a unit box.</summary>
public static class GoodsGlyphs
{
    public static void Coin(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // The ring has the same radius as the gold disc, 0.33, so it traces that disc's edge;
        // change both together.
        p.Circle(c, 0.42f, Palette.GoldDark)
            .Circle(c, 0.33f, Palette.Shade(Palette.Gold, 0.85f, 0.15f), false)
            .Ring(c, 0.33f, 0.025f, Palette.GoldDark)
            .Star(c, 0.2f, 0.09f, 4, Palette.Light(Palette.Gold, 0.6f), false, MathF.PI / 4f)
            .Glint(new Vector2(0.36f, 0.68f), new Vector2(0.08f, 0.05f));
    }

    public static void Gem(Pen p)
    {
        // The three shapes share corners: the table's top edge is the outline's top edge, and the
        // facet joins the table's lower edge to the outline's bottom point. Moving one corner
        // alone opens a gap between the faces.
        ReadOnlySpan<Vector2> outline = [new(0.5f, 0.08f), new(0.92f, 0.58f), new(0.74f, 0.84f), new(0.26f, 0.84f), new(0.08f, 0.58f)];
        ReadOnlySpan<Vector2> table = [new(0.26f, 0.84f), new(0.74f, 0.84f), new(0.66f, 0.6f), new(0.34f, 0.6f)];
        ReadOnlySpan<Vector2> facet = [new(0.5f, 0.08f), new(0.66f, 0.6f), new(0.34f, 0.6f)];
        p.Polygon(outline, Palette.Shade(Palette.Gem, 0.84f, 0.08f))
            .Polygon(table, Palette.GemLight, false)
            .Polygon(facet, Palette.Light(Palette.Gem, 0.2f), false)
            .Glint(new Vector2(0.38f, 0.76f), new Vector2(0.07f, 0.035f));
    }

    public static void Meat(Pen p)
    {
        // The bone goes first so that the meat covers its upper end at (0.42, 0.44).
        p.Capsule(new Vector2(0.18f, 0.2f), new Vector2(0.42f, 0.44f), 0.07f, Palette.Bone)
            .Circle(new Vector2(0.13f, 0.27f), 0.07f, Palette.Bone)
            .Circle(new Vector2(0.22f, 0.14f), 0.07f, Palette.Bone)
            .Ellipse(new Vector2(0.6f, 0.6f), new Vector2(0.32f, 0.28f), Palette.Shade(Palette.Meat, 0.88f, 0.32f))
            .Ellipse(new Vector2(0.66f, 0.64f), new Vector2(0.17f, 0.14f), Palette.Light(Palette.Meat, 0.25f), false)
            .Glint(new Vector2(0.52f, 0.78f), new Vector2(0.09f, 0.045f));
    }

    public static void Apple(Pen p)
    {
        // Two overlapping circles give the apple its lobes. The ellipse must follow them, because
        // it covers the edge of the second circle that would otherwise show across the first.
        p.Capsule(new Vector2(0.5f, 0.72f), new Vector2(0.56f, 0.9f), 0.035f, Palette.WoodDark)
            .Circle(new Vector2(0.37f, 0.46f), 0.3f, Palette.Shade(Palette.Apple, 0.76f, 0.16f))
            .Circle(new Vector2(0.63f, 0.46f), 0.3f, Palette.Shade(Palette.Apple, 0.76f, 0.16f))
            .Ellipse(new Vector2(0.5f, 0.44f), new Vector2(0.3f, 0.28f), Palette.Shade(Palette.Apple, 0.72f, 0.16f), false)
            .Ellipse(new Vector2(0.7f, 0.86f), new Vector2(0.13f, 0.06f), Palette.Leaf)
            .Glint(new Vector2(0.32f, 0.6f), new Vector2(0.07f, 0.09f));
    }

    public static void Drumstick(Pen p)
    {
        p.Capsule(new Vector2(0.62f, 0.62f), new Vector2(0.82f, 0.82f), 0.06f, Palette.Bone)
            .Circle(new Vector2(0.86f, 0.78f), 0.06f, Palette.Bone)
            .Circle(new Vector2(0.78f, 0.88f), 0.06f, Palette.Bone)
            .Ellipse(new Vector2(0.42f, 0.42f), new Vector2(0.3f, 0.26f), Palette.Shade(Palette.Light(Palette.Meat, 0.2f), 0.7f, 0.16f))
            .Glint(new Vector2(0.34f, 0.56f), new Vector2(0.09f, 0.05f));
    }

    public static void Chest(Pen p)
    {
        // Shade's two numbers follow the top and bottom of the shape: the body starts at 0.14 and
        // is 0.44 high, so it runs from 0.58 to 0.14. The lid starts at 0.56, and the gold band
        // from 0.52 to 0.6 hides the joint.
        p.Rect(new Vector2(0.1f, 0.14f), new Vector2(0.8f, 0.44f), 0.05f, Palette.Shade(Palette.Wood, 0.58f, 0.14f))
            .Rect(new Vector2(0.1f, 0.56f), new Vector2(0.8f, 0.26f), 0.12f, Palette.Shade(Palette.Light(Palette.Wood, 0.15f), 0.82f, 0.56f))
            .Rect(new Vector2(0.1f, 0.52f), new Vector2(0.8f, 0.08f), 0.02f, Palette.Gold)
            .Rect(new Vector2(0.2f, 0.14f), new Vector2(0.07f, 0.68f), 0.02f, Palette.GoldDark, false)
            .Rect(new Vector2(0.73f, 0.14f), new Vector2(0.07f, 0.68f), 0.02f, Palette.GoldDark, false)
            .Rect(new Vector2(0.42f, 0.4f), new Vector2(0.16f, 0.2f), 0.03f, Palette.Gold)
            .Circle(new Vector2(0.5f, 0.48f), 0.03f, Palette.Outline, false)
            .Glint(new Vector2(0.3f, 0.76f), new Vector2(0.1f, 0.03f));
    }

    public static void Bag(Pen p)
    {
        ReadOnlySpan<Vector2> sack = [new(0.2f, 0.12f), new(0.8f, 0.12f), new(0.86f, 0.34f), new(0.74f, 0.62f), new(0.26f, 0.62f), new(0.14f, 0.34f)];
        ReadOnlySpan<Vector2> neck = [new(0.36f, 0.6f), new(0.64f, 0.6f), new(0.72f, 0.86f), new(0.5f, 0.78f), new(0.28f, 0.86f)];
        // The neck is drawn before the sack, which overlaps it by 0.02, and the red tie from 0.56
        // to 0.63 then covers the seam.
        p.Polygon(neck, Palette.Shade(Palette.Cloth, 0.86f, 0.6f))
            .Polygon(sack, Palette.Shade(Palette.Cloth, 0.62f, 0.12f))
            .Rect(new Vector2(0.3f, 0.56f), new Vector2(0.4f, 0.07f), 0.03f, Palette.Danger)
            .Circle(new Vector2(0.5f, 0.34f), 0.1f, Palette.Gold)
            .Glint(new Vector2(0.32f, 0.46f), new Vector2(0.07f, 0.05f));
    }

    public static void Envelope(Pen p)
    {
        ReadOnlySpan<Vector2> flap = [new(0.1f, 0.78f), new(0.9f, 0.78f), new(0.5f, 0.44f)];
        ReadOnlySpan<Vector2> fold = [new(0.1f, 0.2f), new(0.5f, 0.5f), new(0.9f, 0.2f)];
        // The flap comes after the fold because its tip at 0.44 reaches below the fold's peak at
        // 0.5. The seal spans 0.41 to 0.55 and covers both.
        p.Rect(new Vector2(0.1f, 0.2f), new Vector2(0.8f, 0.58f), 0.05f, Palette.Shade(Palette.Paper, 0.78f, 0.2f))
            .Polygon(fold, Palette.Dark(Palette.Paper, 0.08f))
            .Polygon(flap, Palette.Light(Palette.Paper, 0.3f))
            .Circle(new Vector2(0.5f, 0.48f), 0.07f, Palette.Danger);
    }

    public static void Token(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // An inner radius of 0.866 (the cosine of 30 degrees) times the outer one puts the inner
        // points on the straight lines between the outer points, so this six-pointed star becomes
        // a regular hexagon. Any other factor would dent or bulge its sides.
        p.Star(c, 0.44f, 0.44f * 0.866f, 6, Palette.Shade(Palette.Wizard, 0.94f, 0.06f), true, MathF.PI / 6f)
            .Star(c, 0.32f, 0.32f * 0.866f, 6, Palette.Dark(Palette.Wizard, 0.3f), false, MathF.PI / 6f)
            .Star(c, 0.22f, 0.1f, 5, Palette.Shade(Palette.Gold, 0.72f, 0.3f))
            .Glint(new Vector2(0.36f, 0.78f), new Vector2(0.08f, 0.04f));
    }

    public static void CoinStack(Pen p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Heights run 0.2, 0.3, 0.4 from the bottom up, so each coin overlaps the one beneath
            // it.
            var y = 0.2f + i * 0.1f;
            p.Ellipse(new Vector2(0.38f, y), new Vector2(0.26f, 0.1f), Palette.GoldDark)
                .Ellipse(new Vector2(0.38f, y + 0.025f), new Vector2(0.22f, 0.07f), Palette.Gold, false);
        }
        // The upright coin is drawn last to stand in front of the stack, filling 0.36 to 0.98
        // across and 0.3 to 0.92 up.
        Coin(p.Box(new Vector2(0.36f, 0.3f), 0.62f));
    }

    public static void GemPile(Pen p)
    {
        Gem(p.Box(new Vector2(0.02f, 0.06f), 0.5f));
        Gem(p.Box(new Vector2(0.48f, 0.06f), 0.5f));
        // The larger gem comes last so that it sits in front of the two smaller ones.
        Gem(p.Box(new Vector2(0.2f, 0.34f), 0.62f));
    }

    public static void FoodBasket(Pen p)
    {
        // The food is drawn before the basket, whose front reaches up to 0.46. Both food boxes
        // start at 0.34, so the lower parts disappear behind it and the food seems to sit inside.
        Apple(p.Box(new Vector2(0.46f, 0.34f), 0.46f));
        Meat(p.Box(new Vector2(0.06f, 0.34f), 0.54f));
        p.Rect(new Vector2(0.1f, 0.1f), new Vector2(0.8f, 0.36f), 0.08f, Palette.Shade(Palette.Wood, 0.46f, 0.1f))
            .Rect(new Vector2(0.06f, 0.4f), new Vector2(0.88f, 0.08f), 0.04f, Palette.Light(Palette.Wood, 0.2f))
            .Capsule(new Vector2(0.2f, 0.28f), new Vector2(0.8f, 0.28f), 0.015f, Palette.WoodDark, false);
    }

    /// <summary>A soft halo behind a flying reward, so it reads over any background.</summary>
    public static void Halo(Pen p, Color color)
    {
        // The discs overlap, so the middle is denser than the rim: with ordinary blending of an
        // opaque colour, 0.18 and 0.25 add up to about 0.39 inside radius 0.4, against 0.18
        // outside it.
        p.Circle(new Vector2(0.5f, 0.5f), 0.48f, color.WithAlpha(0.18f), false)
            .Circle(new Vector2(0.5f, 0.5f), 0.4f, color.WithAlpha(0.25f), false);
    }
}
