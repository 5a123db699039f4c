using System.Numerics;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.Inventory.Screens;

// The set panel slides out from behind the item panel and back.
public partial class OutfitInfoWindowController
{
    public const float SLIDE_DISTANCE = 200f;
    public const float SLIDE_TIME = 0.25f;

    public void InitSetBonusPanel(Outfit item)
    {
        var isSet = IsSetItem(item);
        ToggleSetBonusButton(isSet);
        if (!isSet)
        {
            return;
        }
        Bind(SetBonusButton, TogglePanels);
        OutfitSetInfoController?.Init(item);
    }

    public static bool IsSetItem(Outfit? item) => item is ArmorOutfit { SetBonuses.Count: > 0 };

    public void ToggleSetBonusButton(bool isOn) => SetBonusButton?.SceneObject.SetActive(isOn);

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

    public void OpenSetBonusPanel()
    {
        _isSetBonusPanelOpen = true;
        MovePanels(SLIDE_DISTANCE, -SLIDE_DISTANCE);
    }

    public void CloseSetPanelBonus()
    {
        _isSetBonusPanelOpen = false;
        MovePanels(0f, 0f);
    }

    /// <summary>The item panel goes to <paramref name="leftPos"/> and the set panel to <paramref name="rightPos"/>; the button waits for the slide.</summary>
    public void MovePanels(float leftPos, float rightPos)
    {
        if (SetBonusButton is not null)
        {
            SetBonusButton.Interactable = false;
        }
        if (_outfitWindowRect is { } item)
        {
            UiMotion.Kill(item);
            UiMotion.AnchorTo(this, item, new Vector2(leftPos, item.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false);
        }
        if (_setBonusWindowRect is { } set)
        {
            UiMotion.Kill(set);
            UiMotion.AnchorTo(this, set, new Vector2(rightPos, set.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false, 0f, () =>
            {
                if (SetBonusButton is not null)
                {
                    SetBonusButton.Interactable = true;
                }
            });
        }
    }

    public void ResetPanels()
    {
        if (_outfitWindowRect is { } item)
        {
            item.AnchoredPosition = new Vector2(0f, item.AnchoredPosition.Y);
        }
        if (_setBonusWindowRect is { } set)
        {
            set.AnchoredPosition = new Vector2(0f, set.AnchoredPosition.Y);
        }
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
        if (SetBonusButton is not null)
        {
            SetBonusButton.Interactable = true;
        }
    }
}
