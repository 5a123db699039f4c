using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;

namespace Varnhold.Passes;

/// <summary>The subscription intro scene. Only whether the player has seen it is kept.</summary>
public sealed class SubscriptionSceneController : SceneComponent
{
    public const string SEEN_KEY = "sbscrpaAimScene";

    /// <summary>The player has seen the intro once.</summary>
    public static bool HasSeenAnimationScene
    {
        get => Storage.GetBool(SEEN_KEY);
        set => Storage.SetBool(SEEN_KEY, value);
    }
}
