/*
 * Loops by means of a timer: ChangeStr writes the text and calls StartAnimation, whose tween calls
 * ChangeStr again when it completes, until deactivation kills it. Each activation starts over
 * without dots and fetches the translation again; the translated word is static, so it is shared
 * between labels.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Effects;

/// <summary>The "Loading" label with dots that grow one by one, in real time so it runs while paused.</summary>
public class LoadingAnimation : SceneComponent
{
    private static string _textContent = "Loading";

    public float AnimationDelay = 1f;

    private readonly string[] _loadingArr = ["", ".", "..", "..."];
    private Text? _text;
    private int _index;
    private TweenHandle _tween;

    protected override void OnCreate() => _text = GetComponent<Text>();

    protected override void OnActivated()
    {
        _index = 0;
        _textContent = Localizations.GetTranslation("LOADING0", "Loading");
        ChangeStr();
    }

    protected override void OnDeactivated() => _tween.Kill();

    public void ChangeStr()
    {
        // The index runs from 0 to 3; after the three dots it is 4 and wraps to 0.
        if (_index > 3)
        {
            _index = 0;
        }
        if (_text is not null)
        {
            _text.Value = _textContent + _loadingArr[_index];
        }
        _index++;
        StartAnimation();
    }

    public void StartAnimation()
    {
        _tween.Kill();
        // The tween only measures time, so its setter is empty.
        _tween = Tweens.Value(0f, 1f, AnimationDelay, static _ => { }).SetUpdate(true).OnComplete(ChangeStr);
    }

    [StaticReset]
    internal static void ResetStatics() => _textContent = "Loading";
}
