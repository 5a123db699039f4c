using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>A target dummy: its health is its own setting, it deals no damage and it always breaks apart on death.</summary>
public class CharacterTarget : Character
{
    public int Health = 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BaseDamage.ClearIncreasers();
        BaseDamage.AddIncreaser("modeDamage", 0f);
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
        SetDeadlayers();
        CustomDeathScream?.Play(false);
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

    public override void SetDeadlayers()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        foreach (var part in registry.AllBodyparts)
        {
            part.SceneObject.Layer = Engine.Scenes.Layers.NameToLayer("CharactersAndProjectilesIgnore");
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
        // Parts fly off to the side they sit on.
        var left = part.Transform.Position.X < Transform.Position.X;
        var direction = left ? -Vector2.UnitX : Vector2.UnitX;
        part.Pushable = false;
        body.Velocity = Vector2.Zero;
        body.AddForce((Vector2.UnitY + direction) * GameRandom.Range(12f, 16f), ForceMode2D.Impulse);
        var torque = GameRandom.Range(0.4f, 0.6f);
        body.AddTorque(left ? torque : -torque, ForceMode2D.Impulse);
    }
}
