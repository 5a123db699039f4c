
namespace Varnhold.Inventory.Screens;

// The set panel slides out from behind the item panel and back.
public partial class OutfitInfoWindowController
{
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
        if (IsUIPopupOpen)
        {
            _panels?.Toggle();
        }
    }

    public void OpenSetBonusPanel() => _panels?.Open();

    public void CloseSetPanelBonus() => _panels?.Close();

    /// <summary>The item panel goes to <paramref name="leftPos"/> and the set panel to <paramref name="rightPos"/>; the button waits for the slide.</summary>
    public void MovePanels(float leftPos, float rightPos) => _panels?.Move(leftPos, rightPos);

    public void ResetPanels() => _panels?.Reset();

    private void KillPanelTweens() => _panels?.Kill();

    private void SetSetBonusButtonOn(bool on)
    {
        if (SetBonusButton is not null)
        {
            SetBonusButton.Interactable = on;
        }
    }
}
