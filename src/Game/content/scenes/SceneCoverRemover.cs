using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>A scene's own start: once it has built its first frame it takes the loading cover away.</summary>
public sealed class SceneCoverRemover : SceneComponent
{
    protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);
}
