using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A skeleton's bones: the body falls apart a moment after death, and a hit on the head may knock the skull off a
/// living one, which fights on headless with its chest as the new weak point.
/// </summary>
public sealed class SkeletonAdditionalLogics : SceneComponent
{
    public const float SKULL_MASS_FACTOR = 5f;
    public const float SKULL_SPIN_MIN = 4f;
    public const float SKULL_SPIN_MAX = 8f;
    public const string HOMING_POINT = "HomingPoint";

    public bool BreakBodyPartsOnDeath = true;
    public RangedFloat BreakDelay = new(0.1f, 0.2f);
    public bool BreakHeadOnDamage;
    public float BreakChance = 0.5f;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private Bodypart? _head;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action<DamageInfo>? _onHeadHit;

    [NotCloned]
    private Action<DamageInfo>? _onHeadDamaged;

    [NotCloned]
    private DamageInfo? _knockingHit;

    /// <summary>Whether the skull has come off.</summary>
    public bool HeadBroken { get; private set; }

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        if (_character is null)
        {
            return;
        }
        if (BreakBodyPartsOnDeath && _character.Events is { } events)
        {
            _onDie ??= OnDie;
            events.OnDie += _onDie;
        }
        if (BreakHeadOnDamage)
        {
            DetachHead(_character);
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && _character.IsAlive() && _character.Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        Unsubscribe();
    }

    /// <summary>Arms the knock-off on the character's head; a character without a head keeps only its death break.</summary>
    public void DetachHead(Character character)
    {
        ArgumentNullException.ThrowIfNull(character);
        _character = character;
        if (character.StickmanBodyparts?.GetBodypart(BodypartType.Head) is not { } head)
        {
            return;
        }
        Unsubscribe();
        _head = head;
        _onHeadHit ??= OnHeadHit;
        _onHeadDamaged ??= OnHeadDamaged;
        head.PreDamaged += _onHeadHit;
        head.OnDamaged += _onHeadDamaged;
    }

    private void Unsubscribe()
    {
        if (_head.IsAlive() && _onHeadHit is not null)
        {
            _head.PreDamaged -= _onHeadHit;
            _head.OnDamaged -= _onHeadDamaged;
        }
        _head = null;
    }

    private void OnDie(Character? _)
    {
        var delay = BreakDelay.GetRandomValue();
        Tweens.DelayedCall(delay, BreakCorpse).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    // A frozen corpse is left to the freezing rules.
    private void BreakCorpse()
    {
        if (_character.IsAlive() && !_character.IsFrozen)
        {
            _character.BreakParts();
        }
    }

    private void OnHeadHit(DamageInfo hit)
    {
        if (_character is not { } character || character.IsDead || _head is not { } head)
        {
            return;
        }
        // [0, 1): a chance of 1 always breaks, a chance of 0 never does.
        var roll = GameRandom.Range(0, 1 << 24) / (float)(1 << 24);
        if (roll >= BreakChance)
        {
            return;
        }
        // The skull comes off once the hit has landed: a part taken from its character passes it no hit. Kept, so
        // the head's next hit is never the same record.
        _knockingHit = hit.Keep();
    }

    private void OnHeadDamaged(DamageInfo hit)
    {
        if (_knockingHit != hit || _character is not { } character || _head is not { } head)
        {
            return;
        }
        _knockingHit = null;
        KnockOff(character, head, hit);
    }

    private void KnockOff(Character character, Bodypart head, DamageInfo hit)
    {
        HeadBroken = true;
        Unsubscribe();
        character.StickmanBodyparts?.RemoveBodypart(head);
        if (head.GetComponent<Joint2D>() is { } joint)
        {
            Destroy(joint);
        }
        head.SceneObject.Name += " (Broken)";
        if (head.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
            body.Simulated = true;
            body.Mass *= SKULL_MASS_FACTOR;
            body.AddForce(new Vector2(hit.Velocity.X, hit.Velocity.Y) * hit.PushCoefficient, ForceMode2D.Impulse);
            var spin = GameRandom.Range(SKULL_SPIN_MIN, SKULL_SPIN_MAX) * (GameRandom.Range(0, 2) == 0 ? -1f : 1f);
            body.AddTorque(spin * head.Transform.LossyScale.X, ForceMode2D.Impulse);
        }
        if (character.Animator is { Enabled: true } animator && animator.SceneObject.ActiveInHierarchy)
        {
            animator.RebindExtended();
        }
        head.Transform.SetParent(null, true);
        head.GetComponentInChildren<HelmetController>()?.Drop();
        head.Damagable = false;
        if (character.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } chest)
        {
            var point = new SceneObject(HOMING_POINT, chest.Transform);
            point.Transform.LocalPosition = Vector3.Zero;
            point.Transform.LocalRotation = Quaternion.Identity;
            point.Transform.LocalScale = Vector3.One;
            point.AddComponent<CriticalPointMarker>();
            point.Tag = chest.SceneObject.Tag;
        }
    }
}
