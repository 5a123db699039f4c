using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>A relative move of the local position with loops, paused while the object is hidden.</summary>
public class TransformTween : SceneComponent
{
    public float AnimationDuration = 1f;
    public float AnimationDelay;
    public int Loops;
    public LoopType LoopType = LoopType.Yoyo;
    public Ease AnimationEaseType = Ease.Linear;
    public Vector3 EndValue;
    public TweenParams Config = new();

    protected override void OnCreate()
    {
        ApplyConfig();
        Play();
    }

    public void ApplyConfig() =>
        Config = new TweenParams { Ease = AnimationEaseType, Delay = AnimationDelay, Loops = Loops, LoopType = LoopType };

    // Loops of 0 is handed to the tweening library as it is.
    public void Play() =>
        Transform.BlendableLocalMoveBy(EndValue, AnimationDuration).SetAs(Config).LinkTo(this, LinkBehaviour.PauseWhileInactive);
}
