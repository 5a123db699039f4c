using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>A species' waits: game time unless asked otherwise, paused while the pet is hidden and dropped with it.</summary>
internal static class PetDelays
{
    public static TweenHandle After(SceneObject pet, float seconds, Action callback, bool realTime = false) =>
        Tweens.DelayedCall(seconds, callback, realTime).LinkTo(pet, LinkBehaviour.PauseWhileInactive);
}
