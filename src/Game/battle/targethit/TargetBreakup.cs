using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>How a target dummy, plain or shooting, comes apart: its parts fly off to their own side, its platform goes.</summary>
public static class TargetBreakup
{
    /// <summary>Ends the dummy: its parts break off (unless it is immune to that) and it goes after a while.</summary>
    public static void Die(Character target)
    {
        target.HP.Damage(target.HP.Full);
        if (!target.ImmuneToBreak)
        {
            if (target.Animator is not null)
            {
                target.Animator.Enabled = false;
            }
            target.ReleaseBodyparts();
            target.BreakParts();
            target.DestroyPlatform();
        }
        target.Events?.EventOnDieInvoke();
        SceneObject.Destroy(target.SceneObject, 10f);
    }

    /// <summary>The platform goes half a second after the dummy falls.</summary>
    public static void DestroyPlatform(Character target)
    {
        if (target.Platform is not null)
        {
            var platform = target.Platform.SceneObject;
            target.Invoke(0.5f, () => SceneObject.Destroy(platform));
        }
    }

    /// <summary>A broken part flies up and off to the side it sits on, spinning away from the dummy.</summary>
    public static void Fling(Character target, Bodypart? part)
    {
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var left = part.Transform.Position.X < target.Transform.Position.X;
        var direction = left ? -Vector2.UnitX : Vector2.UnitX;
        part.Pushable = false;
        body.Velocity = Vector2.Zero;
        body.AddForce((Vector2.UnitY + direction) * GameRandom.Range(12f, 16f), ForceMode2D.Impulse);
        var torque = GameRandom.Range(0.4f, 0.6f);
        body.AddTorque(left ? torque : -torque, ForceMode2D.Impulse);
    }
}
