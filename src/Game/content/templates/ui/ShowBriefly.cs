using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.UI;

/// <summary>A banner that hides itself a while after each time it is shown.</summary>
public sealed class ShowBriefly : SceneComponent
{
    public float Seconds = 1.4f;

    protected override void OnActivated() => this.Invoke(Seconds, () => SceneObject.SetActive(false), true);
}
