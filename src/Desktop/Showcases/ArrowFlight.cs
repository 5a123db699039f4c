using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>Flies an arrow on a ballistic arc, nose along its velocity, and removes it after a while.</summary>
internal sealed class ArrowFlight : SceneComponent
{
    public Vector3 Velocity { get; set; }

    private float _life = 2.5f;

    protected override void OnTick()
    {
        var dt = Time.DeltaTime;
        Velocity += new Vector3(0, -6f, 0) * dt;
        Transform.Position += Velocity * dt;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(Velocity.Y, Velocity.X) * 180f / MathF.PI);
        _life -= dt;
        if (_life <= 0f || Transform.Position.Y < -2.6f)
        {
            Destroy(SceneObject);
        }
    }
}
