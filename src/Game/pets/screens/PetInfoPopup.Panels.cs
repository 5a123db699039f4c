/*
 * Handles the upgrade button, the panel slide and both ways of closing the popup. Close shrinks
 * the holder and leaves the cleanup to FinishClose when the animation ends, while ForceClose
 * cleans up at once. The unlock and upgrade handlers refresh the popup or close it, and the slide
 * itself is left to _panels.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.Pets.Screens;

// The upgrade button, the upgrade panel's slide and the close.
public sealed partial class PetInfoPopup
{
    public void ShowUpgradeButton(float delay)
    {
        var unlocked = _petData is { IsUnlocked: true };
        UpgradeButton?.SceneObject.SetActive(unlocked);
        UpgradeButtonParticle?.SetActive(false);
        if (!unlocked || _upgradeBttnRect is not { } button)
        {
            return;
        }
        // A running tween would keep writing the scale, so it ends before the button is set to
        // zero and grown again. The effect stays off until the growth is done.
        UiMotion.Kill(button);
        button.LocalScale = Vector3.Zero;
        UiMotion.ScaleTo(UpgradeButton!, button, Vector3.One, OPEN_TIME, Ease.OutBack, false, delay, ToggleUpgradeButtonParticle);
    }

    /// <summary>The effect shows while the next level is affordable.</summary>
    public void ToggleUpgradeButtonParticle()
    {
        if (UpgradeButtonParticle is null || _petData is not { IsUnlocked: true })
        {
            return;
        }
        // The maximum level is tested first, so no cost is asked for when there is no next level.
        var affordable = PetsUpgradePanel is not null && !PetsUpgradePanel.IsMaxLevel()
            && Currency.Gems.Value >= PetsUpgradePanel.GetUpgradeCost();
        UpgradeButtonParticle.SetActive(affordable);
    }

    public void TogglePanels()
    {
        if (IsUIPopupOpen)
        {
            _panels?.Toggle();
        }
    }

    /// <summary>Slides the upgrade panel out.</summary>
    public void OpenSetBonusPanel() => _panels?.Open();

    /// <summary>Slides the upgrade panel back in.</summary>
    public void CloseSetPanelBonus() => _panels?.Close();

    /// <summary>The information panel goes to <paramref name="leftPos"/>, the upgrade panel to <paramref name="rightPos"/>; the button waits for the slide.</summary>
    public void MovePanels(float leftPos, float rightPos) => _panels?.Move(leftPos, rightPos);

    private void SetUpgradeButtonOn(bool on)
    {
        if (UpgradeButton is not null)
        {
            UpgradeButton.Enabled = on;
        }
    }

    public void ResetPanels() => _panels?.Reset();

    /// <summary>Closes the popup: it shrinks away and goes back to its pool.</summary>
    public void Close()
    {
        if (IsUIPopupOpen)
        {
            PopupsManager.HasOpenedPopup = false;
            SetModalOpen(false);
            ToggleButtonsInteractable(false);
            PlaySound.CloseWindow();
            ShrinkAway(PanelsHolder, OPEN_TIME, FinishClose);
        }
        // Cleared even when the popup was not open.
        IsWindowOpened = false;
    }

    private void FinishClose()
    {
        OnCloseAction?.Invoke();
        ReturnToStack();
        if (PanelsHolder is not null)
        {
            // The shrink leaves the holder small, so its scale is restored for the next time the
            // popup is taken from the pool.
            PanelsHolder.LocalScale = Vector3.One;
        }
        UIParameters?.ClearParamsObjects();
        ResetPanels();
        PetsUpgradePanel?.OnClose();
        KillPanelTweens();
    }

    protected override void ForceClose()
    {
        base.ForceClose();
        IsWindowOpened = false;
        PopupsManager.HasOpenedPopup = false;
        UIParameters?.ClearParamsObjects();
        PetsUpgradePanel?.OnClose();
        KillPanelTweens();
        ResetPanels();
    }

    private void KillPanelTweens()
    {
        _panels?.Kill();
        if (_upgradeBttnRect is not null)
        {
            UiMotion.Kill(_upgradeBttnRect);
            // A killed tween can stop halfway, so the button is put back to full size.
            _upgradeBttnRect.LocalScale = Vector3.One;
        }
    }

    private void OnUnlock() => Close();

    private void OnUnlockByAds(PetData record)
    {
        if (record != _petData)
        {
            return;
        }
        // Unlike OnUnlock, this keeps the popup open and swaps its buttons. Dropping the ready
        // handler stops a later video from refreshing the ads button.
        SetButtons();
        ShowUpgradeButton(0f);
        Services.Start_Admob.RemoveReadyHandler(ShowAdButton);
    }

    private void OnUpgrade()
    {
        SetLevel();
        UpdateParameters();
        // The new level has its own cost, so the effect is decided again after the level is
        // updated.
        ToggleUpgradeButtonParticle();
    }
}
