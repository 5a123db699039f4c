/*
 * Hangs a shield under a fresh holder object on the caster and ties the cast to it. InvokeSkill
 * picks the parent, builds the holder, spawns and grows the shield, then listens for its end and
 * starts the duration timer. Whichever comes first calls FinishSkill, which stops listening and
 * removes the holder with the shield in it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Puts one shield on the caster's body, in a hand or at the caster: it grows in, takes the hits that reach it, and
/// its breaking ends the cast; at the end it shrinks away (or goes at once).
/// </summary>
public class SkillEnergyShield : Skill
{
    public const float GROW_TIME = 0.3f;

    // Grown from almost nothing rather than from 0: the physics writes the shield's world pose back each step, and a
    // world pose under a zero scale has no local one.
    public const float START_SCALE = 0.01f;
    public const string HOLDER_NAME = "EnergyShield Holder";

    public SceneObject? Template;
    public bool SpawnOnBody;
    public bool SpawnInHand;
    public bool SpawnInLeftHand;
    public bool DestroyImmediatelly;
    public float ShieldScale = 1f;
    public Vector3 Offset;
    public float Angle;
    /// <summary>
    /// Detaches the holder, so the shield stays where it was cast instead of moving with the
    /// caster.
    /// </summary>
    public bool AboveAllEnemies;

    [NotCloned] private SceneObject? _shieldsHolder;
    [NotCloned] private Action<EnergyShieldPart>? _onEnd;

    /// <summary>The shield of the running cast.</summary>
    public EnergyShieldPart? Shield { get; private set; }

    public SceneObject? ShieldsHolder => _shieldsHolder;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } caster || Template is null)
        {
            return;
        }
        var parent = Parent(caster);
        // Two levels keep the scales apart: the shield grows inside the holder at the start, and
        // the holder shrinks as a whole at the end.
        _shieldsHolder = new SceneObject(HOLDER_NAME, parent);
        var holder = _shieldsHolder.Transform;
        holder.LocalPosition = Vector3.Zero;
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalScale = Vector3.One;
        var shield = Instantiate(Template, holder);
        Shield = shield.GetComponentInChildren<EnergyShieldPart>(true);
        var tag = caster.SceneObject.Tag;
        shield.Tag = tag;
        // Hits are told apart by the tag of the collider's own object, so tagging the root alone
        // would leave child colliders open to the caster's side.
        foreach (var collider in shield.GetComponentsInChildren<Collider2D>(true))
        {
            collider.SceneObject.Tag = tag;
        }
        // Detached after the holder has taken its place on the parent, so it keeps that world
        // pose; Offset and Angle are then applied relative to it.
        if (AboveAllEnemies)
        {
            holder.SetParent(null, true);
        }
        shield.Transform.LocalPosition = Offset;
        shield.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathF.PI / 180f);
        shield.Transform.LocalScale = new Vector3(START_SCALE);
        shield.Transform.ScaleTo(new Vector3(ShieldScale), GROW_TIME).SetEase(Ease.OutBounce).LinkTo(shield);
        // A template without an EnergyShieldPart still shows, but has no end event to finish the
        // cast.
        if (Shield is not null)
        {
            _onEnd ??= ShieldEnded;
            Shield.OnEnd += _onEnd;
        }
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>
    /// SpawnOnBody wins over SpawnInHand, and a missing slot falls back step by step to the
    /// caster's own transform.
    /// </summary>
    private Transform Parent(Character caster)
    {
        var equipment = caster.Equipment;
        if (SpawnOnBody)
        {
            return equipment?.BodyEnergyShield ?? caster.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform ?? caster.Transform;
        }
        if (SpawnInHand)
        {
            if (equipment?.HandEnergyShield is { } hand)
            {
                // Clears what the hand slot already holds; going from last to first keeps the
                // indices valid if a child leaves the list.
                for (var i = hand.ChildCount - 1; i >= 0; i--)
                {
                    Destroy(hand.GetChild(i).SceneObject);
                }
            }
            return (SpawnInLeftHand ? equipment?.SecondHand : equipment?.HandEnergyShield) ?? caster.Transform;
        }
        return caster.Transform;
    }

    private void ShieldEnded(EnergyShieldPart part) => FinishSkill();

    /// <summary>
    /// The timer, the shield's end and outside callers can all arrive here; the guard lets the
    /// first one through.
    /// </summary>
    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (Shield is not null && _onEnd is not null)
        {
            Shield.OnEnd -= _onEnd;
        }
        var holder = _shieldsHolder;
        // Cleared at once, so ShieldsHolder reads null while the old holder is still shrinking.
        _shieldsHolder = null;
        // The holder may already be gone, for instance destroyed along with its parent.
        if (!holder.IsAlive())
        {
            return;
        }
        if (DestroyImmediatelly)
        {
            Destroy(holder!);
            return;
        }
        holder!.Transform.ScaleTo(Vector3.Zero, GROW_TIME).SetEase(Ease.InBack).OnComplete(() => Destroy(holder)).LinkTo(holder);
    }

    /// <summary>
    /// Covers a skill destroyed before it finished, whose handler would otherwise stay on the
    /// shield.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Shield is not null && _onEnd is not null)
        {
            Shield.OnEnd -= _onEnd;
        }
        base.OnDestroyed();
    }
}
