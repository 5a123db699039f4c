/*
 * Assembles the menu's currency counters in code on a canvas of their own. Build creates the
 * canvas, adds the marker component and calls CreateCounter for each currency, which lays out the
 * plate and its children and then hands them to a CurrencyCounterUI. After that the components do
 * the work; nothing here keeps a reference to what was built.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using Varnhold.UI.Counters;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Menu;

/// <summary>
/// The currency bar of the main menu: coins, gems and food counters at the top right. The icons that fly into
/// them come from the supply animation manager of the managers holder.
/// </summary>
public static class MainMenuCurrencies
{
    private const int SORTING_ORDER = 100;
    private const float MARGIN = 24f;
    private const float SPACING = 300f;
    /// <summary>
    /// Same proportions as the 2.8 by 0.84 plate sprite, so change the two together.
    /// </summary>
    private static readonly Vector2 _plateSize = new(280f, 84f);

    /// <summary>Builds the bar in the scene being built; returns its marker.</summary>
    public static ActiveCurrenciesUI Build()
    {
        var canvas = UIFactory.CreateCanvas("Currencies", SORTING_ORDER);
        var bar = canvas.SceneObject.AddComponent<ActiveCurrenciesUI>();
        // Listed from the right edge inwards: food sits at x = -24, gems at -324 and coins at
        // -624, so the bar reads coins, gems, food. The 280-wide plates leave gaps of 20.
        GoodsType[] order = [GoodsType.Food, GoodsType.Gems, GoodsType.Coins];
        for (var i = 0; i < order.Length; i++)
        {
            CreateCounter(canvas.Transform, order[i], new Vector2(-MARGIN - i * SPACING, -MARGIN));
        }
        // Sits on the canvas object because Grant starts the flying icons from the centre of its
        // own transform's rectangle.
        canvas.SceneObject.AddComponent<RewardDebugKey>();
        return bar;
    }

    private static CurrencyCounterUI CreateCounter(Transform parent, GoodsType type, Vector2 topRight)
    {
        var plate = UIFactory.CreateImage(parent, type + " counter", _plateSize, Color.White, CounterArt.Plate);
        var rt = plate.RectTransform;
        // With anchors and pivot all in the top right corner, the position is the plate corner's
        // offset from the canvas corner, hence the negative values.
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        rt.Pivot = Vector2.One;
        rt.AnchoredPosition = topRight;
        plate.RaycastTarget = false;

        var icon = UIFactory.CreateImage(rt, "Icon", new Vector2(72f, 72f), Color.White, CurrencyIcons.Get(type));
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(42f, 0f);
        icon.RaycastTarget = false;

        var label = UIFactory.CreateText(rt, "0", 44f, TextAnchor.MiddleCenter, "Amount");
        label.Color = new Color(0.96f, 0.94f, 0.88f);
        // The insets keep the amount between the icon on the left and the plus button on the
        // right.
        label.RectTransform.OffsetMin = new Vector2(84f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-76f, 0f);

        var plus = UIFactory.CreateImage(rt, "Plus", new Vector2(60f, 60f), Color.White, CounterArt.Plus);
        plus.RectTransform.AnchorMin = plus.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        plus.RectTransform.AnchoredPosition = new Vector2(-42f, 0f);
        var button = plus.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plus;
        // The counter plays the click itself, before it decides whether the store opens.
        plus.SceneObject.AddComponent<ButtonExtended>().DisableSound = true;

        // The "+N" of each change rises from just below the plate.
        var popupPoint = UIFactory.CreateRect("PopupPoint", rt);
        popupPoint.AnchorMin = popupPoint.AnchorMax = new Vector2(0.5f, 0f);
        popupPoint.AnchoredPosition = new Vector2(0f, -34f);
        popupPoint.SceneObject.AddComponent<CurrencyPopupController>().Type = type;

        var counter = plate.SceneObject.AddComponent<CurrencyCounterUI>();
        counter.Type = type;
        counter.Textfield = label;
        counter.AddButton = button;
        counter.PlusButtonTransform = plus.Transform;
        counter.IconPosition = icon.RectTransform;
        // Only food gets a fill strip; for coins and gems FoodFillImage is left unassigned.
        if (type == GoodsType.Food)
        {
            var fill = UIFactory.CreateImage(rt, "Regeneration", new Vector2(180f, 8f), Color.White, CounterArt.Bar);
            fill.RectTransform.AnchorMin = fill.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
            fill.RectTransform.AnchoredPosition = new Vector2(0f, 8f);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            counter.FoodFillImage = fill;
        }
        return counter;
    }
}
