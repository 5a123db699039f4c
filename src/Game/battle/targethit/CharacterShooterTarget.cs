using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// A target dummy that shoots back: its health and the damage of its shots are its own settings, and it breaks
/// apart on death like the plain dummy.
/// </summary>
public class CharacterShooterTarget : CharacterShooter
{
    public int Health = 1;
    /// <summary>The damage of its shots (the character's own Damage reads the resulting value).</summary>
    public int ShotDamage = 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BaseDamage.ClearIncreasers();
        BaseDamage.AddIncreaser("modeDamage", ShotDamage);
        HP.ClearIncreasers();
        HP.Base = 0f;
        HP.AddIncreaser("hp", Health);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        HP.Damage(HP.Full);
        if (!ImmuneToBreak)
        {
            if (Animator is not null)
            {
                Animator.Enabled = false;
            }
            ReleaseBodyparts();
            BreakParts();
            DestroyPlatform();
        }
        Events?.EventOnDieInvoke();
        Destroy(SceneObject, 10f);
    }

    public override void DestroyPlatform()
    {
        if (Platform is not null)
        {
            var platform = Platform.SceneObject;
            this.Invoke(0.5f, () => Destroy(platform));
        }
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var p = body.Transform.Position;
        var left = p.X <= Transform.Position.X;
        var direction = left ? -Vector2.UnitX : Vector2.UnitX;
        part.Pushable = false;
        body.Velocity = Vector2.Zero;
        body.AddForce((direction + Vector2.UnitY) * GameRandom.Range(12f, 16f), ForceMode2D.Impulse);
        var torque = GameRandom.Range(0.4f, 0.6f);
        body.AddTorque(left ? torque : -torque, ForceMode2D.Impulse);
    }
}
