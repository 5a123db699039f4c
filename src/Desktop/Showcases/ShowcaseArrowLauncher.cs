using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>Fires a clone of <see cref="Arrow"/> every <see cref="Interval"/> seconds and removes it three seconds later.</summary>
public sealed class ShowcaseArrowLauncher : SceneComponent
{
    private float _wait;

    /// <summary>The arrow template (a thin box with a bullet body).</summary>
    public SceneObject? Arrow { get; set; }

    /// <summary>The launch velocity in units per second.</summary>
    public Vector2 Velocity { get; set; } = new(40, 4);

    /// <summary>Seconds between shots.</summary>
    public float Interval { get; set; } = 0.5f;

    /// <summary>Arrows fired so far.</summary>
    public int Fired { get; private set; }

    /// <inheritdoc/>
    protected override void OnFixedTick()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0 || Arrow is null)
        {
            return;
        }
        _wait += Interval;
        var angle = MathF.Atan2(Velocity.Y, Velocity.X);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var arrow = Instantiate(Arrow, Transform.Position, rotation);
        arrow.GetComponent<Body2D>()!.Velocity = Velocity;
        Destroy(arrow, 3f);
        Fired++;
    }
}
