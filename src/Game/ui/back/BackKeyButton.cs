using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Back;

/// <summary>
/// The back button of a screen outside the main menu's panels (game modes, character selection): the back key
/// clicks it once nothing more inner answers, with the same guards as a panel's back button.
/// </summary>
public sealed class BackKeyButton : SceneComponent
{
    private Button? _button;
    private bool _isEnabled = true;

    public void Enable() => _isEnabled = true;

    public void Disable() => _isEnabled = false;

    protected override void OnFirstFrame()
    {
        _isEnabled = true;
        _button = GetComponent<Button>();
    }

    protected override void OnActivated()
    {
        FadeManager.OnFadeIn += Disable;
        FadeManager.OnFadeOut += Enable;
    }

    protected override void OnDeactivated()
    {
        FadeManager.OnFadeIn -= Disable;
        FadeManager.OnFadeOut -= Enable;
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown && _isEnabled && !FadeManager.IsActive() && SceneObject.ActiveInHierarchy
            && BackButtonController.PopupBackRegister.Count == 0 && !PopupsManager.HasOpenedPopup && _button is not null && _button.IsInteractable())
        {
            BackKey.Consume();
            _button.Press();
        }
    }
}
