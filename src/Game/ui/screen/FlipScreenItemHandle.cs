/*
 * Keeps an object's x scale in step with the flip setting, reacting to setting changes and to
 * scene loads. Both events lead to ScreenFlipHandle, which mirrors in the game scene, restores the
 * starting scale in the subscription scene and otherwise changes nothing.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Screen;

/// <summary>Mirrors its object's x scale back in a flipped game scene, so texts and markers still read correctly.</summary>
public class FlipScreenItemHandle : SceneComponent
{
    private Transform? _transform;
    private Vector3 _oldScale = Vector3.One;
    private Vector3 _originalScale = Vector3.One;
    private bool _subscribed;

    protected override void OnFirstFrame()
    {
        // On the main scene the object never subscribes, and _subscribed stays false so that
        // OnDestroyed has nothing to undo.
        if (ScenesLoader.IsOnMainScene)
        {
            return;
        }
        _transform = Transform;
        _oldScale = _originalScale = Transform.LocalScale;
        Settings.OnScreenFlip += ScreenFlipHandle;
        SceneManager.SceneLoaded += OnSceneChangeHandle;
        _subscribed = true;
        ScreenFlipHandle(Settings.IsScreenFlipped);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            Settings.OnScreenFlip -= ScreenFlipHandle;
            SceneManager.SceneLoaded -= OnSceneChangeHandle;
        }
    }

    public void ScreenFlipHandle(bool isFlipped)
    {
        if (_transform is null)
        {
            return;
        }
        if (ScenesLoader.IsOnSubscriptionScene)
        {
            _transform.LocalScale = _originalScale;
        }
        else if (ScenesLoader.InOnGameScene)
        {
            // Only x is replaced, by exactly -1 or 1: a starting scale of (1, 2, 1) becomes (-1,
            // 2, 1) when flipped.
            _oldScale.X = isFlipped ? -1f : 1f;
            _transform.LocalScale = _oldScale;
        }
    }

    public void OnSceneChangeHandle(Scene scene, LoadSceneMode mode) =>
        ScreenFlipHandle(!ScenesLoader.IsHotseatScene && Settings.IsScreenFlipped);
}
