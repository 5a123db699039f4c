/*
 * Manages two panels under one object: the main popup with the missing stars, and the panel shown
 * after a watched advertisement. Open shows the first; WatchAds leads to OnAdWatchHandle, which
 * unlocks the modes through Requirements and swaps the panels. The two private flags record which
 * panel is up, and Escape relies on them. Both panels close through CloseAnimation and
 * DisableObjects. PopupsManager.HasOpenedPopup is shared with other popups, so each way out has to
 * clear it.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Battle.Modes;

/// <summary>The popup of the locked game-modes button: the stars still needed, and an advertisement that opens the gate for good.</summary>
public sealed class GameModesMainMenuPopup : SceneComponent
{
    public GameModesRequirement? Requirements;
    public Button? AdsButton;
    public SceneObject? AdsButtonGO;
    public Button? StarsButtonButton;
    public Button? SceneOpenButton;
    public Text? StarsText;
    public Text? InfoText;
    public SceneObject? MainPopup;
    public SceneObject? AdsWatchedPopup;

    private bool _isOpened;
    private bool _isAdsPanelOpened;

    public bool IsOpened => _isOpened;

    protected override void OnFirstFrame()
    {
        AdsButton?.OnClick.RemoveAllListeners();
        StarsButtonButton?.OnClick.RemoveAllListeners();
        SceneOpenButton?.OnClick.RemoveAllListeners();
        AdsButton?.OnClick.AddListener(WatchAds);
        StarsButtonButton?.OnClick.AddListener(ShowNotReachedStarsPopup);
        SceneOpenButton?.OnClick.AddListener(() =>
        {
            // This way out doesn't pass through DisableObjects, so the shared flag is cleared by
            // hand.
            PopupsManager.HasOpenedPopup = false;
            Requirements?.OpenGameModesScane();
        });
        // Sets the ad button's visibility for this moment only; call it again when readiness
        // changes. WatchAds checks once more on the tap.
        HandleWatchAdButton();
    }

    protected override void OnTick()
    {
        if (!GameInput.GetKeyDown(Key.Escape))
        {
            return;
        }
        // ShowAfterAdsPopup clears this flag, so Escape falls through to the second branch while
        // the ads panel is up.
        if (_isOpened)
        {
            CloseAnimation();
        }
        else if (_isAdsPanelOpened)
        {
            CloseAdsPanel();
        }
    }

    public void HandleWatchAdButton() => AdsButtonGO?.SetActive(Start_Admob.IsRewardedVideoReady);

    public void ToggleAdButton() => AdsButtonGO?.SetActive(true);

    public void Open()
    {
        if (_isOpened)
        {
            return;
        }
        _isOpened = true;
        SceneObject.SetActive(true);
        MainPopup?.SetActive(true);
        SetStarsText();
        UINodesHolder.ForceSetNode(NodeType.EndlessGameModePopup);
        PopupsManager.HasOpenedPopup = true;
    }

    public void Close() => CloseAnimation();

    public void CloseAnimation()
    {
        // With no main popup there is nothing to shrink, so closing finishes at once.
        if (MainPopup is null)
        {
            DisableObjects();
            return;
        }
        // The popup still counts as open until the shrinking ends and DisableObjects runs, so a
        // call to Open in between is ignored.
        MainPopup.Transform.ScaleTo(0f, 0.25f).SetEase(Ease.InBack).LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnComplete(DisableObjects);
    }

    public void CloseAdsPanel()
    {
        // Cleared before the animation, so a second Escape during it finds neither flag set and
        // does nothing.
        _isAdsPanelOpened = false;
        AdsWatchedPopup?.SetActive(false);
        CloseAnimation();
    }

    public void DisableObjects()
    {
        _isOpened = false;
        SceneObject.SetActive(false);
        MainPopup?.SetActive(false);
        if (MainPopup is not null)
        {
            // The closing animation ends at scale zero; without this reset the next Open would
            // show a popup too small to see.
            MainPopup.Transform.LocalScale = Vector3.One;
        }
        PopupsManager.HasOpenedPopup = false;
    }

    public void SetStarsText()
    {
        if (StarsText is not null)
        {
            StarsText.Value = GameModesRequirement.GetStarsText();
        }
        if (InfoText is not null)
        {
            InfoText.Value = StarsToUnlock();
        }
    }

    private static string StarsToUnlock() =>
        string.Format(CultureInfo.InvariantCulture, Strings.StarsToUnlock, GameModesRequirement.StarsRequirement);

    public void WatchAds()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (Start_Admob.IsRewardedVideoReady)
        {
            Start_Admob.ShowRewardedVideoWithCallback(this, OnAdWatchHandle);
        }
    }

    public void OnAdWatchHandle(bool watched)
    {
        if (!watched)
        {
            return;
        }
        // The unlock is stored before the panel appears, so it holds however the player leaves
        // that panel.
        Requirements?.ForceUnlock();
        ShowAfterAdsPopup();
    }

    public void ShowAfterAdsPopup()
    {
        PopupsManager.HasOpenedPopup = true;
        AdsWatchedPopup?.SetActive(true);
        _isAdsPanelOpened = true;
        // Only the flags change hands here. The component's own object stays active, since the ads
        // panel is still in use and OnTick must keep reading Escape.
        _isOpened = false;
        MainPopup?.SetActive(false);
    }

    public void ShowNotReachedStarsPopup()
    {
        // The shared flag is lowered just for the warning call and raised again afterwards,
        // because this popup itself stays open.
        PopupsManager.HasOpenedPopup = false;
        PopupsManager.ShowWarningPopup(StarsToUnlock(), CharacterKind.None, null);
        PopupsManager.HasOpenedPopup = true;
    }
}
