/*
 * Gives the dummy a balloon's two ways to go: Die pops it with its reward, while Remove takes it
 * away unpaid. Both set IsDead, so whichever comes first shuts out the other, and both raise the
 * death event, whose handler from OnFirstFrame spawns the burst and drops the string. The colour
 * picked on creation is kept for that burst.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>A balloon on a string: tinted at random, it pops whole on death and its string drops and fades.</summary>
public sealed class CharacterTargetBalloon : CharacterTarget
{
    public TargetRope? Rope;
    public Transform? ParticleSpawnTransform;
    public SceneObject? DestroyParticle;
    public bool CarticleAsBalloonColor;
    public SceneObject? RewardParticle;
    public bool HasRandomColor;
    public List<Color> ColorVariants = [];
    public SpriteRenderer? SpriteToColor;

    [NotCloned]
    private Color _pickedColor = Color.White;

    public Color PickedColor => _pickedColor;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (HasRandomColor && ColorVariants.Count > 0)
        {
            // Without variants the picked colour stays white and the sprite keeps its own tint.
            _pickedColor = ColorVariants[GameRandom.Range(0, ColorVariants.Count)];
            if (SpriteToColor is not null)
            {
                SpriteToColor.Color = _pickedColor;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Rope?.End is { } end)
        {
            // Shifts the string's end by up to 2 units in a random direction, so balloons do not
            // hang alike.
            var offset = GameRandom.InsideUnitCircle * 2f;
            end.Position += new Vector3(offset, 0f);
        }
        if (Events is not { } events)
        {
            return;
        }
        events.OnDie += _ =>
        {
            var at = ParticleSpawnTransform ?? Transform;
            if (DestroyParticle is not null)
            {
                var fx = SceneObject.Instantiate(DestroyParticle, at.Position, Quaternion.Identity);
                if (CarticleAsBalloonColor && fx.GetComponent<SpriteRenderer>() is { } sprite)
                {
                    sprite.Color = _pickedColor;
                }
            }
            ClearRope();
        };
        events.OnDieReward += () =>
        {
            if (RewardParticle is not null)
            {
                SceneObject.Instantiate(RewardParticle, (ParticleSpawnTransform ?? Transform).Position, Quaternion.Identity);
            }
        };
    }

    public void ClearRope()
    {
        if (Rope is not null)
        {
            Rope.Drop(0.5f);
        }
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        // Takes off the full health, so the bar is empty even when death did not come from damage.
        HP.Damage(HP.Full);
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
        SetDeadlayers();
        CustomDeathScream?.Play(false);
        ReleaseBodyparts();
        BreakParts();
        Events?.EventOnDieInvoke();
        // The root outlives its parts for 10 seconds, leaving time for the half-second rope drop
        // and the scream.
        Destroy(SceneObject, 10f);
    }

    public override void BreakParts()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        // Goes backwards because breaking a part destroys it, which may shorten the list.
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            BreakPart(parts[i]);
        }
    }

    public override void BreakPart(Bodypart? part)
    {
        // Does not call the base, so nothing is flung. Null, destroyed or already hidden parts are
        // passed over, which makes a second call harmless.
        if (part.IsAlive() && part.SceneObject.ActiveInHierarchy)
        {
            part.SceneObject.SetActive(false);
            Destroy(part.SceneObject);
        }
    }

    public override void Remove()
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        BreakParts();
        if (Events is { } events)
        {
            // Must come before the death event below, or a balloon that merely left would pay out
            // like a popped one.
            events.ClearEventsOnDieReward();
            events.EventOnDieInvoke();
        }
        Destroy(SceneObject, 5f);
    }
}
