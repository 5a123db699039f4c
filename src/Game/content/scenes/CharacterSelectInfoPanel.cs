/*
 * Builds two overlays of the hero selection under the given root and hands their parts to the
 * CharactersScrollController. CharacterSelectScene calls Build and then Confirm with the same
 * controller, which must already exist because its HideInfo is wired in as a callback. Closing is
 * set up here, while the class name, the price and the purchase are left to the controller through
 * the references it receives.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression.Selection;
using Varnhold.UI.Back;

namespace Varnhold.Content.Scenes;

/// <summary>The character selection's info panel (one class large, with its description) and its gem confirmation.</summary>
public static class CharacterSelectInfoPanel
{
    /// <summary>
    /// The order is archer, thrower, wizard, the same as the card indexes 0 to 2 in
    /// CharacterSelectScene. The position counts: entry i becomes ClassInfos[i], and the array's
    /// length sets how many labels are built.
    /// </summary>
    public static readonly string[] Descriptions =
    [
        "The archer pulls the bow harder the longer you drag: long, precise shots and headshots from afar.",
        "The thrower hurls axes in high arcs and carries a shield. Tough: more health than any other class.",
        "The wizard casts bolts of energy and spells. A deep well of mana, and more of it with every level.",
    ];

    public static void Build(Transform root, CharactersScrollController controller)
    {
        var panel = UiKit.Stretched(root, "AdditionalInfo");
        controller.AdditionalInfo = panel.SceneObject;
        // The back key and the Back button below both run HideInfo, so the panel closes the same
        // way by either route.
        panel.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = controller.HideInfo;
        // No window behind the figure: it stands in the world, behind the canvas, on the left.
        var header = UiKit.Panel(panel, "Header", new Vector2(1300, 120), UiArt.Header, new Vector2(60, 380));
        controller.AdditionalInfoHeader = UiKit.Label(header.Transform, "HeaderText", "", new Vector2(900, 110), new Vector2(40, 0), 64);
        controller.AdditionalInfoHeader.Bold = true;
        var icon = UIFactory.CreateImage(header.Transform, "ClassIcon", new Vector2(96, 96), Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(-380, 0);
        icon.RaycastTarget = false;
        controller.AdditionalInfoHeaderClassIcon = icon;
        // Only an empty rectangle that marks the figure's place, left of the description window.
        var holder = UIFactory.CreateRect("CharacterHolderInfo", panel);
        holder.SizeDelta = new Vector2(520, 700);
        holder.AnchoredPosition = new Vector2(-480, -40);
        controller.CharacterHolderInfo = holder;
        var window = UiKit.Panel(panel, "Description", new Vector2(900, 560), UiArt.Window, new Vector2(300, 20));
        controller.ClassInfos = new SceneObject[Descriptions.Length];
        // The labels share one position, so two active at once would overlap. The controller gets
        // their scene objects, which lets it switch a whole text on or off by class.
        for (var i = 0; i < Descriptions.Length; i++)
        {
            var text = UiKit.Label(window.Transform, "ClassInfo" + i, Descriptions[i], new Vector2(820, 300), new Vector2(0, 110), 44,
                TextAnchor.UpperLeft);
            controller.ClassInfos[i] = text.SceneObject;
        }
        // Heights inside the window must not collide: the description covers -40 to 260, this
        // label -125 to -55 and the Back button -250 to -150.
        var selected = UiKit.Label(window.Transform, "SelectedClassText", "Your class", new Vector2(820, 70), new Vector2(0, -90), 46);
        selected.Color = UiArt.Gold;
        controller.SelectedClassText = selected.SceneObject;

        var back = UiKit.Button(window.Transform, "Back", new Vector2(260, 100), UiArt.Neutral, new Vector2(0, -200));
        back.OnClick.AddListener(controller.HideInfo);
        controller.AdditionalPanelBackButton = back.SceneObject;
        var holderBottom = UIFactory.CreateRect("InfoBottomButtonsHolder", window.Transform);
        holderBottom.SizeDelta = new Vector2(1200, 200);
        // Lies below its parent window: the window ends at -280 and the holder spans -300 to -500.
        // As a child it still moves and hides with the window.
        holderBottom.AnchoredPosition = new Vector2(0, -400);
        controller.InfoBottomButtonsHolder = holderBottom;
    }

    /// <summary>
    /// Builds the gem confirmation. Cancel and the back key only deactivate the window, so the same
    /// objects serve the next time it is shown.
    /// </summary>
    public static void Confirm(Transform root, CharactersScrollController controller)
    {
        var node = UiKit.Stretched(root, "ConfirmWindow");
        UiKit.Backdrop(node, "Backdrop");
        var window = UiKit.Panel(node, "Window", new Vector2(900, 500), UiArt.Window);
        // The {0} slot is not filled in here and the cost below starts empty; the controller holds
        // both texts.
        controller.ConfirmMessageTF = UiKit.Label(window.Transform, "Message", "Unlock {0} for gems?", new Vector2(820, 140), new Vector2(0, 130), 52);
        var cost = UiKit.Label(window.Transform, "Cost", "", new Vector2(400, 80), new Vector2(0, 20), 56);
        cost.Color = UiArt.Gold;
        controller.ConfirmGemsCostText = cost;
        // Buy gets no listener here, unlike Cancel; the controller receives the button itself.
        controller.ConfirmBuyButton = UiKit.Button(window.Transform, "Buy", new Vector2(280, 100), UiArt.Confirm, new Vector2(-170, -150));
        var cancel = UiKit.Button(window.Transform, "Cancel", new Vector2(280, 100), UiArt.Cancel, new Vector2(170, -150));
        var confirm = node.SceneObject;
        cancel.OnClick.AddListener(() => confirm.SetActive(false));
        node.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = () => confirm.SetActive(false);
        controller.ConfirmWindow = confirm;
        var notEnough = UiKit.Stretched(root, "NotEnoughWindow");
        controller.NotEnoughWindow = notEnough.SceneObject;
    }
}
