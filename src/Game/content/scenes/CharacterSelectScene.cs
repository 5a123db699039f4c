using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Progression.Selection;
using Varnhold.UI.Back;
using Varnhold.UI.Layout;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 9: the character selection. The three classes stand on cards of a carousel; below it the select button or
/// the ways to unlock the card in the middle; an info panel shows one class large with its description.
/// </summary>
public static class CharacterSelectScene
{
    public const string NAME = "CharactersSelect";
    public const float CARD_SPACING = 600f;

    /// <summary>The item the cards wear while the showcase outfit is on.</summary>
    public const string SHOWCASE_HELMET = "HelmetIron";
    public static readonly Vector2 CardSize = new(340, 460);

    public static void Build(Scene scene)
    {
        _ = scene;
        // A plain sky: the figures stand in the world behind the canvas, so no picture may fill the canvas.
        SceneCameras.Main(MainMenuScene.Sky);
        // Run alone (no start scene before it), the scene reads the class record and brings the sprite and popup
        // managers it uses.
        if (PlayersManager.Current is null)
        {
            PlayersManager.Reload();
            var managers = new SceneObject("Managers");
            SpriteTables.Author(new SceneObject("SpritesManager", managers.Transform).AddComponent<SpritesManager>()).InitManager();
            var popups = new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>();
            PopupTemplates.Build(popups);
            popups.InitManager();
        }
        // Alone, the heroes still wear the player's items, which come with the season content.
        SeasonContent.Ensure();
        if (TextSpriteTable.Default.Find(ClassArt.Star.Name) is null)
        {
            TextSpriteTable.Default.Add(ClassArt.Star);
        }
        var canvas = UIFactory.CreateCanvas("CharacterSelectCanvas");
        var root = canvas.Transform;
        var controller = canvas.SceneObject.AddComponent<CharactersScrollController>();
        controller.ArcherTemplate = ClassHeroTemplates.HeroArcher();
        controller.ThrowerTemplate = ClassHeroTemplates.HeroThrower();
        controller.WizardTemplate = ClassHeroTemplates.HeroWizard();
        // The showcase set: an iron cap no shop or chest gives, so the switch shows what it changes.
        if (OutfitsManager.AllItems.TryGetValue(SHOWCASE_HELMET, out var cap))
        {
            controller.ArcherHelmet = controller.ThrowerHelmet = controller.WizardHelmet = cap;
        }

        var main = UiKit.Stretched(root, "MainContent");
        controller.MainContent = main.SceneObject;
        UiKit.Label(main, "Title", "Choose your hero", new Vector2(1200, 110), new Vector2(0, 482), 72).Bold = true;
        Carousel(main, controller);
        controller.MovePrevButton = UiKit.Button(main, "<", new Vector2(130, 160), UiArt.Header, new Vector2(-850, 62), 80, false);
        controller.MoveNextButton = UiKit.Button(main, ">", new Vector2(130, 160), UiArt.Header, new Vector2(850, 62), 80, false);

        var back = UiKit.Button(root, "Back", new Vector2(260, 100), UiArt.Neutral, Vector2.Zero);
        var backRect = (RectTransform)back.Transform;
        backRect.AnchorMin = backRect.AnchorMax = new Vector2(0f, 1f);
        backRect.AnchoredPosition = new Vector2(170, -80);
        back.SceneObject.AddComponent<LoadMainScene>();
        back.SceneObject.AddComponent<BackKeyButton>();
        // The info panel and the gem confirmation register on the back-key stack: the key closes them first.
        canvas.SceneObject.AddComponent<BackButtonController>();
        controller.BackButton = back.SceneObject;

        var toggle = EquipmentToggle(main);
        controller.SwitchEquipment = toggle;

        controller.RegularBottomButtonsHolder = Holder(main, "RegularBottomButtonsHolder", new Vector2(0, -428));
        var bottom = UIFactory.CreateRect("BottomButtons", controller.RegularBottomButtonsHolder);
        bottom.SizeDelta = new Vector2(1200, 200);
        controller.BottomButtons = bottom;
        BottomButtons(bottom, controller);

        MainMenuPacks.ClosesOnBackKey(MainMenuPacks.OtherScreen(root, new Vector2(-88, -180)));
        CharacterSelectInfoPanel.Build(root, controller);
        CharacterSelectInfoPanel.Confirm(root, controller);
    }

    private static void Carousel(Transform main, CharactersScrollController controller)
    {
        var viewport = UIFactory.CreateRect("Carousel", main);
        viewport.SizeDelta = new Vector2(1600, 700);
        viewport.AnchoredPosition = new Vector2(0, 62);
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRectExtended>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Unrestricted;
        scroll.Viewport = viewport;
        var content = UIFactory.CreateRect("Content", viewport);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(600 + 2 * CARD_SPACING, CardSize.Y);
        content.AnchoredPosition = new Vector2(-300, 0);
        scroll.Content = content;
        controller.Archer = Card(content, "Archer", 0, Palette.Archer, scroll);
        controller.Thrower = Card(content, "Thrower", 1, Palette.Thrower, scroll);
        controller.Wizard = Card(content, "Wizard", 2, Palette.Wizard, scroll);
        CurrentMark(controller.Archer, CharacterKind.Archer);
        CurrentMark(controller.Thrower, CharacterKind.Throwr);
        CurrentMark(controller.Wizard, CharacterKind.Wizard);
    }

