/*
 * Builds the mailbox interface in code and leaves it hidden. Build makes the mail button with its
 * badge on the settings panel, then the mailbox node with a MailController on it, and hands that
 * controller the badge, the list, the row template and the empty-list label. Row makes that one
 * template, whose MailRow holds its texts and claim button. Badge, row and node all end up
 * inactive, so whatever shows one of them has to activate it.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Navigation;

namespace Varnhold.Content.Scenes;

/// <summary>The mailbox: a button in the mini settings menu with its new-mail dot, and the window it opens.</summary>
public static class MainMenuMail
{
    private static readonly Vector2 _windowSize = new(1300, 900);
    private static readonly Color _row = new(0.22f, 0.26f, 0.35f);

    public static void Build(Transform mini, Transform panel, Vector2 buttonPosition)
    {
        var button = MainMenuScene.OpenButton(panel, "Mail", NodeType.Mail, new Vector2(360, 100), UiArt.Header, buttonPosition);
        var envelope = UIFactory.CreateImage(button.Transform, "Envelope", new Vector2(70, 50), Color.White, MailArt.Envelope);
        envelope.RectTransform.AnchorMin = envelope.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        envelope.RectTransform.AnchoredPosition = new Vector2(60, 0);
        envelope.RaycastTarget = false;
        var badge = UIFactory.CreateImage(button.Transform, "NewMailBadge", new Vector2(48, 48), Color.White, MailArt.Badge);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = new Vector2(1f, 1f);
        badge.RectTransform.AnchoredPosition = new Vector2(-12, -12);
        badge.RaycastTarget = false;
        badge.SceneObject.SetActive(false);

        var node = MainMenuScene.Node(mini, "Mailbox", NodeType.Mail, true);
        var window = MainMenuPanels.Window(node, "Mailbox", _windowSize);
        // The controller sits on the mailbox node while its badge hangs on a button under panel,
        // so hiding the mailbox does not hide the badge.
        var mail = node.SceneObject.AddComponent<MailController>();
        mail.SettingsBadge = badge.SceneObject;
        var list = UIFactory.CreateRect("List", window);
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 1f);
        list.SizeDelta = new Vector2(_windowSize.X - 80, 0);
        list.AnchoredPosition = new Vector2(0, -230);
        mail.List = list;
        // Keep this above the card height set in Row: 150 against 134 leaves 16 units between
        // neighbouring rows.
        mail.RowHeight = 150f;
        mail.RowTemplate = Row(list);
        mail.EmptyText = UiKit.Label(window, "Empty", MailController.NO_MAIL, new Vector2(1000, 80), new Vector2(0, 40), 48).SceneObject;
        MainMenuScene.BackButton(window, NodeType.Mail, new Vector2(0, -380));
        node.SceneObject.SetActive(false);
    }

    private static MailRow Row(Transform list)
    {
        var card = UiKit.Panel(list, "MailRow", new Vector2(_windowSize.X - 80, 134), _row);
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        // With anchor and pivot both at the top centre, a row's Y offset is the distance of its
        // top edge from the list's top: 0 for a first row, -150 for a second one at the RowHeight
        // given in Build.
        card.RectTransform.Pivot = new Vector2(0.5f, 1f);
        card.RaycastTarget = false;
        var icon = UIFactory.CreateImage(card.Transform, "Envelope", new Vector2(112, 80), Color.White, MailArt.Envelope);
        icon.RectTransform.AnchoredPosition = new Vector2(-520, 0);
        icon.RaycastTarget = false;
        var row = card.SceneObject.AddComponent<MailRow>();
        row.HeaderText = UiKit.OneLine(UiKit.Label(card.Transform, "Header", "", new Vector2(700, 60), new Vector2(-60, 28), 44, TextAnchor.MiddleLeft), 28);
        row.HeaderText.Color = UiArt.Gold;
        row.ContentsText = UiKit.OneLine(UiKit.Label(card.Transform, "Contents", "", new Vector2(700, 50), new Vector2(-60, -32), 36, TextAnchor.MiddleLeft), 24);
        row.ClaimButton = UiKit.Button(card.Transform, "Claim", new Vector2(260, 96), UiArt.Confirm, new Vector2(460, 0));
        // Bound by target object and method name, so the name must match a method of MailRow;
        // nameof turns a missed rename into a compile error.
        row.ClaimButton.OnClick.AddPersistentListener(row, nameof(MailRow.Claim));
        card.SceneObject.SetActive(false);
        return row;
    }
}
