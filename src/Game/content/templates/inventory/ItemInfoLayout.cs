/*
 * Lays out the upper part of an item panel and gives the caller handles to the pieces it must
 * fill. Build takes positions and most text sizes from Measures, creates the header, stripe, icon
 * and three rows under the given parent, and returns them as Parts. Item texts start empty and the
 * item pictures carry no sprite yet, so the caller has to supply both after the call. The close
 * action is the only behaviour wired up here.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// The top of an item panel, shared by the item window and the craft comparison: the header with its close button,
/// the rarity stripe, the framed icon, and the class, level and improvement rows. Only the measures differ.
/// </summary>
public static class ItemInfoLayout
{
    /// <summary>Where the parts sit on a panel of <see cref="Width"/>; the header, close button and stripe share its top rows.</summary>
    public readonly record struct Measures(float Width, float HeaderY, float HeaderTextWidth, float CloseX, float StripeY, Vector2 IconAt,
        Vector2 ClassIconAt, Vector2 ClassSize, Vector2 ClassAt, Vector2 LevelSize, Vector2 LevelAt, float LevelFont,
        Vector2 ImprovementLabelAt, float ImprovementLabelFont, Vector2 BadgeSize, Vector2 BadgeAt);

    /// <summary>
    /// Holds just the pieces that change with the item; the close button, plate, pad, badge and
    /// fixed label are left out. Every field is required, so adding one here stops Build from
    /// compiling until it is set there.
    /// </summary>
    public sealed class Parts
    {
        public required Text Header;
        public required Image Stripe;
        public required Text Rarity;
        public required Image IconHolder;
        public required ShineEffect Shine;
        public required Image Icon;
        public required Image ClassIcon;
        public required Text ClassText;
        public required Text Level;
        public required Text Improvement;
    }

    /// <summary>
    /// The parent must already exist, and each call adds a fresh set of children to it, so call it
    /// once per panel and keep the returned Parts.
    /// </summary>
    public static Parts Build(Transform p, Measures m, Action close)
    {
        var header = UiKit.Panel(p, "HeaderRow", new Vector2(m.Width, 100), UiArt.Header, new Vector2(0, m.HeaderY));
        // The title is shifted 30 to the left of the row's centre, away from the close button,
        // which is placed separately by CloseX at the same height.
        var title = UiKit.OneLine(UiKit.Label(header.Transform, "Header", "", new Vector2(m.HeaderTextWidth, 90), new Vector2(-30, 0), 48), 28);
        UiKit.Button(p, "X", new Vector2(80, 80), UiArt.Cancel, new Vector2(m.CloseX, m.HeaderY), translated: false).OnClick.AddListener(close);

        var stripe = UIFactory.CreateImage(p, "Stripe", new Vector2(m.Width, 54), Color.White);
        stripe.RectTransform.AnchoredPosition = new Vector2(0, m.StripeY);
        // The name sits on its own plate over the stripe's middle ornament.
        var plate = UiKit.Panel(stripe.Transform, "RarityPlate", new Vector2(240, 50), UiArt.Window);
        // The sizes nest: the 46 high text fits the 50 high plate, which fits the 54 high stripe
        // and leaves 2 of it showing above and below.
        var rarity = UiKit.OneLine(UiKit.Label(plate.Transform, "Rarity", "", new Vector2(230, 46), Vector2.Zero, 34), 22);

        var holder = UIFactory.CreateImage(p, "ImageHolder", new Vector2(230, 230), Color.White);
        holder.RectTransform.AnchoredPosition = m.IconAt;
        var shine = holder.SceneObject.AddComponent<ShineEffect>();
        // Holder, pad and icon are centred squares of 230, 196 and 170, so the holder shows as a
        // 17 wide frame around the pad, and the pad leaves 13 around the icon. Changing one size
        // alters those borders.
        var pad = UIFactory.CreateImage(holder.Transform, "Pad", new Vector2(196, 196), ItemWindowTemplates.Pad, UiArt.Rounded);
        var icon = UIFactory.CreateImage(pad.Transform, "Image", new Vector2(170, 170), Color.White);
        icon.PreserveAspect = true;

        // The rows are stretched over the parent rather than placed, so positions from Measures
        // mean the same spot inside a row as they would directly on the panel.
        var classRow = UiKit.Stretched(p, "ClassRow");
        var classIcon = UIFactory.CreateImage(classRow, "ClassImage", new Vector2(54, 54), Color.White);
        classIcon.RectTransform.AnchoredPosition = m.ClassIconAt;
        var classText = UiKit.Label(classRow, "Class", "", m.ClassSize, m.ClassAt, 36, TextAnchor.MiddleLeft);
        var levelRow = UiKit.Stretched(p, "LevelRow");
        var level = UiKit.Label(levelRow, "Level", "", m.LevelSize, m.LevelAt, m.LevelFont, TextAnchor.MiddleLeft);
        var improvementRow = UiKit.Stretched(p, "ImprovementRow");
        UiKit.Label(improvementRow, "ImprovementLabel", "Improvement", new Vector2(300, 50), m.ImprovementLabelAt, m.ImprovementLabelFont, TextAnchor.MiddleLeft);
        UiKit.Panel(improvementRow, "ImprovementBadge", m.BadgeSize, UiArt.Gold, m.BadgeAt);
        // Takes the same size and position as the gold badge, so the value stays centred on it
        // wherever Measures puts it. The window colour makes the text stand out against the gold.
        var improvement = UiKit.Label(improvementRow, "Improvement", "", m.BadgeSize, m.BadgeAt, 32);
        improvement.Color = UiArt.Window;

        return new Parts
        {
            Header = title,
            Stripe = stripe,
            Rarity = rarity,
            IconHolder = holder,
            Shine = shine,
            Icon = icon,
            ClassIcon = classIcon,
            ClassText = classText,
            Level = level,
            Improvement = improvement,
        };
    }
}
