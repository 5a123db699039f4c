/*
 * Plays a timed sequence from Show: the banner fades in over 0.4 seconds while rising for 0.45,
 * waits 0.52 real seconds, then FadeOutAndShowHand scrolls the store to the gems, fades the banner
 * out over 0.5 and places the hand. The wait runs as a routine on the store, while the tweens
 * belong to the banner. Show can be called again midway, and it cancels the earlier run first.
 */
using System.Collections;
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Stores;

/// <summary>The not-enough-gems banner: fades in, rises, then sends the strip to the gems and points at them.</summary>
public sealed class StoreNotEnoughUI : SceneComponent
{
    public RectTransform[] tutorialHandPositions = [];
    public GeneralStoreController? store;
    public CanvasGroup? cg;

    [NotCloned] private TweenHandle _fadeTween;
    [NotCloned] private Routine? _fadeOutRoutine;
    [NotCloned] private Vector3 _cachedPosition;
    [NotCloned] private bool _cached;

    protected override void OnCreate() => Cache();

    private void Cache()
    {
        if (!_cached)
        {
            _cached = true;
            _cachedPosition = Transform.Position;
        }
    }

    public void Show()
    {
        Cache();
        // Stops an earlier rise, whose completion would otherwise start a fade-out in the middle
        // of the new run.
        Transform.KillTweens();
        if (_fadeOutRoutine is not null)
        {
            store?.StopRoutine(_fadeOutRoutine);
            _fadeOutRoutine = null;
        }
        SceneObject.SetActive(true);
        // Each rise ends at local Y 210, so without this the next one would start where the last
        // ended.
        Transform.Position = _cachedPosition;
        store?.HideTutorialHand();
        _fadeTween.Kill();
        FadeIn();
        PlaySound.Warning();
        Transform.LocalMoveYTo(210f, 0.45f).SetEase(Ease.OutSine).SetUpdate(true).OnComplete(() =>
        {
            if (store is not null && store.IsAlive())
            {
                _fadeOutRoutine = store.StartRoutine(DelayedFadeOut());
            }
        });
    }

    private IEnumerator DelayedFadeOut()
    {
        yield return new WaitRealSeconds(0.52f);
        _fadeOutRoutine = null;
        FadeOutAndShowHand();
    }

    public void FadeIn()
    {
        if (cg is null)
        {
            return;
        }
        cg.Alpha = 0f;
        _fadeTween = cg.FadeTo(1f, 0.4f).SetEase(Ease.InSine).SetUpdate(true);
    }

    public void FadeOut()
    {
        if (cg is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        _fadeTween.Kill();
        _fadeTween = cg.FadeTo(0f, 0.5f).SetEase(Ease.InSine).SetUpdate(true).OnComplete(() => SceneObject.SetActive(false));
    }

    public void FadeOutAndShowHand()
    {
        store?.ScrollToGems();
        FadeOut();
        if (store is not null && tutorialHandPositions.Length > 0)
        {
            store.ShowTutorialHand(tutorialHandPositions[0]);
            if (store.CurrentTutorialHand is { } hand)
            {
                var scale = hand.Transform.LocalScale;
                // Negating the absolute value mirrors the hand the same way each time: 1 becomes
                // -1 and -1 stays -1, where a plain sign flip would turn a reused hand back.
                hand.Transform.LocalScale = scale with { X = -MathF.Abs(scale.X) };
            }
        }
    }
}
