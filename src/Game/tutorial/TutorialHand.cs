using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Tutorial;

/// <summary>
/// The pointing hand: a glove whose fingertip sits on the object's pivot. It taps where it points, or drags from one
/// point to another and back, pressing down at the start of every drag, so a glance tells what to do.
/// </summary>
public sealed class TutorialHand : SceneComponent
{
    public const float PRESS_SCALE = 0.8f;
    public const float PRESS_TIME = 0.25f;
    public const float DRAG_TIME = 0.9f;

    /// <summary>The drawn glove, a child so that pressing it does not rescale the hand's own flip.</summary>
    public RectTransform? Glove;

    /// <summary>How long an auto-hiding hand stays.</summary>
    public float AutoDisableDelay = 2.5f;

    private Canvas? _canvas;
    private RectTransform? _rect;
    private bool _flippedForScreen;

    public RectTransform? Rect => _rect;

    /// <summary>Whether the hand is on screen.</summary>
    public bool IsShown => SceneObject.ActiveInHierarchy;

    /// <summary>Prepares the hand: its canvas with its own sorting, its rectangle and the screen-flip mirroring.</summary>
    public void GetComponents()
    {
        _rect ??= Transform as RectTransform;
        _canvas ??= GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        _canvas.OverrideSorting = true;
        // A flipped battle turns its camera; the hand points from the hero's side, so it turns with it.
        var flip = ScenesLoader.InOnGameScene && Settings.IsScreenFlipped;
        if (flip != _flippedForScreen)
        {
            FlipHand();
            _flippedForScreen = flip;
        }
    }

    /// <summary>Shows the hand tapping where it stands; with <paramref name="autoDisable"/> it hides after its delay.</summary>
    public void EnableHand(bool autoDisable)
    {
        GetComponents();
        StopMotion();
        SceneObject.SetActive(true);
        if (Glove is { } glove)
        {
            glove.ScaleTo(PRESS_SCALE, PRESS_TIME).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(this).LinkTo(this);
        }
        if (autoDisable)
        {
            Tweens.DelayedCall(AutoDisableDelay, DisableHand, true).SetTarget(this).LinkTo(this);
        }
    }

    /// <summary>
    /// Shows the hand pressing at <paramref name="from"/>, dragging to <paramref name="to"/> and back, over and over;
    /// both are screen points, which is where a screen canvas puts its world.
    /// </summary>
    public void EnableDrag(Vector2 from, Vector2 to)
    {
        GetComponents();
        StopMotion();
        SceneObject.SetActive(true);
        if (Glove is null)
        {
            return;
        }
        var start = new Vector3(from, 0f);
        var end = new Vector3(to, 0f);
        Transform.Position = start;
        var glove = Glove;
        Tweens.Sequence()
            .Append(glove.ScaleTo(PRESS_SCALE, PRESS_TIME).SetEase(Ease.OutSine))
            .Append(Transform.MoveTo(end, DRAG_TIME).SetEase(Ease.InOutSine))
            .AppendInterval(0.35f)
            .Append(glove.ScaleTo(1f, PRESS_TIME * 0.6f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(Transform.MoveTo(start, DRAG_TIME * 0.6f).SetEase(Ease.InOutSine))
            .AppendInterval(0.25f)
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(this)
            .LinkTo(this);
    }

    /// <summary>Stops the hand's routines and tweens, resets its scale and hides it.</summary>
    public void DisableHand()
    {
        StopMotion();
        SceneObject.SetActive(false);
    }

    private void StopMotion()
    {
        StopAllRoutines();
        Tweens.Kill(this);
        if (Glove is not null)
        {
            Glove.KillTweens();
            Glove.LocalScale = Vector3.One;
        }
    }

    /// <summary>Places the hand at an anchored position under <paramref name="parent"/>, mirrored when asked.</summary>
    public void SetPosition(Vector2 position, Transform parent, bool flip)
    {
        GetComponents();
        Transform.SetParent(parent, false);
        if (_rect is not null)
        {
            _rect.AnchoredPosition = position;
        }
        SetFlipped(flip);
    }

    /// <summary>Moves the hand onto a rectangle and parents it there; mirrored as the screen flip requires.</summary>
    public void SetPosition(RectTransform target, bool flip = false)
    {
        GetComponents();
        Transform.SetParent(target, false);
        if (_rect is not null)
        {
            _rect.AnchorMin = _rect.AnchorMax = new Vector2(0.5f);
            _rect.AnchoredPosition = Vector2.Zero;
        }
        SetFlipped(flip ^ (ScenesLoader.InOnGameScene && Settings.IsScreenFlipped));
    }

    private void SetFlipped(bool flip)
    {
        var scale = Transform.LocalScale;
        var x = MathF.Abs(scale.X) * (flip ? -1f : 1f);
        Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }

    /// <summary>Moves the hand under <paramref name="parent"/>, keeping where it is on screen.</summary>
    public void SetParent(Transform parent) => Transform.SetParent(parent, true);

    /// <summary>Mirrors the hand horizontally.</summary>
    public void FlipHand()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    public void SetCanvasOverrideSorting(bool on)
    {
        GetComponents();
        _canvas!.OverrideSorting = on;
    }

    public void SetHandSortingOrder(string layer, int order)
    {
        GetComponents();
        _canvas!.SortingLayerName = layer;
        _canvas.SortingOrder = order;
    }

    /// <summary>Shows the hand beside a chest in the world, on a canvas carried by <paramref name="camera"/>.</summary>
    public void SetChestHand(Camera camera)
    {
        GetComponents();
        _canvas!.RenderMode = CanvasRenderMode.WorldSpace;
        Transform.SetParent(camera.Transform, false);
        if (_rect is not null)
        {
            _rect.AnchoredPosition = new Vector2(0.575f, -1.35f);
            _rect.LocalPosition = new Vector3(0.575f, -1.35f, 100f);
            _rect.SizeDelta = new Vector2(100f, 100f);
        }
        Transform.LocalScale = new Vector3(0.015f);
        EnableHand(false);
    }
}
