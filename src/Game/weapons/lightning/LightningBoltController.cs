/*
 * Keeps a bolt stretched between two transforms by moving two holders to them each tick; the
 * LightningBolt children are given the holders as their ends. Init sets the sides and starts the
 * timer. Whether the timer, OnTick or outside code ends the bolt, OnDestroyed removes the holders
 * and raises OnEnd, where callers can clean up.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>
/// A drawn bolt between two transforms. Its two holders follow the ends; it ends after its time, when a holder goes
/// or when the ends drift too far apart, and says so once.
/// </summary>
public class LightningBoltController : SceneComponent
{
    public const float MAX_DISTANCE = 80f;

    public Transform? StartHolder;
    public Transform? EndHolder;
    public bool DestroyWhenTargetGone;
    public float DelayToDestroy = 0.7f;

    [NotCloned]
    public Transform? Origin;

    [NotCloned]
    public Transform? Target;

    [NotCloned]
    private Delay? _autoDestroy;

    [NotCloned]
    private bool _ended;

    public event Action? OnEnd;

    public void Init(Transform start, Transform end)
    {
        SetSides(start, end);
        // With a delay of zero or less there is no timer, and the bolt lasts until OnTick or other
        // code ends it.
        if (DelayToDestroy > 0f)
        {
            _autoDestroy = this.Invoke(DelayToDestroy, AutoDestroy);
        }
    }

    public void SetSides(Transform start, Transform end)
    {
        Origin = start;
        Target = end;
        // A template without holders of its own gets two, so every bolt follows its ends the same way.
        StartHolder ??= new SceneObject("StartHolder", Transform).Transform;
        EndHolder ??= new SceneObject("EndHolder", Transform).Transform;
        if (DestroyWhenTargetGone)
        {
            // As children of the ends, the holders go or turn inactive with them, which OnTick
            // takes as the end of the bolt.
            StartHolder.SetParent(start, false);
            StartHolder.LocalPosition = Vector3.Zero;
            EndHolder.SetParent(end, false);
            EndHolder.LocalPosition = Vector3.Zero;
        }
        else
        {
            // Detached holders survive the loss of an end and stay at its last position. They are
            // no longer under the bolt either, so OnDestroyed has to remove them itself.
            StartHolder.SetParent(null, true);
            EndHolder.SetParent(null, true);
            StartHolder.Position = start.Position;
        }
        EndHolder.Position = end.Position;
        foreach (var bolt in GetComponentsInChildren<LightningBolt>(true))
        {
            bolt.StartTransform = StartHolder;
            bolt.EndTransform = EndHolder;
        }
    }

    public void AutoDestroy()
    {
        _autoDestroy?.Stop();
        _autoDestroy = null;
        Destroy(SceneObject);
    }

    protected override void OnTick()
    {
        // Origin is null until SetSides has run, so an uninitialised bolt does nothing here.
        if (_ended || Origin is null)
        {
            return;
        }
        if (!StartHolder.IsAlive() || !EndHolder.IsAlive() || !StartHolder!.SceneObject.ActiveInHierarchy || !EndHolder!.SceneObject.ActiveInHierarchy
            || Vector3.Distance(StartHolder.Position, EndHolder.Position) > MAX_DISTANCE)
        {
            _ended = true;
            AutoDestroy();
            return;
        }
        if (Origin.IsAlive())
        {
            StartHolder.Position = Origin.Position;
        }
        if (Target.IsAlive())
        {
            EndHolder.Position = Target!.Position;
        }
        // Measured again because the holders have just moved.
        if (Vector3.Distance(StartHolder.Position, EndHolder.Position) > MAX_DISTANCE)
        {
            _ended = true;
            AutoDestroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (StartHolder.IsAlive() && StartHolder!.SceneObject != SceneObject)
        {
            Destroy(StartHolder.SceneObject);
        }
        if (EndHolder.IsAlive() && EndHolder!.SceneObject != SceneObject)
        {
            Destroy(EndHolder.SceneObject);
        }
        var onEnd = OnEnd;
        // Cleared before the call, so handlers cannot be raised a second time.
        OnEnd = null;
        onEnd?.Invoke();
    }
}
