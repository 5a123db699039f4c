/*
 * Keeps a pulse going through completion callbacks: ScaleIn goes to To, ScaleOut to From, and
 * AfterScaleOut waits WaitDelay before the next ScaleIn. Activation starts the cycle after
 * StartDelay. The pauses ask to ignore the time scale, the scale tweens do not. Each step is
 * linked to the component, so hiding breaks the chain wherever it stands.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>An endless pulse between two uniform scales, with real-time pauses; stops and rests when hidden.</summary>
public class Scaler : SceneComponent
{
    public float From = 1f;
    public float To = 1.1f;
    public float Duration = 0.5f;
    public Ease EaseIn = Ease.Linear;
    public Ease EaseOut = Ease.Linear;
    public float StartDelay;
    public float WaitDelay;
    public bool StartUnscaled;

    private Vector3 _cachedScale;

    // Made once: the pulse runs for as long as the object shows.
    [NotCloned]
    private Action? _scaleIn;
    [NotCloned]
    private Action? _scaleOut;
    [NotCloned]
    private Action? _afterScaleOut;

    protected override void OnCreate()
    {
        // Read before the zeroing below, so that hiding restores the authored scale; StartUnscaled
        // therefore affects only the first showing.
        _cachedScale = Transform.LocalScale;
        if (StartUnscaled)
        {
            Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnActivated() =>
        Tweens.DelayedCall(StartDelay, _scaleIn ??= ScaleIn, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);

    protected override void OnDeactivated()
    {
        Transform.KillTweens();
        Transform.LocalScale = _cachedScale;
    }

    public void ScaleIn() =>
        Transform.ScaleTo(To, Duration).SetEase(EaseIn).LinkTo(this, LinkBehaviour.KillOnDisable).OnComplete(_scaleOut ??= ScaleOut);

    public void ScaleOut() =>
        Transform.ScaleTo(From, Duration).SetEase(EaseOut).LinkTo(this, LinkBehaviour.KillOnDisable).OnComplete(_afterScaleOut ??= AfterScaleOut);

    private void AfterScaleOut()
    {
        // Without a wait the next pulse starts straight from the callback; with the defaults one
        // pulse takes 0.5 + 0.5 = 1 second.
        if (WaitDelay <= 0f)
        {
            ScaleIn();
            return;
        }
        Tweens.DelayedCall(WaitDelay, _scaleIn ??= ScaleIn, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);
    }
}
