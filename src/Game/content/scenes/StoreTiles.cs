/*
 * Builds the goods tiles of the store, along with the two dialogs that some of them need. A tile
 * starts as a card placed by its left edge, gets a store component that will run it, and then has
 * its captions, picture and price button created and stored in that component's fields. Many texts
 * are made empty here, because the component holds the reference through which they are filled.
 * The shared helpers at the end fix the size, anchoring and hit testing of the parts, so a change
 * there moves the tiles built from them, the subscription tile included.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Content.Scenes;

/// <summary>The goods tiles of the store: a rounded card with a picture, an amount and a price button.</summary>
public static class StoreTiles
{
    /// <summary>
    /// The plain card colour; offers that should stand out pass a colour of their own to Card.
    /// </summary>
    private static readonly Color _card = new(0.2f, 0.24f, 0.34f);

    /// <summary>The daily free supply, with its coins question in the dialogs above the strip.</summary>
    public static void FreeSupply(RectTransform tiles, float x, Transform dialogs)
    {
        var card = Card(tiles, "FreeSupply", x, new Color(0.24f, 0.34f, 0.3f));
        // The component goes on the card itself and is filled field by field below. The popup
        // comes last and is linked both ways, since the tile and its popup refer to each other.
        var supply = card.SceneObject.AddComponent<StoreFreeSupplies>();
        supply.TopText = Caption(card, "Top", "", 190f, 40f);
        supply.CenterImage = Picture(card, CurrencyIcons.Coin, 40f, 200f);
        supply.BottomText = Caption(card, "Amount", "", -70f, 52f);
        // The badge is centred 110 right of and 262 above the card's middle, which puts it near
        // the upper right corner.
        var badge = UIFactory.CreateImage(card, "FreeBadge", new Vector2(140f, 54f), UiArt.Danger, UiArt.Rounded);
        badge.RectTransform.AnchoredPosition = new Vector2(110f, 262f);
        UiKit.Label(badge.Transform, "Text", "Free", new Vector2(130f, 50f), Vector2.Zero, 32f);
        supply.TopBadgeImage = badge;
        var claim = PriceButton(card, "Claim", "Take");
        supply.ClaimButton = claim;
        // The button's graphic is exposed as an Image; the cast gives null if the button uses
        // another kind of graphic.
        supply.ClaimBackground = claim.TargetGraphic as Image;
        var ad = UIFactory.CreateImage(claim.Transform, "AdMark", new Vector2(56f, 56f), Color.White, AdIconsArt.Icons[0]);
        // Anchored to the button's left middle, so the 56 wide mark spans 12 to 68 from the left
        // edge whatever the button's width.
        ad.RectTransform.AnchorMin = ad.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        ad.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        // The mark is only decoration, so it is left out of hit testing and the pointer meets the
        // button under it.
        ad.RaycastTarget = false;
        supply.AdButtonObject = ad;
        supply.AdAvailableSprite = AdIconsArt.Icons[0];
        supply.TimerSprite = MiscIconsArt.QuestClock;
        supply.TimerText = Caption(card, "Timer", "", -140f, 36f);
        // The countdown starts hidden; the component keeps the reference and can show it later.
        supply.TimerText.SceneObject.SetActive(false);
        supply.Coins = 100;
        supply.Gems = 5;
        supply.Food = 10;
        supply.StoreFreeSuppliesPopup = FreeSupplyPopup(dialogs, supply);
    }

    /// <summary>
    /// Builds the dialog for the free coins, hidden, and ties it to the tile that owns it. It is
    /// parented to the dialogs rather than the card, so it isn't bound to the tile's place in the
    /// strip.
    /// </summary>
    private static StoreFreeSuppliesPopup FreeSupplyPopup(Transform dialogs, StoreFreeSupplies supply)
    {
        var root = UiKit.Stretched(dialogs, "FreeSuppliesPopup");
        // Created with no size and then stretched over the parent. It comes before the window so
        // that the window is drawn over it, and it carries a button so that a press beside the
        // window can be told from one on it.
        var shade = UIFactory.CreateImage(root, "Shade", Vector2.Zero, UiArt.Backdrop);
        shade.RectTransform.FillParent();
        var shadeButton = shade.SceneObject.AddComponent<Button>();
        var window = UiKit.Panel(root, "Window", new Vector2(760f, 560f), UiArt.Window);
        var popup = root.SceneObject.AddComponent<StoreFreeSuppliesPopup>();
        UiKit.Label(window.Transform, "Header", "Free coins", new Vector2(700f, 90f), new Vector2(0f, 210f), 56f);
        popup.RewardText = UiKit.Label(window.Transform, "Reward", "", new Vector2(700f, 120f), new Vector2(0f, 70f), 80f);
        // The two claim buttons share one holder and the offline message has another, so the popup
        // can switch either group with a single object.
        var buttons = UiKit.Stretched(window.Transform, "Buttons");
        popup.ClaimButton = UiKit.Button(buttons, "Take", new Vector2(300f, 110f), UiArt.Confirm, new Vector2(-170f, -170f));
        popup.AdsButton = UiKit.Button(buttons, "x2 for an ad", new Vector2(300f, 110f), UiArt.Accent, new Vector2(170f, -170f), 36f);
        popup.ButtonsHolder = buttons.SceneObject;
        var offline = UiKit.Stretched(window.Transform, "NoConnection");
        UiKit.Label(offline, "Text", "No connection", new Vector2(700f, 80f), new Vector2(0f, -70f), 40f);
        popup.NoConnectionButton = UiKit.Button(offline, "OK", new Vector2(260f, 110f), UiArt.Neutral, new Vector2(0f, -180f));
        popup.NoConnectionHolder = offline.SceneObject;
        popup.CloseButton = UiKit.Button(window.Transform, "\u00d7", new Vector2(90f, 90f), UiArt.Danger, new Vector2(330f, 230f));
        popup.ShadeButton = shadeButton;
        popup.FreeSuppliesController = supply;
        // Hidden only after the whole tree is built and its references are set.
        root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>The daily gift calendar's tile: Open shows the calendar over the store.</summary>
    public static void DailyCalendar(RectTransform tiles, float x, GeneralStoreController store)
    {
        var card = Card(tiles, "DailyReward", x, new Color(0.3f, 0.26f, 0.4f));
        var tile = card.SceneObject.AddComponent<StoreDailyRewardUI>();
        tile.ItemImage = Picture(card, ChestArt.Icon(Loot.LootBoxType.Golden), 40f, 200f);
        tile.TopText = Caption(card, "Top", "Daily gifts", 190f, 40f);
        tile.BottomText = Caption(card, "Day", "", -70f, 40f);
        // The store controller needs this reference to reach the tile; the price button below
        // calls the store, not the tile.
        store.StoreDailyRewardUI = tile;
        PriceButton(card, "Open", "Open").OnClick.AddListener(store.OpenDailyWindow);
    }

    /// <summary>
    /// Adds a chest sold for gems. The id and the price are only stored on the component; the name
    /// and the price text start empty.
    /// </summary>
    public static void Chest(RectTransform tiles, float x, string lootBoxId, int gems)
    {
        var card = Card(tiles, "Chest", x, _card);
        var chest = card.SceneObject.AddComponent<StoreChest>();
        chest.LootBoxId = lootBoxId;
        chest.Gems = gems;
        chest.ChestNameText = Caption(card, "Name", "", 190f, 40f);
        // The wooden chest is the starting picture whatever lootBoxId is passed; the component
        // holds the image and can replace it.
        chest.ChestImage = Picture(card, ChestArt.Icon(Loot.LootBoxType.Wooden), 30f, 220f);
        var buy = PriceButton(card, "Buy", "");
        chest.Button = buy;
        // The text returned is the buy button's own label, shifted to make room for the gem.
        chest.PriceText = PriceWithIcon(buy, CurrencyIcons.Gem);
    }

    /// <summary>
    /// Adds a gem pack sold through a purchase product. The size argument picks only the picture,
    /// while gems is the amount stored. Leaving promo at NotDefined makes a tile with no weekend
    /// offer.
    /// </summary>
    public static void Gems(RectTransform tiles, float x, int size, int gems, PurchaseType product, string price, string oldPrice,
        PurchaseType promo = PurchaseType.NotDefined)
    {
        var card = Card(tiles, "Gems " + gems, x, _card);
        var tile = card.SceneObject.AddComponent<StoreGems>();
        tile.Gems = gems;
        tile.PurchaseType = product;
        tile.NoNetPrice = price;
        tile.NoNetFakePrice = oldPrice;
        // Derived from promo so that the flag and the promo product can't disagree.
        tile.UseWeekendPromo = promo != PurchaseType.NotDefined;
        tile.PromoPurchaseType = promo;
        tile.GemsImage = Picture(card, StoreArt.GemPile(size), 40f, 240f);
        tile.ValueText = Caption(card, "Amount", "", 190f, 52f);
        var buy = PriceButton(card, "Buy", "");
        tile.Button = buy;
        // A button made with an empty label still has its Text child, and that child becomes the
        // price text.
        tile.PriceText = buy.GetComponentInChildren<Text>(true);
        tile.PromoPriceSize = 40f;
        tile.OldPriceText = Caption(card, "OldPrice", "", -130f, 32f);
        tile.OldPriceText.Color = new Color(0.7f, 0.7f, 0.75f);
        // The badge exists only on promo tiles. On the others this method leaves PromoOffText and
        // PromoSceneObject unset, so code using them has to check UseWeekendPromo or null first.
        if (tile.UseWeekendPromo)
        {
            var off = UIFactory.CreateImage(card, "Promo", new Vector2(130f, 54f), UiArt.Danger, UiArt.Rounded);
            off.RectTransform.AnchoredPosition = new Vector2(-100f, 262f);
            tile.PromoOffText = UiKit.Label(off.Transform, "Off", "-30%", new Vector2(120f, 50f), Vector2.Zero, 32f);
            tile.PromoSceneObject = off.SceneObject;
        }
    }

    /// <summary>
    /// Adds the tile that sells the removal of ads. The title is fixed here, while the price is the
    /// button's label and starts empty.
    /// </summary>
    public static void NoAds(RectTransform tiles, float x)
    {
        var card = Card(tiles, "NoAds", x, _card);
        var tile = card.SceneObject.AddComponent<StoreNoAds>();
        Caption(card, "Title", "No ads", 190f, 44f);
        tile.NoAdsPanelButton = PriceButton(card, "Buy", "");
        tile.PriceText = tile.NoAdsPanelButton.GetComponentInChildren<Text>(true);
    }

    /// <summary>The pack offer, on the section itself so that the whole section goes with it, and the store's own packs window.</summary>
    public static void Pack(RectTransform tiles, RectTransform section, Transform dialogs, GeneralStoreController store)
    {
        var holder = UiKit.Stretched(dialogs, "StorePacksWindow");
        var window = holder.SceneObject.AddComponent<PacksUIController>();
        // The panel has to be built before the close button is looked up: PacksWindow is read two
        // lines on, and a missing window or a missing "CloseButton" child throws there.
        MainMenuPacks.Panel(holder, window);
        window.StorePacks = section.SceneObject;
        var back = window.PacksWindow!.Find("CloseButton")!.SceneObject.GetComponent<Button>()!;
        // Renamed after the lookup, so a later search for "CloseButton" no longer finds this
        // button.
        back.SceneObject.Name = "PacksBackButton";
        // The store's own handler is added to the back button, so leaving the packs also reaches
        // the store controller.
        back.OnClick.AddListener(store.OnPacksPanelClose);
        store.PacksUIController = window;
        store.PacksBackButton = back;

        var card = Card(tiles, "Pack", 0f, new Color(0.3f, 0.22f, 0.36f));
        // The component sits on the section while the visuals sit on the card. The section is also
        // what the window holds as StorePacks, so switching it takes the tile, its component and
        // the space around them together.
        var tile = section.SceneObject.AddComponent<StorePacks>();
        tile.PacksUIController = window;
        var platform = UIFactory.CreateImage(card, "Platform", new Vector2(240f, 40f), new Color(0f, 0f, 0f, 0.3f), UiArt.Rounded);
        platform.RectTransform.AnchoredPosition = new Vector2(0f, -70f);
        platform.RaycastTarget = false;
        tile.Platform = platform;
        tile.RenderTextureImage = Picture(card, PackArt.Crystals, 40f, 300f);
        tile.HeaderText = Caption(card, "Header", "", 230f, 40f);
        tile.HeaderText.Color = UiArt.Gold;
        tile.RewardValue = Caption(card, "Gems", "", 180f, 40f);
        var noAds = UIFactory.CreateImage(card, "NoAds", new Vector2(120f, 50f), UiArt.Danger, UiArt.Rounded);
        noAds.RectTransform.AnchoredPosition = new Vector2(-90f, -130f);
        noAds.RaycastTarget = false;
        UiKit.Label(noAds.Transform, "Text", "No ads", new Vector2(110f, 46f), Vector2.Zero, 26f);
        tile.NoAdsImage = noAds;
        var open = PriceButton(card, "OpenPack", "");
        tile.PriceText = open.GetComponentInChildren<Text>(true);
        // Two listeners are added in this order: the store opens its packs panel, then the window
        // shows its list.
        open.OnClick.AddListener(store.OnPacksPanelOpen);
        open.OnClick.AddListener(window.ShowList);
    }

    /// <summary>
    /// Adds a tile that gives goods for watching an ad. The type is stored for the component and
    /// also picks the picture here.
    /// </summary>
    public static void AdReward(RectTransform tiles, float x, GoodsType type, int amount)
    {
        var card = Card(tiles, "AdReward " + type, x, new Color(0.22f, 0.3f, 0.4f));
        var tile = card.SceneObject.AddComponent<StoreAdReward>();
        tile.GoodsType = type;
        tile.rewardAmount = amount;
        tile.TopText = Caption(card, "Top", "For an ad", 190f, 40f);
        // Coins and food have their own art; any other type falls through to the gem pile, so a
        // new goods type would show gems until it gets a case.
        var art = type switch
        {
            GoodsType.Coins => StoreArt.CoinBags(1),
            GoodsType.Food => StoreArt.Meat(1),
            _ => StoreArt.GemPile(2),
        };
        tile.AdIconImage = Picture(card, art, 40f, 200f);
        tile.BottomText = Caption(card, "Amount", "", -70f, 44f);
        var watch = PriceButton(card, "Watch", "");
        tile.AdButton = watch;
        // The mark sits on a button that has no label and starts as the ad icon; the clock sprite
        // is stored beside it as the other state.
        tile.TimeImage = UIFactory.CreateImage(watch.Transform, "Mark", new Vector2(60f, 60f), Color.White, AdIconsArt.Icons[0]);
        tile.TimeImage.RaycastTarget = false;
        tile.AdAvailableSprite = AdIconsArt.Icons[0];
        tile.TimerSprite = MiscIconsArt.QuestClock;
        tile.TimerText = Caption(card, "Timer", "", -140f, 36f);
    }

    /// <summary>
    /// Adds an exchange of gems for coins. The bags argument chooses only the picture; gems is the
    /// price and coins is the amount received.
    /// </summary>
    public static void ToCoins(RectTransform tiles, float x, int bags, int gems, int coins)
    {
        var card = Card(tiles, "Coins " + coins, x, _card);
        var exchange = card.SceneObject.AddComponent<GemsToCoinsButton>();
        exchange.Gems = gems;
        exchange.Coins = coins;
        exchange.ItemImage = Picture(card, StoreArt.CoinBags(bags), 40f, 240f);
        exchange.CoinsText = Caption(card, "Amount", "", 190f, 52f);
        exchange.Button = PriceButton(card, "Buy", "");
        exchange.GemsText = PriceWithIcon(exchange.Button, CurrencyIcons.Gem);
    }

    /// <summary>
    /// The food counterpart of ToCoins: cuts chooses only the picture, gems is the price and food
    /// is the amount received.
    /// </summary>
    public static void ToFood(RectTransform tiles, float x, int cuts, int gems, int food)
    {
        var card = Card(tiles, "Food " + food, x, _card);
        var exchange = card.SceneObject.AddComponent<GemsToFoodButton>();
        exchange.Gems = gems;
        exchange.Food = food;
        exchange.ItemImage = Picture(card, StoreArt.Meat(cuts), 40f, 240f);
        exchange.FoodText = Caption(card, "Amount", "", 190f, 52f);
        exchange.Button = PriceButton(card, "Buy", "");
        exchange.GemsText = PriceWithIcon(exchange.Button, CurrencyIcons.Gem);
    }

    /// <summary>
    /// Creates the card that a tile is built on and returns its rect, which is the parent for the
    /// captions, picture and button.
    /// </summary>
    internal static RectTransform Card(RectTransform tiles, string name, float x, Color color)
    {
        var card = UIFactory.CreateImage(tiles, name, new Vector2(StoreSections.TILE_WIDTH, StoreSections.TILE_HEIGHT), color, UiArt.Rounded);
        // Sliced drawing stretches the middle of the rounded sprite and keeps its corners in shape
        // at the tile's size.
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        var rect = card.RectTransform;
        // With anchor and pivot both at the left middle, x is the distance from the strip's left
        // edge to the card's left edge. A row therefore steps by the tile width plus its gap.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        return rect;
    }

    /// <summary>
    /// Adds one line of text across the card, with y measured from the card's middle.
    /// </summary>
    internal static Text Caption(RectTransform card, string name, string value, float y, float size)
    {
        // The box follows the font size: size 40 gives a box 56 high, and OneLine below receives
        // 24. The width leaves 10 free on either side of the card.
        var text = UiKit.Label(card, name, value, new Vector2(StoreSections.TILE_WIDTH - 20f, size + 16f), new Vector2(0f, y), size);
        return UiKit.OneLine(text, size * 0.6f);
    }

    internal static Image Picture(RectTransform card, Sprite sprite, float y, float size)
    {
        var image = UIFactory.CreateImage(card, "Picture", new Vector2(size, size), Color.White, sprite);
        image.RectTransform.AnchoredPosition = new Vector2(0f, y);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds the button at the foot of the card. The label may be empty, in which case callers fetch
    /// the Text child and treat it as the price.
    /// </summary>
    internal static Button PriceButton(RectTransform card, string name, string label)
    {
        // The centre is 70 above the card's lower edge, so a button 100 high leaves 20 beneath it.
        var button = UiKit.Button(card, label, new Vector2(StoreSections.TILE_WIDTH - 50f, 100f), UiArt.Confirm,
            new Vector2(0f, -StoreSections.TILE_HEIGHT * 0.5f + 70f), 44f);
        // UiKit.Button takes no name, so the object is named afterwards.
        button.SceneObject.Name = name;
        return button;
    }

    /// <summary>
    /// Puts a currency icon at the left of a button and returns the button's own label for the
    /// price. The button must already have a Text child, or the lookup below ends in a null
    /// reference.
    /// </summary>
    private static Text PriceWithIcon(Button button, Sprite icon)
    {
        var image = UIFactory.CreateImage(button.Transform, "Icon", new Vector2(56f, 56f), Color.White, icon);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        image.RaycastTarget = false;
        var text = button.GetComponentInChildren<Text>(true)!;
        // Moves the label's left edge in by 60, so the price is centred in the space to the right
        // instead of over the whole button.
        text.RectTransform.OffsetMin = new Vector2(60f, 0f);
        return text;
    }
}