    // Children in the order the controller reads them: 0 name plate, 1 level, 2 frame, 3 scroll-to, 4 info.
    private static RectTransform Card(RectTransform content, string name, int index, Color hue, ScrollRect scroll)
    {
        var card = UIFactory.CreateRect(name, content);
        card.AnchorMin = card.AnchorMax = new Vector2(0f, 0.5f);
        card.SizeDelta = CardSize;
        card.AnchoredPosition = new Vector2(300 + index * CARD_SPACING, 0);
        var plate = UiKit.Panel(card, "NamePlate", new Vector2(CardSize.X, 116), hue, new Vector2(0, -CardSize.Y / 2 + 58));
        UiKit.Label(plate.Transform, "Name", name, new Vector2(CardSize.X - 20, 56), new Vector2(0, 22), 44).Bold = true;
        UiKit.Label(card, "Level", "", new Vector2(CardSize.X - 20, 44), new Vector2(0, -CardSize.Y / 2 + 32), 30);
        // A thin frame only: the figure stands in the world behind the canvas, so a filled card would hide it.
        var frame = UiKit.Panel(card, "Frame", CardSize, hue.WithAlpha(0.12f));
        frame.RaycastTarget = false;
        var scrollTo = UIFactory.CreateImage(card, "ScrollTo", CardSize, Color.White.WithAlpha(0f));
        scrollTo.SceneObject.AddComponent<Button>();
        var info = UiKit.Button(card, "i", new Vector2(64, 64), UiArt.Accent, new Vector2(CardSize.X / 2 - 44, CardSize.Y / 2 - 44), 42, false);
        info.SceneObject.AddComponent<CharacterSelectButtonHandler>().ScrollRect = scroll;
        return card;
    }

    // A gold ribbon under the card of the class the player fights with (child 5, after the info button); that card
    // shows no select or unlock buttons, so the place below it is free.
    private static void CurrentMark(RectTransform card, CharacterKind kind)
    {
        var ribbon = UiKit.Panel(card, "CurrentClass", new Vector2(CardSize.X - 40, 60), UiArt.Gold, new Vector2(0, -CardSize.Y / 2 - 40));
        ribbon.RaycastTarget = false;
        var text = UiKit.Label(ribbon.Transform, "Label", "Your class", new Vector2(CardSize.X - 60, 56), Vector2.Zero, 34);
        text.Bold = true;
        text.Color = UiArt.Window;
        ribbon.SceneObject.AddComponent<CurrentClassMark>().Kind = kind;
    }

    private static Toggle EquipmentToggle(Transform main)
    {
        var box = UiKit.Panel(main, "SwitchEquipment", new Vector2(480, 90), UiArt.Header, new Vector2(690, -460));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        // The empty box stays when the toggle is off; only the check inside it comes and goes.
        var frame = UIFactory.CreateImage(box.Transform, "Box", new Vector2(60, 60), UiArt.Window, UiArt.Rounded);
        frame.RectTransform.AnchorMin = frame.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        frame.RectTransform.AnchoredPosition = new Vector2(50, 0);
        frame.RaycastTarget = false;
        // A plain toggle, not a game button: it clicks on its own, either way it is switched.
        box.SceneObject.AddComponent<UIClickSound>();
        var check = UIFactory.CreateImage(box.Transform, "Check", new Vector2(56, 56), UiArt.Confirm, UiArt.Rounded);
        check.RectTransform.AnchorMin = check.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        check.RectTransform.AnchoredPosition = new Vector2(50, 0);
        toggle.Graphic = check;
        var label = UiKit.OneLine(UiKit.Label(box.Transform, "Label", "Showcase outfit", new Vector2(380, 80), new Vector2(35, 0), 34), 22);
        label.RaycastTarget = false;
        return toggle;
    }

    private static RectTransform Holder(Transform parent, string name, Vector2 at)
    {
        var holder = UIFactory.CreateRect(name, parent);
        holder.SizeDelta = new Vector2(1200, 200);
        holder.AnchoredPosition = at;
        return holder;
    }

    private static void BottomButtons(RectTransform bottom, CharactersScrollController controller)
    {
        controller.SelectButton = UiKit.Button(bottom, "Select", new Vector2(420, 120), UiArt.Confirm, Vector2.Zero, 56);
        var block = UIFactory.CreateRect("UnlockBlock", bottom);
        block.SizeDelta = new Vector2(1200, 200);
        controller.UnlockBlock = block.SceneObject;
        controller.StarsMessageText = UiKit.Label(block, "StarsMessage", "", new Vector2(1100, 56), new Vector2(0, 88), 36);
        var stars = UiKit.Button(block, "StarsButton", new Vector2(340, 110), UiArt.Header, new Vector2(-200, 0), 44, false);
        controller.UnlockStarsButton = stars;
        controller.StarsUnlockText = stars.GetComponentInChildren<Text>(true);
        Icon(stars.Transform, ClassArt.Star);

        var gems = UiKit.Button(block, "GemsButton", new Vector2(340, 110), UiArt.Accent, new Vector2(200, 0), 44, false);
        controller.UnlockGemsButton = gems;
        controller.UnlockGemsButtonGO = gems.SceneObject;
        controller.GemsUnlockText = gems.GetComponentInChildren<Text>(true);
        Icon(gems.Transform, UiArt.Gem);

        var ads = UiKit.Button(block, "Watch ad", new Vector2(340, 110), UiArt.Accent, new Vector2(200, 0), 40);
        controller.UnlockAdsButton = ads;
        controller.UnlockAdsButtonGO = ads.SceneObject;
    }

    private static void Icon(Transform button, Sprite sprite)
    {
        var icon = UIFactory.CreateImage(button, "Icon", new Vector2(64, 64), Color.White, sprite);
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(50, 0);
        icon.RaycastTarget = false;
        if (button.SceneObject.GetComponentInChildren<Text>(true) is { } text)
        {
            text.RectTransform.OffsetMin = new Vector2(70, 0);
        }
    }
}
