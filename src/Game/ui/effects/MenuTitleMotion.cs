using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Effects;

/// <summary>The menu's title: it pops in each time the menu shows, then breathes slowly while it stays.</summary>
public sealed class MenuTitleMotion : SceneComponent
{
    public float PopTime = 0.45f;
    public float BreathScale = 1.04f;
    public float BreathTime = 1.6f;

    protected override void OnActivated()
    {
        UiMotion.Kill(Transform);
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        UiMotion.ScaleTo(this, Transform, Vector3.One, PopTime, Ease.OutBack, true, 0f, Breathe);
    }

    private void Breathe() =>
        UiMotion.ScaleTo(this, Transform, new Vector3(BreathScale, BreathScale, 1f), BreathTime, Ease.InOutSine, true)
            .SetLoops(-1, LoopType.Yoyo);
}
