/*
 * Fills one reusable item row from values the caller passes in. Init remembers the item, sets
 * frame and icon, and sends each number through Panel, which toggles the panel and writes its
 * label. RefreshIcon and GetBackgroundRect rely on what Init stored, so Init comes first.
 */
using System.Globalization;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory;

/// <summary>
/// One item row: the item's icon on its rarity frame, with its quantity, chance, level and improvement shown only
/// where they are above 0. Popups and panels that list items share it.
/// </summary>
public class DisassembleItem : SceneComponent
{
    public SceneObject? Holder;
    public Image? Background;
    public Image? Image;
    public SceneObject? PercentPanel;
    public SceneObject? LevelPanel;
    public SceneObject? ImprovementPanel;
    public SceneObject? QuantityPanel;
    public ShineEffect? ShineEffect;

    [NotCloned]
    private RectTransform? _backgroundRect;

    [NotCloned]
    private Outfit? _outfit;

    /// <summary>The item shown.</summary>
    public Outfit? Outfit => _outfit;

    /// <summary>
    /// The numbers come from the caller, not from the item. With quantity 3, percent 0, level 12
    /// and levelText false, the row shows "3" and "12" and hides the chance panel.
    /// </summary>
    public void Init(Outfit item, int quantity, int percent, int level, int improvement, bool levelText)
    {
        _backgroundRect = Background?.RectTransform;
        _outfit = item;
        Holder?.SetActive(true);
        if (Background is not null)
        {
            Background.Sprite = SpritesManager.GetInventoryItemRaritySprite(item.RarityLevel);
        }
        if (Image is not null)
        {
            // Cleared first, so a sprite left from an earlier item can't pass the check below: if
            // SetIcon leaves none, the image is disabled.
            Image.Sprite = null;
            item.SetIcon(Image);
            Image.Enabled = Image.Sprite is not null;
            OutfitsManager.SetIconUISettings(Image, item);
        }
        ShineEffect?.Init(item);
        Panel(QuantityPanel, quantity >= 1, Number(quantity));
        Panel(PercentPanel, percent >= 1, Number(percent) + "%");
        var showLevel = level >= 1 && !OutfitsManager.IsSpecialMaterial(item);
        Panel(LevelPanel, showLevel, levelText ? Strings.Level + " " + Number(level) : Number(level));
        Panel(ImprovementPanel, improvement >= 1, Number(improvement));
    }

    /// <summary>Puts the item's icon into the image again.</summary>
    public void RefreshIcon()
    {
        if (_outfit is not null && Image is not null)
        {
            _outfit.SetIcon(Image);
        }
    }

    public void StartDisabled() => Holder?.SetActive(false);

    public RectTransform? GetImageRect() => Image?.RectTransform;

    /// <summary>
    /// Null until Init has run with a Background set.
    /// </summary>
    public RectTransform? GetBackgroundRect() => _backgroundRect;

    private static void Panel(SceneObject? panel, bool shown, string text)
    {
        if (panel is null)
        {
            return;
        }
        panel.SetActive(shown);
        // The label is written only when the panel is shown, so a hidden one keeps its old text.
        if (shown && panel.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Value = text;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
