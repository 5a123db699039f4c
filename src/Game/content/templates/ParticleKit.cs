using System.Numerics;
using Varnhold.Core.Components;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>
/// Short-hands for the particle systems of effect templates: one-shot bursts and looping streams in world space,
/// fading out and shrinking over their lives. A one-shot effect's root destroys itself once its longest part is done.
/// </summary>
public static class ParticleKit
{
    /// <summary>The sorting layer effects draw on, over the fighters.</summary>
    public const string LAYER = "Stickmans";

    /// <summary>An effect template root that lives <paramref name="lifetime"/> seconds once placed (0: until removed).</summary>
    public static SceneObject Root(string name, float lifetime)
    {
        var root = SceneObject.CreateTemplate(name);
        if (lifetime > 0)
        {
            root.AddComponent<DestroyObjectTimer>().Time = lifetime;
        }
        return root;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> particles on its own child of <paramref name="owner"/>.</summary>
    public static ParticleSystem Burst(SceneObject owner, string name, int count, Sprite sprite, MinMaxColor color, MinMaxValue speed,
        MinMaxValue lifetime, MinMaxValue size, float gravity = 0f, float radius = 0.05f)
    {
        var ps = Add(owner, name, sprite, color, speed, lifetime, size, gravity);
        ps.Looping = false;
        ps.Duration = lifetime.Max;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = radius;
        ps.MaxParticles = Math.Max(16, count);
        return ps;
    }

    /// <summary>A looping stream of <paramref name="rate"/> particles per second rising in a cone.</summary>
    public static ParticleSystem Stream(SceneObject owner, string name, float rate, Sprite sprite, MinMaxColor color, MinMaxValue speed,
        MinMaxValue lifetime, MinMaxValue size, float gravity = 0f, float radius = 0.1f, float angle = 15f)
    {
        var ps = Add(owner, name, sprite, color, speed, lifetime, size, gravity);
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        ps.Shape.Kind = ParticleShapeKind.Cone;
        ps.Shape.Radius = radius;
        ps.Shape.Angle = angle;
        ps.MaxParticles = Math.Max(16, (int)MathF.Ceiling(rate * lifetime.Max) + 4);
        return ps;
    }

    /// <summary>A colour fading to clear over a particle's life.</summary>
    public static Gradient Fade(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(1f, 0f), new(1f, 0.6f), new(0f, 1f)]);

    private static ParticleSystem Add(SceneObject owner, string name, Sprite sprite, MinMaxColor color, MinMaxValue speed,
        MinMaxValue lifetime, MinMaxValue size, float gravity)
    {
        var o = new SceneObject(name, owner.Transform);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.StartColor = color;
        ps.StartSpeed = speed;
        ps.StartLifetime = lifetime;
        ps.StartSize = size;
        ps.StartRotation = MinMaxValue.Between(0f, 360f);
        ps.GravityModifier = gravity;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.ColorOverLifetime = Fade(Color.White, Color.White);
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        ps.SortingLayerName = LAYER;
        ps.SortingOrder = 50;
        return ps;
    }

    /// <summary>Turns a system so its cone points along <paramref name="direction"/> (default up).</summary>
    public static ParticleSystem Pointing(this ParticleSystem ps, Vector2 direction)
    {
        var angle = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        ps.Shape.Rotation = -angle;
        return ps;
    }
}
