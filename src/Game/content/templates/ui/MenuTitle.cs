using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Templates.UI;

/// <summary>The game's title on the menu and the loading cover: it pops in each time it shows, then breathes slowly.</summary>
public static class MenuTitle
{
    public const float POP_TIME = 0.45f;

    public static void Animate(SceneObject title)
    {
        PopIn.Add(title, 0.6f, POP_TIME);
        title.AddComponent(new Scaler
        {
            From = 1f,
            To = 1.04f,
            Duration = 1.6f,
            EaseIn = Ease.InOutSine,
            EaseOut = Ease.InOutSine,
            StartDelay = POP_TIME,
        });
    }
}
