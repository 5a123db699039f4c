using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.Content.Templates.UI;

/// <summary>
/// Brings a value popup up to full size each time it is shown: the popup sets itself to scale 0, and this grows it
/// after the show has run (at the end of the frame's ticks).
/// </summary>
public sealed class GrowOnShow : SceneComponent
{
    public Transform? Target;
    public float Duration = 0.2f;
    private bool _pending;

    protected override void OnActivated() => _pending = true;

    protected override void OnLateTick()
    {
        if (!_pending || Target is null)
        {
            return;
        }
        _pending = false;
        UiMotion.ScaleTo(this, Target, Vector3.One, Duration, Ease.OutBack, true);
    }
}
