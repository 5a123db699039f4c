using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Slows the game down towards a crawl and, for the last <see cref="ReturnTime"/> seconds, back to normal; it runs
/// on the real clock. However it ends (its time, the win or game-over sequence, destruction before the cast, a scene
/// change), normal time and the normal physics step come back.
/// </summary>
public class SkillBulletTime : Skill
{
    public const float SLOW_TIME = 5f;
    public const float MIN_TIME_SCALE = 0.02f;
    public const float NORMAL_STEP = 0.02f;

    private float _returnTime = 1f;

    [NotCloned] private bool _isReturningToNormalTime;
    [NotCloned] private TweenHandle _durationTween;
    [NotCloned] private TweenHandle _returnTimeTween;
    [NotCloned] private float _savedTimeScale = 1f;
    [NotCloned] private bool _changedTime;
    [NotCloned] private bool _subscribed;
    [NotCloned] private Action<bool>? _onPause;
    [NotCloned] private Action? _onEnd;

    /// <summary>Real seconds at the end of the run in which time speeds up again.</summary>
    public float ReturnTime
    {
        get => _returnTime;
        set => _returnTime = value;
    }

    public bool IsReturningToNormalTime => _isReturningToNormalTime;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _durationTween.Kill();
        _returnTimeTween.Kill();
        _durationTween = Tweens.DelayedCall(Duration, FinishSkill, true).LinkTo(SceneObject);
        _returnTimeTween = Tweens.DelayedCall(MathF.Max(Duration - _returnTime, 0f), () => _isReturningToNormalTime = true, true).LinkTo(SceneObject);
        if (!_subscribed)
        {
            _subscribed = true;
            _onPause ??= HandleGamePause;
            _onEnd ??= FinishSkill;
            GamePauseController.OnPauseStateChanged += _onPause;
            LevelCompleteController.OnPrepareWin += _onEnd;
            GameOverController.OnPrepareGameOver += _onEnd;
        }
    }

    protected override void OnFixedTick()
    {
        var step = Time.FixedDeltaTime;
        if (_isReturningToNormalTime)
        {
            SetScale(Time.TimeScale + SLOW_TIME * 2f * step);
        }
        else if (Time.TimeScale > MIN_TIME_SCALE)
        {
            SetScale(Time.TimeScale - SLOW_TIME * step);
        }
        _savedTimeScale = Time.TimeScale;
    }

    private void SetScale(float scale)
    {
        _changedTime = true;
        Time.TimeScale = Math.Clamp(scale, MIN_TIME_SCALE, 1f);
        Time.FixedDeltaTime = Time.TimeScale * NORMAL_STEP;
    }

    public void HandleGamePause(bool isPaused)
    {
        if (isPaused)
        {
            _durationTween.Pause();
            _returnTimeTween.Pause();
            return;
        }
        Time.TimeScale = _savedTimeScale;
        _durationTween.Play();
        _returnTimeTween.Play();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        Destroy(SceneObject);
    }

    protected override void OnDeactivated() => RestoreTime();

    protected override void OnDestroyed()
    {
        RestoreTime();
        if (_subscribed)
        {
            _subscribed = false;
            GamePauseController.OnPauseStateChanged -= _onPause;
            LevelCompleteController.OnPrepareWin -= _onEnd;
            GameOverController.OnPrepareGameOver -= _onEnd;
        }
        base.OnDestroyed();
    }

    // A pause keeps the game stopped; it brings normal time back itself when it ends.
    private void RestoreTime()
    {
        if (!_changedTime)
        {
            return;
        }
        _changedTime = false;
        Time.FixedDeltaTime = NORMAL_STEP;
        if (!GamePauseController.IsPaused)
        {
            Time.TimeScale = 1f;
        }
        _savedTimeScale = 1f;
    }
}
