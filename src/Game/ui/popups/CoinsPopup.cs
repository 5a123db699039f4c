/*
 * Serves one pooled popup per value change: a show call picks the icon, and ShowValue attaches the
 * popup to the counter, resets what the last show changed and starts the rise, handing over Fade
 * as its callback. Init must run first, since it fills the cached references. ReturnToStack undoes
 * the attachment, so the instance waits under its cached parent and not under a counter.
 */
using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.UI.Popups;

/// <summary>The value popup of coins, gems, food and tokens: icon and number rise from a counter and fade, in real time.</summary>
public sealed partial class CoinsPopup : PopupController
{
    public Image? Image;

    [NotCloned] private RectTransform? _thisRT;
    [NotCloned] private Text? _textfield;
    [NotCloned] private CanvasGroup? _cg;
    [NotCloned] private Transform? _cacheParent;
    [NotCloned] private TweenHandle _fadeTween;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        ValuePopupMotion.Prepare(this, out _thisRT, out _textfield, out _cg, out _cacheParent);
    }

    public override void ShowCurrencyPopup(RectTransform rect, int amount, GoodsType type)
    {
        if (amount != 0)
        {
            ShowValue(rect, amount, SpritesManager.GetCurrencyPopupSprite(type));
        }
    }

    public override void ShowTokenPopup(RectTransform parentRect, int amount)
    {
        if (amount != 0)
        {
            ShowValue(parentRect, amount, SpritesManager.Token);
        }
    }

    /// <summary>Shows <paramref name="amount"/> with <paramref name="icon"/> rising from <paramref name="rect"/>.</summary>
    public void ShowValue(RectTransform rect, int amount, Sprite? icon)
    {
        if (amount == 0)
        {
            return;
        }
        if (Image is not null)
        {
            Image.Sprite = icon;
        }
        SetParent(rect);
        // Set after the reparenting, because the anchored position is relative to the new parent.
        if (_thisRT is not null)
        {
            _thisRT.AnchoredPosition = Vector2.Zero;
        }
        SceneObject.SetActive(true);
        AddToScene();
        if (_cg is not null)
        {
            // A reused popup may still be faded from its last show.
            _cg.Alpha = 1f;
        }
        if (_textfield is not null)
        {
            _textfield.Value = GetTextAmount(amount);
        }
        ValuePopupMotion.Rise(this, _thisRT, Fade);
    }

    public void Fade() => _fadeTween = ValuePopupMotion.Fade(this, _cg);

    public void SetParent(Transform parent) => Transform.SetParent(parent, false);

    public override void ReturnToStack()
    {
        base.ReturnToStack();
        // Moved back so the pooled popup does not hang on the counter it was last shown on, which
        // may be destroyed before the next show.
        if (_cacheParent is not null)
        {
            SetParent(_cacheParent);
        }
        Transform.LocalScale = Vector3.One;
        _fadeTween.Kill();
        // Cleared so a later return does not act on this show's tween.
        _fadeTween = default;
    }
}
