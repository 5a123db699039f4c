/*
 * Writes the kill count and pops the text: UpdateScore grows it to 1.15 in 0.16 seconds, then
 * ScaleDown returns it to 1 in 0.1. Both halves store their tween in _tween, so a new kill can
 * interrupt either one.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Modes;

/// <summary>The classic mode's kill counter, which pops at every kill.</summary>
public sealed class EndlessModeScoreIndicator : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public Text? _scoreText;
#pragma warning restore IDE1006
    private TweenHandle _tween;

    protected override void OnCreate() => _scoreText ??= GetComponent<Text>();

    public void UpdateScore(int score)
    {
        _tween.Kill();
        // A kill during a pop restarts from normal size.
        Transform.LocalScale = Vector3.One;
        _tween = Transform.ScaleTo(1.15f, 0.16f).SetEase(Ease.OutBack).LinkTo(SceneObject).OnComplete(ScaleDown);
        if (_scoreText is not null)
        {
            _scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ScaleDown() => _tween = Transform.ScaleTo(1f, 0.1f).SetEase(Ease.InSine).LinkTo(SceneObject);
}
