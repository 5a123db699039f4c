using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A phantom that flies straight at the hero, its body turning into the flight, and bursts on arrival.</summary>
public class PhantomFlyingExplosive : CharacterFlying
{
    public Transform? BodyHolder;
    public float StopDistance;

    [NotCloned]
    private Vector3 _endPoint;

    /// <summary>From the end point towards the phantom; zero when it sits on the end point.</summary>
    public Vector3 Direction
    {
        get
        {
            var d = Transform.Position - _endPoint;
            return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    /// <summary>Where it flies: just above the hero's spawn point.</summary>
    public Vector3 EndPoint => _endPoint;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        _endPoint = (spawner is null ? Vector3.Zero : spawner.Transform.Position) + new Vector3(0f, 0.5f, 0f);
        var target = _endPoint + Direction * StopDistance;
        Flying?.FlyToCustomPoint(target.X, target.Y).OnEnd(() => Die());
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (BodyHolder is null || Flying is not { IsFlying: true })
        {
            return;
        }
        var t = Math.Clamp(Engine.Loop.Time.DeltaTime * 5f, 0f, 1f);
        BodyHolder.Right = Vector3.Lerp(BodyHolder.Right, Direction, t);
    }
}
