using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Back;

/// <summary>
/// Runs the back action of the most recently registered back panel when the back key goes down. Idle from the
/// start of a fade-in until its fade-out.
/// </summary>
public sealed class BackButtonController : SceneComponent
{
    // A list used as a stack (top = last) so that a panel leaving out of order takes only its own entry with it.
    private static readonly List<UIPopupButtonBackRegister> _registers = [];

    private bool _isEnabled = true;

    /// <summary>The registered back panels, the top one last.</summary>
    public static IReadOnlyList<UIPopupButtonBackRegister> PopupBackRegister => _registers;

    /// <summary>The register on top of the stack; the stack must not be empty.</summary>
    public static UIPopupButtonBackRegister GetFirstRegisteredPopup => _registers[^1];

    public static void AddPopupToStack(UIPopupButtonBackRegister popup)
    {
        if (!_registers.Contains(popup))
        {
            _registers.Add(popup);
        }
    }

    public static void RemovePopupFromStack(UIPopupButtonBackRegister popup) => _registers.Remove(popup);

    public void Enable() => _isEnabled = true;

    public void Disable() => _isEnabled = false;

    protected override void OnFirstFrame() => _isEnabled = true;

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
        if (BackKey.IsDown && _isEnabled && !FadeManager.IsActive() && _registers.Count > 0)
        {
            BackKey.Consume();
            GetFirstRegisteredPopup.Invoke();
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _registers.Clear();
}
