/*
 * Handles how a totem comes apart: its death particle, the layers its remains move to, and the
 * push that loose parts get. ReleaseBodyparts runs the inherited release and then BreakParts.
 * BreakPart adds an outward impulse after the inherited break, while ReleasePart hands a part over
 * to physics under the totem's own transform.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A totem that bursts when it dies: every block flies off to its own side with a push and a spin.</summary>
public class PhantomTotem : CharacterShooter
{
    public ParticleSystem? DestroyParticle;

    public override void Die(DamageInfo info)
    {
        // A repeated call on a dead totem ends here, so the particle is not played again.
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        DestroyParticle?.Play();
    }

    public override void SetDeadlayers()
    {
        if (StickmanBodyparts is { } registry)
        {
            var hands = Layers.NameToLayer("DeadmanHands");
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsAlive())
                {
                    parts[i].SceneObject.Layer = hands;
                }
            }
        }
        if (Platform is not null)
        {
            Platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        BreakParts();
    }

    public override void ReleasePart(Bodypart? part)
    {
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<Body2D>() is not { Simulated: true } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        part.Transform.SetParent(Transform, true);
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        // The inherited break has already run for a part skipped here; only the push and spin are
        // withheld.
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        // The side is judged against the totem's own X, and a part exactly level with it counts as
        // left.
        var right = body.Transform.Position.X > Transform.Position.X;
        var side = new Vector2(right ? 1f : -1f, 0f);
        // Side and up are equally strong, so the push points 45 degrees upward: a draw of 3 gives
        // (3, 3) on the right and (-3, 3) on the left.
        body.AddForce((side + Vector2.UnitY) * GameRandom.Range(2f, 5f), ForceMode2D.Impulse);
        var spin = GameRandom.Range(0.25f, 0.75f);
        body.AddTorque(right ? spin : -spin, ForceMode2D.Impulse);
    }
}
