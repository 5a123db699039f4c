/*
 * Builds the boss level's loot sequence as scene objects: a victory banner, a chest to tap and a
 * pick among face-down cards. Build makes one BossLootController, and the private methods each
 * create one part, wire its component and hand it back to be stored on that controller. The chest
 * and the cards also hold the controller, and the cards hold the win screen, so the parts reach
 * each other through these references. The win screen must exist first, since Build takes it and
 * moves it in front. Nothing is played here; the code only lays out and connects.
 */
using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Counters;
using static Varnhold.Content.Scenes.Endscreens.EndScreenKit;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>The boss level's victory panel, falling chest and card pick, over the battle and under the win screen's turn.</summary>
public static class BossLootScreen
{
    /// <summary>Gem prices of the second to fifth pick.</summary>
    public static readonly int[] GEMS_COSTS = [10, 20, 40, 80];

    /// <summary>
    /// The chest's own colours, with channels from 0 to 1. The lid takes the darker wood so that it
    /// still stands out where it overlaps the body.
    /// </summary>
    private static readonly Color _wood = new(0.55f, 0.33f, 0.16f);
    private static readonly Color _darkWood = new(0.38f, 0.22f, 0.1f);
    private static readonly Color _iron = new(0.62f, 0.64f, 0.7f);

    /// <summary>
    /// Expects the win screen to lie under the same canvas: sibling order counts only among
    /// children of one parent, so elsewhere the reordering at the end would not bring it in front
    /// of this sequence.
    /// </summary>
    public static BossLootController Build(Transform canvas, LevelCompleteController win)
    {
        var root = UiKit.Stretched(canvas, "BossLoot");
        var controller = root.SceneObject.AddComponent<BossLootController>();
        controller.BlackBackground = UiKit.Backdrop(root, "BlackBackground");
        controller.BossVictoryPanel = VictoryPanel(root);
        controller.BossLootChest = Chest(root, controller);
        controller.CardsController = CardPick(root, controller, win);
        // Closes the loop: the chest and the cards know the controller already, and from here the
        // win screen can reach it too.
        win.BossLootController = controller;
        // Drawn after the win screen was built: the sequence comes first, the win screen after the card pick.
        win.Transform.SetAsLastSibling();
        return controller;
    }

    /// <summary>
    /// Hands back the panel's object and not its image, so that hiding it takes the text along.
    /// </summary>
    private static SceneObject VictoryPanel(RectTransform root)
    {
        var panel = UiKit.Panel(root, "BossVictoryPanel", new Vector2(1000, 180), UiArt.Header, new Vector2(0, 360));
        var text = UiKit.Label(panel.Transform, "Victory", "VICTORY!", new Vector2(960, 160), Vector2.Zero, 110);
        text.Bold = true;
        text.Color = UiArt.Gold;
        return panel.SceneObject;
    }

    // A chest that reads as one: a wooden body and lid, iron bands and a gold lock.
    private static BossLootChest Chest(RectTransform root, BossLootController controller)
    {
        var holder = UiKit.Stretched(root, "BossLootChest");
        // The component and the canvas group sit on the full-screen holder, the button on the
        // chest's body. One group thus fades chest and hint together, while only the chest answers
        // a tap.
        var chest = holder.SceneObject.AddComponent<BossLootChest>();
        chest.BossLootController = controller;
        var body = UiKit.Panel(holder, "ChestObject", new Vector2(360, 260), _wood, new Vector2(0, -120));
        chest.ChestObject = body.RectTransform;
        chest.CanvasGroup = holder.SceneObject.AddComponent<CanvasGroup>();
        // Offsets count from the body's middle. The body reaches up to 130 and the lid spans 65 to
        // 175, so it overlaps the top by 65. The bands run from -130, the body's lower edge, to
        // 170, just below the lid's top.
        UiKit.Panel(body.Transform, "Lid", new Vector2(390, 110), _darkWood, new Vector2(0, 120));
        // Bands and lock are drawn over the wood, so they must not catch the pointer; a tap on
        // them goes through to what lies beneath.
        UiKit.Panel(body.Transform, "BandLeft", new Vector2(34, 300), _iron, new Vector2(-120, 20)).RaycastTarget = false;
        UiKit.Panel(body.Transform, "BandRight", new Vector2(34, 300), _iron, new Vector2(120, 20)).RaycastTarget = false;
        UiKit.Panel(body.Transform, "Lock", new Vector2(70, 90), UiArt.Gold, new Vector2(0, 60)).RaycastTarget = false;
        chest.Button = body.SceneObject.AddComponent<Button>();
        // A child of the holder, not of the body, so that moving or scaling ChestObject leaves the
        // hint where it is.
        var hint = UiKit.Label(holder, "TapHint", "Tap the chest", new Vector2(700, 70), new Vector2(0, -330), 48);
        chest.TutorialHand = hint.SceneObject;
        return chest;
    }

