/*
 * Creation picks the animation settings, caches the components and rest pose, then applies the
 * skin's colours. A press start squashes the control around its centre; press end or hover exit
 * scales it back and then restores the pivot. Both directions work from the same cached scale and
 * pivot, and both are skipped while a tween effect on the same object is still running. That
 * effect's finish may replace the cached scale.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Widgets;

namespace Varnhold.UI.Buttons;

/// <summary>
/// The common feel of buttons and toggles: the shared skin's colours, a squash while a finger is on it, the click
/// sound, and optionally a hit area limited to the visible pixels of its image.
/// </summary>
public class ButtonExtended : SceneComponent
{
    private const float CUSTOM_SHAPE_ALPHA = 0.1f;
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    public UIButtonAnimationType AnimationType = UIButtonAnimationType.Default;
    public bool DisableSound;
    public bool IsCustomShapeButton;
    public UIButtonSkinData ButtonSkinData = UIButtonSkinData.Default;

    /// <summary>
    /// Null for animation types without settings, such as None; both tap methods then return early,
    /// which is what switches the animation off.
    /// </summary>
    private UIButtonSkinData.UIButtonAnimationSettings? _settings;
    private Button? _button;
    private Toggle? _toggle;
    private RectTransform? _rect;
    private TweenEffectBase? _tweenBase;
    private TweenHandle _tweenIn;
    private TweenHandle _tweenOut;
    private Vector3 _cachedScale = Vector3.One;
    private Vector3 _cachedPivot = new(0.5f, 0.5f, 0f);
    /// <summary>
    /// Once true, the rest scale is final and a finishing tween effect no longer replaces it.
    /// </summary>
    private bool _hasSetOutScale;

    /// <summary>
    /// A tween effect and the squash could both drive the control, so presses do not animate until
    /// the effect is done.
    /// </summary>
    public bool CanAnimate() => _tweenBase is null || _tweenBase.HasFinishedAnimating();

    public ColorBlock GetColorBlock() => (_button, _toggle) switch
    {
        ({ } b, null) => b.Colors,
        (null, { } t) => t.Colors,
        _ => ColorBlock.Default,
    };

    public void SetOutScale() => _hasSetOutScale = true;

    public void RemoveDuplicates()
    {
        // The count includes this component, so 1 means there is no duplicate.
        var count = SceneObject.GetComponents<ButtonExtended>().Count;
        if (count > 1 || (GetComponent<Button>() is null && GetComponent<Toggle>() is null))
        {
            Destroy(this);
        }
    }

    protected override void OnCreate()
    {
        ButtonSkinData = Settings.GetDefaultButtonSkinData();
        _settings = AnimationType switch
        {
            UIButtonAnimationType.Default => ButtonSkinData.DefaultAnimationSettings,
            UIButtonAnimationType.MiniButton => ButtonSkinData.MiniAnimationSettings,
            _ => null,
        };
        // Must come before the colours, which look at the cached button and toggle.
        CacheComponents();
        SetButtonColors();
    }

    protected override void OnDestroyed()
    {
        if (_tweenBase is not null)
        {
            _tweenBase.OnFinish -= SetDefaultOutScale;
        }
    }

    protected override void OnPressStart(PointerEvent e) => OnButtonTapEnter();

    protected override void OnPressEnd(PointerEvent e) => Release();

    protected override void OnHoverExit(PointerEvent e) => Release();

    /// <summary>
    /// Sound is all this handler deals with, so a subclass can override it without touching the
    /// squash.
    /// </summary>
    protected override void OnPressed(PointerEvent e)
    {
        if (!DisableSound)
        {
            PlaySound.Click();
        }
    }

    public void OnButtonTapEnter()
    {
        if (!CanAnimate() || _settings is null || _rect is null)
        {
            return;
        }
        // A second press start (a second finger) replaces the squash: a lost one would hold the button small.
        _tweenIn.Kill();
        _tweenOut.Kill();
        // The pivot goes to the centre so the control shrinks evenly towards its middle instead of
        // towards its own pivot.
        SetPivot(_rect, _centre);
        _rect.LocalScale = _cachedScale;
        // The target comes from the cached scale, not the current one, so repeated presses do not
        // shrink it further: with a factor of 0.9 and a rest scale of 1, it is 0.9 each time.
        _tweenIn = _rect.ScaleTo(_cachedScale * _settings.ScaleFactor, _settings.SpeedIn)
            .SetEase(_settings.EaseIn)
            .SetUpdate(true)
            .LinkTo(SceneObject);
    }

    public void OnButtonTapExit()
    {
        if (!CanAnimate() || _settings is null || _rect is null)
        {
            return;
        }
        _tweenIn.Kill();
        var rect = _rect;
        _tweenOut = rect.ScaleTo(_cachedScale, _settings.SpeedOut)
            .SetEase(_settings.EaseOut)
            .SetUpdate(true)
            .LinkTo(SceneObject)
            .OnComplete(() =>
            {
                if (AnimationType == UIButtonAnimationType.MiniButton)
                {
                    rect.LocalScale = _cachedScale;
                }
                // Waits for the scale to be back at rest, so this shift undoes the one made at
                // press start and the control does not drift.
                SetPivot(rect, new Vector2(_cachedPivot.X, _cachedPivot.Y));
            });
    }

    private void Release()
    {
        if (AnimationType != UIButtonAnimationType.None)
        {
            OnButtonTapExit();
        }
    }

    private void CacheComponents()
    {
        _rect = Transform as RectTransform;
        _button = GetComponent<Button>();
        _toggle = GetComponent<Toggle>();
        _tweenBase = GetComponent<TweenEffectBase>();
        _cachedScale = Transform.LocalScale;
        if (_rect is not null)
        {
            _cachedPivot = new Vector3(_rect.Pivot, 0f);
        }
        if (_tweenBase is not null)
        {
            _tweenBase.OnFinish += SetDefaultOutScale;
        }
        else
        {
            _hasSetOutScale = true;
        }
        if (IsCustomShapeButton && _button?.TargetGraphic is Image image)
        {
            image.AlphaHitTestMinimumThreshold = CUSTOM_SHAPE_ALPHA;
        }
    }

    // A button that pops in from scale zero must not take zero as its rest scale.
    private void SetDefaultOutScale()
    {
        if (_hasSetOutScale)
        {
            return;
        }
        if (GetComponent<RTScaleTweenEffect>() is { } scaleEffect)
        {
            _cachedScale = scaleEffect.GetCachedScale();
        }
        _hasSetOutScale = true;
    }

    private void SetButtonColors()
    {
        var skin = ButtonSkinData;
        // An object with both a button and a toggle, or with neither, keeps its colours.
        if (_button is not null && _toggle is null)
        {
            _button.Colors = Skinned(_button.Colors, skin);
        }
        else if (_toggle is not null && _button is null)
        {
            _toggle.Colors = Skinned(_toggle.Colors, skin);
        }
    }

    private static ColorBlock Skinned(ColorBlock colors, UIButtonSkinData skin) => colors with
    {
        Normal = skin.NormalColor,
        Highlighted = skin.HighlightedColor,
        Pressed = skin.PressedColor,
        Selected = skin.SelectedColor,
        Disabled = skin.DisabledColor,
    };

    // Moves the pivot without moving the control on screen.
    private static void SetPivot(RectTransform rect, Vector2 pivot)
    {
        // Taken before the pivot changes. Moving from (0, 0) to (0.5, 0.5) on a 100 by 40 control
        // at scale 1 gives a delta of 0.5 each way and shifts the position by (50, 20).
        var delta = pivot - rect.Pivot;
        var size = rect.Size;
        var scale = rect.LocalScale;
        rect.Pivot = pivot;
        rect.AnchoredPosition += new Vector2(delta.X * size.X * scale.X, delta.Y * size.Y * scale.Y);
    }
}
