/*
 * Spawns short-lived lightning bolts below its own transform on a self-renewing timer.
 * RecursiveCall schedules two strikes for the same moment, and the second also schedules the next
 * round with a fresh random delay. Both timers are tied to this component and die when it is
 * disabled, so OnActivated has to begin a new chain. CreateBolt builds each strike under a
 * temporary holder that is destroyed as a whole.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>
/// Lightning out of a title cloud, two bolts at a time at random intervals. The strikes stop while the panel is
/// hidden and start again when it is shown.
/// </summary>
public class UICloudThunder : SceneComponent
{
    private const float BOLT_LIFETIME = 1f;

    public SceneObject? BoltTemplate;
    public RangedFloat Delay = new(0.1f, 3f);
    public RangedFloat HitDistance = new(0.1f, 3f);
    public int SortingOrder;

    /// <summary>
    /// Keeps an activation that comes before the first frame from starting a chain of its own,
    /// since OnFirstFrame starts one; two chains would double the strikes.
    /// </summary>
    private bool _started;

    protected override void OnFirstFrame()
    {
        _started = true;
        RecursiveCall(GameRandom.Range(0.1f, 1f));
    }

    protected override void OnActivated()
    {
        if (_started)
        {
            RecursiveCall(GameRandom.Range(0.1f, 1f));
        }
    }

    /// <summary>
    /// Each call begins an independent endless chain, so call it only when none is running. The
    /// timers ignore the time scale and keep striking while game time is slowed or stopped.
    /// </summary>
    public void RecursiveCall(float delay)
    {
        Tweens.DelayedCall(delay, CreateMultiBolts, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);
        Tweens.DelayedCall(delay, () =>
        {
            CreateMultiBolts();
            RecursiveCall(Delay.GetRandomValue());
        }, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);
    }

    public void CreateMultiBolts() => CreateBolt(GameRandom.Range(-25f, 25f));

    public void CreateBolt(float xPosOffset)
    {
        var holder = UIFactory.CreateRect("Holder", Transform);
        holder.AnchoredPosition = Vector2.Zero;

        var end = new SceneObject("RandomBoltHolder").Transform;
        var circle = GameRandom.InsideUnitCircle * HitDistance.GetRandomValue();
        // The end point lies 3.5 to 4.7 units down the cloud's own up axis, then is scattered in x
        // and y by at most the distance drawn from HitDistance.
        end.Position = Transform.Position - Transform.Up * GameRandom.Range(3.5f, 4.7f) + new Vector3(circle, 0f);
        end.SetParent(holder, true);

        var start = UIFactory.CreateRect("Start", holder);
        start.AnchoredPosition = new Vector2(xPosOffset, 0f);

        if (BoltTemplate is not null)
        {
            var bolt = SceneObject.Instantiate(BoltTemplate, Transform);
            foreach (var renderer in bolt.GetComponentsInChildren<LightningBolt>(true))
            {
                renderer.StartTransform = start;
                renderer.EndTransform = end;
                renderer.SortingLayerName = "UI";
                renderer.SortingOrder = SortingOrder;
            }
            foreach (var line in bolt.GetComponentsInChildren<LineRenderer>(true))
            {
                line.SortingLayerName = "UI";
                line.SortingOrder = SortingOrder;
            }
            bolt.Transform.SetParent(holder, false);
        }
        // Start, end and bolt all hang under the holder, so destroying it removes the whole
        // strike.
        Destroy(holder.SceneObject, BOLT_LIFETIME);
    }
}
