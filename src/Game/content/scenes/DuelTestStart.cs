using Varnhold.Battle;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Starts the test duel as if Play were pressed, once both heroes stand.</summary>
public sealed class DuelTestStart : SceneComponent
{
    protected override void OnFirstFrame() => this.InvokeAfterFrames(2, () => GetComponent<HotseatController>()?.PlayClickHandle());
}
