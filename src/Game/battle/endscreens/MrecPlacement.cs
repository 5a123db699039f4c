using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// Places the medium-rectangle ad beside an end screen: the screen's window gives up the right edge to it, a room
/// left too narrow shrinks it and drops its back button, and the screen holds the ad on while it lives.
/// </summary>
public static class MrecPlacement
{
    public const string LEVELS_SCENE = "LevelsGameScene";
    public const float NARROW_WINDOW = 800f;
    public const float NARROW_SCALE = 0.8f;

    /// <summary>Tries to place the ad beside <paramref name="window"/>; true when it was placed.</summary>
    public static bool TryPlace(SceneComponent screen, RectTransform? window, Button? backButton, int level)
    {
        var config = RemoteConfigStoreConfig.MrecAdConfig;
        if (window is null || DungeonsManager.IsDungeon || !Purchases.IsAdMobActive || !Start_Admob.CanShowMrecAd
            || config is not { IsEnabled: true } || SceneManager.ActiveScene.Name != LEVELS_SCENE
            || (config.ShowOnLevelsOnly.Count > 0 && !config.ShowOnLevelsOnly.Contains(level)))
        {
            return false;
        }
        // The window keeps its size and moves to the middle of the screen left of the ad, shrunk when it does not fit.
        var free = 1f - Start_Admob.MREC_WIDTH_SHARE;
        window.AnchorMin = window.AnchorMax = new Vector2(free / 2f, 0.5f);
        window.AnchoredPosition = Vector2.Zero;
        var room = (window.ParentRect?.Rect.Width ?? 1920f) * free;
        var scale = MathF.Min(1f, room / MathF.Max(1f, window.SizeDelta.X));
        if (room < NARROW_WINDOW)
        {
            scale = MathF.Min(scale, NARROW_SCALE);
            if (backButton is not null)
            {
                var group = backButton.SceneObject.GetComponent<CanvasGroup>() ?? backButton.SceneObject.AddComponent<CanvasGroup>();
                group.Alpha = 0f;
                group.BlocksRaycasts = false;
                group.Interactable = false;
            }
            if (RateUsVictoryPanel.Instance?.Panel is { } rate)
            {
                rate.AnchoredPosition = new Vector2(-85f, 110f);
            }
        }
        window.LocalScale = new Vector3(scale, scale, 1f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(window);
        Start_Admob.MrecAdActivator.Activate(screen.SceneObject.InstanceId, screen.SceneObject.Name);
        return true;
    }

    /// <summary>Lets go of the ad when the screen goes.</summary>
    public static void Withdraw(SceneComponent screen) => Start_Admob.MrecAdActivator.TryDeactivate(screen.SceneObject.InstanceId);
}
