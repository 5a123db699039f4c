/*
 * Draws the mailbox and subscription pictures as layered vector shapes, each built on first read,
 * kept in a static field and handed out again on later reads.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art.UI;

/// <summary>The mailbox's pictures: the envelope, the new-mail dot and the subscription's crown.</summary>
public static class MailArt
{
    private static VectorSprite? _envelope;
    private static VectorSprite? _badge;
    private static VectorSprite? _crown;

    /// <summary>
    /// The flap is a triangle from the top edge to a point at 0.42, just below the middle, painted
    /// over the paper.
    /// </summary>
    public static VectorSprite Envelope => _envelope ??= new VectorSprite("mail_envelope", new Vector2(1.4f, 1f))
        .RoundedRect(Vector2.Zero, new Vector2(1.4f, 1f), 0.08f, new Color(0.93f, 0.88f, 0.76f))
        .Polygon([new(0.04f, 0.96f), new(1.36f, 0.96f), new(0.7f, 0.42f)], new Color(0.8f, 0.72f, 0.58f));

    /// <summary>A red dot with a light rim, readable over any button.</summary>
    public static VectorSprite Badge => _badge ??= new VectorSprite("mail_badge", Vector2.One)
        .Circle(new Vector2(0.5f), 0.5f, UiArt.Ink)
        .Circle(new Vector2(0.5f), 0.38f, new Color(0.86f, 0.2f, 0.2f));

    /// <summary>
    /// Later shapes cover earlier ones, so the band hides the gold outline's lower edge and the
    /// blue stone sits on top.
    /// </summary>
    public static VectorSprite Crown => _crown ??= new VectorSprite("subscription_crown", new Vector2(1.2f, 1f))
        .Polygon([new(0.05f, 0.15f), new(1.15f, 0.15f), new(1.15f, 0.85f), new(0.85f, 0.5f), new(0.6f, 0.95f), new(0.35f, 0.5f), new(0.05f, 0.85f)],
            UiArt.Gold)
        .RoundedRect(new Vector2(0.05f, 0.05f), new Vector2(1.1f, 0.2f), 0.05f, new Color(0.85f, 0.55f, 0.1f))
        .Circle(new Vector2(0.6f, 0.45f), 0.09f, new Color(0.3f, 0.85f, 1f));
}
