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
    public const float SLIDE_DISTANCE = 200f;
    public const float SLIDE_TIME = 0.25f;

    public void ShowUpgradeButton(float delay)
    {
        var unlocked = _petData is { IsUnlocked: true };
        UpgradeButton?.SceneObject.SetActive(unlocked);
        UpgradeButtonParticle?.SetActive(false);
        if (!unlocked || _upgradeBttnRect is not { } button)
        {
            return;
        }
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
        var affordable = PetsUpgradePanel is not null && !PetsUpgradePanel.IsMaxLevel()
            && Currency.Gems.Value >= PetsUpgradePanel.GetUpgradeCost();
        UpgradeButtonParticle.SetActive(affordable);
    }

    public void TogglePanels()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        if (_isSetBonusPanelOpen)
        {
            CloseSetPanelBonus();
        }
        else
        {
            OpenSetBonusPanel();
        }
    }

    /// <summary>Slides the upgrade panel out.</summary>
    public void OpenSetBonusPanel()
    {
        _isSetBonusPanelOpen = true;
        MovePanels(SLIDE_DISTANCE, -SLIDE_DISTANCE);
    }

    /// <summary>Slides the upgrade panel back in.</summary>
    public void CloseSetPanelBonus()
    {
        _isSetBonusPanelOpen = false;
        MovePanels(0f, 0f);
    }

    /// <summary>The information panel goes to <paramref name="leftPos"/>, the upgrade panel to <paramref name="rightPos"/>; the button waits for the slide.</summary>
    public void MovePanels(float leftPos, float rightPos)
    {
        if (UpgradeButton is not null)
        {
            UpgradeButton.Enabled = false;
        }
        if (_outfitWindowRect is { } info)
        {
            UiMotion.Kill(info);
            UiMotion.AnchorTo(this, info, new Vector2(leftPos, info.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false);
        }
        if (_setBonusWindowRect is { } panel && PetsUpgradePanel is { } owner)
        {
            UiMotion.Kill(panel);
            UiMotion.AnchorTo(owner, panel, new Vector2(rightPos, panel.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false, 0f, EnableUpgradeButton);
        }
        else
        {
            EnableUpgradeButton();
        }
    }

    private void EnableUpgradeButton()
    {
        if (UpgradeButton is not null)
        {
            UpgradeButton.Enabled = true;
        }
    }

    public void ResetPanels()
    {
        if (_outfitWindowRect is { } info)
        {
            info.AnchoredPosition = new Vector2(0f, info.AnchoredPosition.Y);
        }
        if (_setBonusWindowRect is { } panel)
        {
            panel.AnchoredPosition = new Vector2(0f, panel.AnchoredPosition.Y);
        }
    }

    /// <summary>Closes the popup: it shrinks away and goes back to its pool.</summary>
    public void Close()
    {
        if (IsUIPopupOpen)
        {
            PopupsManager.HasOpenedPopup = false;
            SetModalOpen(false);
            ToggleButtonsInteractable(false);
            PlaySound.CloseWindow();
            if (PanelsHolder is not null && SceneObject.ActiveInHierarchy)
            {
                UiMotion.ScaleTo(this, PanelsHolder, Vector3.Zero, OPEN_TIME, Ease.InBack, false, 0f, FinishClose);
            }
            else
            {
                FinishClose();
            }
        }
        IsWindowOpened = false;
    }

    private void FinishClose()
    {
        OnCloseAction?.Invoke();
        ReturnToStack();
        if (PanelsHolder is not null)
        {
            PanelsHolder.LocalScale = Vector3.One;
        }
        UIParameters?.ClearParamsObjects();
        _isSetBonusPanelOpen = false;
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
        _isSetBonusPanelOpen = false;
        KillPanelTweens();
        ResetPanels();
    }

    private void KillPanelTweens()
    {
        if (_outfitWindowRect is not null)
        {
            UiMotion.Kill(_outfitWindowRect);
        }
        if (_setBonusWindowRect is not null)
        {
            UiMotion.Kill(_setBonusWindowRect);
        }
        if (_upgradeBttnRect is not null)
        {
            UiMotion.Kill(_upgradeBttnRect);
            _upgradeBttnRect.LocalScale = Vector3.One;
        }
        EnableUpgradeButton();
    }

    private void OnUnlock() => Close();

    private void OnUnlockByAds(PetData record)
    {
        if (record != _petData)
        {
            return;
        }
        SetButtons();
        ShowUpgradeButton(0f);
        Services.Start_Admob.RemoveReadyHandler(ShowAdButton);
    }

    private void OnUpgrade()
    {
        SetLevel();
        UpdateParameters();
        ToggleUpgradeButtonParticle();
    }
}
