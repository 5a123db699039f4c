using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Shows the consent notice only while the controller asks; a returning player never sees it.</summary>
public sealed class ConsentView : SceneComponent
{
    public ConsentController? Controller;
    public SceneObject? Notice;

    protected override void OnCreate() => Notice?.SetActive(false);

    protected override void OnTick()
    {
        var asking = Controller is { IsAsking: true };
        if (Notice is not null && Notice.ActiveSelf != asking)
        {
            Notice.SetActive(asking);
        }
    }
}
