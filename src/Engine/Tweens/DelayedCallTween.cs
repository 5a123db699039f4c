namespace Varnhold.Engine.Tweens;

/// <summary>A tween with no value: a wait whose step-complete callback is the delayed call.</summary>
internal sealed class DelayedCallTween : Tween
{
    protected override void Startup() { }

    protected override void Apply(float eased, int loop) { }

    internal override bool TargetGone => Target is Scenes.SceneComponent { IsDestroyed: true } or Scenes.SceneObject { IsDestroyed: true };
}
