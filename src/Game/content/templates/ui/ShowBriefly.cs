using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.Content.Templates.UI;

/// <summary>A banner that pops in each time it is shown and hides itself after a while.</summary>
public sealed class ShowBriefly : SceneComponent
{
    public float Seconds = 1.4f;

    protected override void OnActivated()
    {
        Transform.LocalScale = new Vector3(0.3f);
        UiMotion.ScaleTo(this, Transform, Vector3.One, 0.25f, Ease.OutBack, true);
        this.Invoke(Seconds, () => SceneObject.SetActive(false), true);
    }
}
