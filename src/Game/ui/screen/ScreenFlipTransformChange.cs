using Varnhold.Core;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Screen;

/// <summary>
/// Records an alternative transform value for the flipped view. The kinds keep both values but do not switch
/// between them: the flip is done by the camera, and nothing asks them to.
/// </summary>
public class ScreenFlipTransformChange : SceneComponent
{
    protected override void OnFirstFrame()
    {
        Init();
        Settings.OnScreenFlip += OnScreenFlipped;
    }

    protected override void OnDestroyed() => Settings.OnScreenFlip -= OnScreenFlipped;

    public virtual void Init() { }

    public virtual void Flip() { }

    public virtual void UnFlip() { }

    public void OnScreenFlipped(bool isFlipped) { }
}