    private static CardsController CardPick(RectTransform root, BossLootController controller, LevelCompleteController win)
    {
        var pick = UiKit.Stretched(root, "CardPick");
        UiKit.Backdrop(pick, "Backdrop");
        var cards = pick.SceneObject.AddComponent<CardsController>();
        cards.LevelCompleteController = win;
        cards.BossLootController = controller;
        cards.CanvasGroup = pick.SceneObject.AddComponent<CanvasGroup>();
        // Four prices for the second to fifth pick; the first pick has no entry. Buying all four
        // costs 150 gems together.
        cards.GemsCosts = GEMS_COSTS;
        cards._finishPositionXOffset = 135f;
        cards.SelectCardText = UiKit.Label(pick, "SelectCard", "Select a card", new Vector2(900, 80), new Vector2(0, 400), 60).SceneObject;
        cards.PrizesText = UiKit.Label(pick, "Prizes", "Prizes", new Vector2(400, 60), new Vector2(-660, -215), 44, TextAnchor.MiddleLeft).SceneObject;
        cards.CardsHolder = UIFactory.CreateRect("CardsHolder", pick);
        cards.CardsHolder.AnchoredPosition = new Vector2(0, 60);
        // The two positions have different parents, so their anchored values can't be compared
        // directly. The holder is raised by 60, which puts the finish point at (-780, -410) when
        // seen from the holder.
        cards.CardPickPosition = UIFactory.CreateRect("CardPickPosition", cards.CardsHolder);
        cards.CardFinishPosition = UIFactory.CreateRect("CardFinishPosition", pick);
        cards.CardFinishPosition.AnchoredPosition = new Vector2(-780, -350);
        cards.CardTemplate = Card(pick);
        var gems = UiKit.Panel(pick, "GemsCurrency", new Vector2(260, 80), UiArt.Header, new Vector2(760, 440));
        cards.GemsCurrency = gems.SceneObject;
        Icon(gems.Transform, "Icon", UiArt.Gem, 60, new Vector2(-80, 0));
        var counter = gems.SceneObject.AddComponent<CurrencyCounterUI>();
        counter.Type = GoodsType.Gems;
        counter.Textfield = UiKit.Label(gems.Transform, "Amount", "0", new Vector2(150, 70), new Vector2(40, 0), 44);
        cards.GemsPickButton = UiKit.Button(pick, "Pick again", new Vector2(330, 120), UiArt.Confirm, new Vector2(420, -400), 44);
        // Sits just under the button, from -60 to -110 where the button ends at -60, and as its
        // child is shown and hidden with it.
        cards.GemsCostText = UiKit.Label(cards.GemsPickButton.Transform, "Cost", "", new Vector2(160, 50), new Vector2(0, -85), 40);
        cards.WatchAdButton = UiKit.Button(pick, "Watch ad", new Vector2(330, 120), UiArt.Accent, new Vector2(780, -400), 44);
        cards.FinishButton = UiKit.Button(pick, "Finish", new Vector2(330, 120), UiArt.Neutral, new Vector2(60, -400), 44);
        // Hidden only after every part is wired; the pick stays out of sight until its turn in the
        // sequence.
        pick.SceneObject.SetActive(false);
        return cards;
    }

    // One card: a back with a mark, and a front that shows the entry.
    private static CardReward Card(RectTransform pick)
    {
        var button = UiKit.Button(pick, "", new Vector2(240, 330), UiArt.Window, Vector2.Zero, 40, false);
        button.SceneObject.Name = "Card";
        var card = button.SceneObject.AddComponent<CardReward>();
        card.Button = button;
        // Back and front are 20 smaller than the button, leaving a 10 wide rim, and let the
        // pointer through, so the whole card is one tap area.
        var back = UiKit.Panel(button.Transform, "Back", new Vector2(220, 310), UiArt.Danger);
        back.RaycastTarget = false;
        UiKit.Panel(back.Transform, "Mark", new Vector2(90, 90), UiArt.Gold).RaycastTarget = false;
        card.Back = back.SceneObject;
        var front = UiKit.Panel(button.Transform, "Front", new Vector2(220, 310), UiArt.Header);
        front.RaycastTarget = false;
        card.Front = front.SceneObject;
        card.LootCardUI = Face(front.Transform);
        // The front is drawn over the back, so hiding it is what makes a card start face down.
        front.SceneObject.SetActive(false);
        button.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>A card face: a currency icon or an item icon in its rarity's frame, and the amount.</summary>
    public static LootCardUI Face(Transform parent)
    {
        // Goes onto the given object itself, not onto a new child, so call this once per parent; a
        // second call would stack another set of parts.
        var face = parent.SceneObject.AddComponent<LootCardUI>();
        face.RarityFrame = UiKit.Panel(parent, "Rarity", new Vector2(180, 180), UiArt.Window, new Vector2(0, 30));
        face.RarityFrame.RaycastTarget = false;
        // Currency and outfit share one spot, so just one of them may show. Neither is hidden
        // here; that choice belongs to the code that fills the card.
        face.CurrencyObject = UiKit.Stretched(parent, "Currency").SceneObject;
        face.Icon = Icon(face.CurrencyObject.Transform, "Icon", null, 120, new Vector2(0, 30));
        face.OutfitObject = UiKit.Stretched(parent, "Outfit").SceneObject;
        face.OutfitIcon = Icon(face.OutfitObject.Transform, "Icon", null, 140, new Vector2(0, 30));
        face.CurrencyAmountText = UiKit.Label(parent, "Amount", "0", new Vector2(200, 56), new Vector2(0, -110), 44);
        face.CurrencyAmountText.Bold = true;
        face.LootedGO = UiKit.Label(parent, "Looted", "Won", new Vector2(200, 50), new Vector2(0, 120), 36).SceneObject;
        face.LootedGO.SetActive(false);
        face.PlaceText = UiKit.Label(parent, "Place", "", new Vector2(220, 40), new Vector2(0, -145), 28);
        face.PlaceText.SceneObject.SetActive(false);
        return face;
    }
}
