/*
 * Shows an energy change as a number without an icon, through the token show operation. A show
 * activates and lists the popup, attaches it to the counter and starts the rise with FadeOut as
 * callback; a return puts it back under the parent cached by Init. Init must come before the first
 * show, as it alone fills the text, group and rectangle references.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Popups;

/// <summary>The value popup of energy changes: a number that rises from a counter and fades, in real time.</summary>
public sealed class EnergyPopup : PopupController
{
    [NotCloned] private RectTransform? _thisRT;
    [NotCloned] private Text? _textfield;
    [NotCloned] private CanvasGroup? _cg;
    [NotCloned] private TweenHandle _fadeTween;
    [NotCloned] private Transform? _cacheParent;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        ValuePopupMotion.Prepare(this, out _thisRT, out _textfield, out _cg, out _cacheParent);
    }

    public override void ShowTokenPopup(RectTransform parentRect, int amount)
    {
        if (amount == 0)
        {
            return;
        }
        SceneObject.SetActive(true);
        AddToScene();
        SetParent(parentRect);
        if (_cg is not null)
        {
            // Undoes the fade of an earlier show.
            _cg.Alpha = 1f;
        }
        if (_textfield is not null)
        {
            // 5 reads as +5, and -5 as -5.
            _textfield.Value = GetTextAmount(amount);
        }
        if (_thisRT is not null)
        {
            _thisRT.AnchoredPosition = Vector2.Zero;
        }
        ValuePopupMotion.Rise(this, _thisRT, FadeOut);
    }

    public void SetParent(Transform parent) => Transform.SetParent(parent, false);

    public void FadeOut() => _fadeTween = ValuePopupMotion.Fade(this, _cg);

    public override void ReturnToStack()
    {
        base.ReturnToStack();
        // Detaches the idle popup from the counter, so it does not go down with it.
        if (_cacheParent is not null)
        {
            SetParent(_cacheParent);
        }
        Transform.LocalScale = Vector3.One;
        _fadeTween.Kill();
        _fadeTween = default;
    }
}
