/*
 * Moves the classic mode's slider one step for each change of the kill statistic and animates its
 * skull. The kill listener is attached on the first frame and removed on destruction, through the
 * same stored delegate.
 */
using System.Numerics;
using Varnhold.Battle.Hud;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;

namespace Varnhold.Battle.Modes;

/// <summary>The classic mode's top slider: one step per kill, with a skull that punches.</summary>
public sealed class ClassicModeTopSlider : GenericSlider
{
    public ClassicIngameUI? ModeUI;
    public Transform? SkullTransform;

    private TweenHandle _skullTween;
    private Action<int>? _onKill;

    protected override void OnFirstFrame()
    {
        ResetSkullEffect();
        _onKill ??= OnEnemyKill;
        StatisticsManager.KillsLevel.OnValueChanged += _onKill;
    }

    protected override void OnDestroyed() => StatisticsManager.KillsLevel.OnValueChanged -= _onKill;

    public void OnEnemyKill(int value)
    {
        // The total is ignored: the slider counts from its own CurrentValue, which need not equal
        // the kill total.
        _ = value;
        SetSliderValue(CurrentValue + 1);
    }

    public void Init() => ResetSkullEffect();

    /// <summary>
    /// Stops a running punch and restores the normal size, since a punch cut short would leave the
    /// skull at an in-between scale.
    /// </summary>
    public void ResetSkullEffect()
    {
        _skullTween.Kill();
        if (SkullTransform is not null)
        {
            SkullTransform.LocalScale = Vector3.One;
        }
    }

    public void ScaleSkull()
    {
        // Each punch starts from scale one, so quick repeats do not build on each other.
        ResetSkullEffect();
        if (SkullTransform is not null)
        {
            _skullTween = SkullTransform.PunchScale(Vector3.One, 0.7f, 1, 0.1f).LinkTo(SkullTransform.SceneObject);
        }
    }
}
