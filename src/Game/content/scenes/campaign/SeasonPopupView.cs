/*
 * Builds the level map's season popup and returns its SeasonsInfoPopup component with the widgets
 * stored in its fields. Title, message and picture start empty, and no click handlers are attached
 * here, so the component has to supply both before the popup is of use. The caller passes the
 * world map controller, which the popup keeps.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The level map's season popup: title, season picture, message, OK and close, and the end-of-campaign links.</summary>
public static class SeasonPopupView
{
    public static SeasonsInfoPopup Build(Transform canvas, WorldMapController worldMap)
    {
        var root = UiKit.Stretched(canvas, "SeasonsInfoPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1000, 720), UiArt.Window).RectTransform;
        var popup = root.SceneObject.AddComponent<SeasonsInfoPopup>();
        popup.worldMapController = worldMap;
        popup.Window = window;
        UiKit.Panel(window, "HeaderRow", new Vector2(940, 110), UiArt.Header, new Vector2(0, 285));
        popup.HeaderTextUI = UiKit.Label(window, "Header", "", new Vector2(800, 100), new Vector2(0, 285), 58);
        popup.HeaderTextUI.Bold = true;
        // Created without a sprite, because the picture depends on the season being announced.
        popup.SeasonIcon = UIFactory.CreateImage(window, "SeasonIcon", new Vector2(220, 220), Color.White);
        popup.SeasonIcon.RectTransform.AnchoredPosition = new Vector2(0, 100);
        popup.SeasonIcon.RaycastTarget = false;
        popup.TextUI = UiKit.Label(window, "Text", "", new Vector2(940, 200), new Vector2(0, -95), 38);
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(280, 100), UiArt.Confirm, new Vector2(0, -270));
        popup.ButtonClose = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(410, 285), 50, translated: false);
        // Its two buttons lie at the height of OK and overlap it: Rate the game covers x -420 to
        // -20 and OK -140 to 140. Show the panel or OK, not both.
        var social = UiKit.Stretched(window, "SocialPanel");
        popup.SocialPanel = social.SceneObject;
        popup.RateGameButton = UiKit.Button(social, "Rate the game", new Vector2(400, 100), UiArt.Accent, new Vector2(-220, -270), 38);
        popup.FacebookButton = UiKit.Button(social, "Game page", new Vector2(400, 100), UiArt.Header, new Vector2(220, -270), 38);
        // Hidden at first, so the popup opens in its plain form unless the links are switched on.
        social.SceneObject.SetActive(false);
        return popup;
    }
}
