/*
 * Init builds a turning ring with one empty slot for each possible charge. AddCharge fills a slot,
 * and the last charge refills them all with the stronger knives. InvokeSkill schedules one throw
 * for each slot and resets the charges; each throw then replaces the knife with a projectile
 * launched at an enemy chosen at that moment. The cast does not finish the skill, so the ring
 * stays and can be charged again. Slots and knives are parallel lists, and both are rebuilt only
 * by CreateHolders.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A ring of knife slots around the caster: each charge puts a spinning knife into a slot, full charge swaps them all
/// for stronger ones, and the cast throws them one after another at enemies in view.
/// </summary>
public class SkillProjectileTwister : ChargedSkill
{
    public enum RotateDirection
    {
        Clockwise = 0,
        Counterclockwise = 1,
        Random = 2,
    }

    public enum TargetSelectionInfo
    {
        Random = 0,
        Closest = 1,
        Furthest = 2,
    }

    /// <summary>
    /// Static scratch for GetTarget, refilled on each call.
    /// </summary>
    private static readonly List<Character> _candidates = [];

    public RotatingKnife? RotatingTemplate;
    public Projectile? ProjectileTemplate;
    public RotatingKnife? MaxChargeRotatingTemplate;
    public Projectile? MaxChargeProjectileTemplate;
    public float LaunchDelay = 0.15f;
    public TargetSelectionInfo TargetSelection = TargetSelectionInfo.Random;
    public RotateDirection Direction = RotateDirection.Random;
    /// <summary>
    /// Radius of the ring, from its centre to a slot.
    /// </summary>
    public float Distance;
    public float RotateSpeed = 100f;

    [NotCloned] private SceneObject? _holder;
    [NotCloned] private bool _isClockwise;
    [NotCloned] private readonly List<Transform> _slots = [];
    [NotCloned] private readonly List<RotatingKnife?> _knives = [];
    /// <summary>
    /// Enemies already picked during the current cast, so that knives spread out before any enemy
    /// is picked twice.
    /// </summary>
    [NotCloned] private readonly List<Character> _currentTargets = [];

    public SceneObject? Ring => _holder;

    public bool IsClockwise => _isClockwise;

    /// <summary>The knife in each slot, in slot order (none where the slot is empty).</summary>
    public IReadOnlyList<RotatingKnife?> Knives => _knives;

    /// <summary>Knives thrown so far.</summary>
    public int Thrown { get; private set; }

    [StaticReset]
    internal static void ResetScratch() => _candidates.Clear();

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Settled before CreateHolders runs, because the slots are turned to match. A random
        // direction is drawn once and kept.
        _isClockwise = Direction switch
        {
            RotateDirection.Clockwise => true,
            RotateDirection.Counterclockwise => false,
            _ => GameRandom.Value > 0.5f,
        };
        // The ring hangs under the caster's energy shield, else the caster, else the skill itself.
        var parent = character?.Equipment?.BodyEnergyShield ?? character?.Transform ?? Transform;
        _holder = new SceneObject("ProjectileTwister Holder", parent);
        _holder.Transform.LocalRotation = Quaternion.Identity;
        _holder.Transform.LocalPosition = Vector3.Zero;
        _holder.Transform.LocalScale = Vector3.One;
        CreateHolders();
    }

    public void CreateHolders()
    {
        _slots.Clear();
        _knives.Clear();
        if (_holder is null)
        {
            return;
        }
        var centre = _holder.Transform.Position;
        for (var i = 0; i < MaxCharges; i++)
        {
            var a = 2f * MathF.PI * i / MaxCharges;
            var slot = new SceneObject("Projectile Holder", _holder.Transform);
            var offset = Distance * new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // The offset is subtracted, so slot 0 lies to the left: with 4 slots and distance 2 it
            // sits at centre - (2, 0), and slot 1 at centre - (0, 2).
            slot.Transform.Position = centre - offset;
            // The point looked at is twice as far out, so the slot first faces away from the
            // centre before the quarter turn is added.
            slot.Transform.LookAt2D(centre - (offset * 2f), Vector3.UnitZ);
            var e = slot.Transform.LocalEulerAngles;
            // The slot's right axis points along the way the ring turns.
            slot.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + (_isClockwise ? -90f : 90f));
            _slots.Add(slot.Transform);
            _knives.Add(null);
        }
    }

    protected override void OnTick()
    {
        if (_holder.IsAlive())
        {
            // In degrees, negative for clockwise: 100 degrees a second over a 0.02 s frame gives 2
            // degrees. It is converted to radians for the quaternion.
            var step = RotateSpeed * Time.DeltaTime * (_isClockwise ? -1f : 1f);
            _holder!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * MathF.PI / 180f) * _holder.Transform.Rotation;
        }
    }

    /// <summary>The slot of the c-th charge: knives alternate between opposite sides of the ring.</summary>
    public static int GetPosition(int max, int current)
    {
        if (current % 2 == 1)
        {
            return current / 2;
        }
        return (max / 2) + (current / 2) - (max % 2 == 0 ? 1 : 0);
    }

    public override void AddCharge()
    {
        if (Charges == MaxCharges)
        {
            return;
        }
        base.AddCharge();
        // The time the ring takes for half a turn, 1.8 s at speed 100; a speed of zero or less
        // would give no usable time, so 1 s is used.
        var reset = RotateSpeed > 0f ? 180f / RotateSpeed : 1f;
        if (Charges < MaxCharges)
        {
            var index = GetPosition(MaxCharges, Charges);
            if (RotatingTemplate is not null && index >= 0 && index < _slots.Count)
            {
                _knives[index] = MakeKnife(RotatingTemplate, _slots[index], Quaternion.Identity, reset);
            }
            return;
        }
        // Full charge visits every slot, including the one this last charge would have filled,
        // which is still empty.
        for (var i = 0; i < _slots.Count; i++)
        {
            var old = _knives[i];
            // The old knife's rotation is read before the swap, so the stronger knife continues
            // from the same angle.
            var rotation = old.IsAlive() ? old!.Transform.LocalRotation : Quaternion.Identity;
            if (MaxChargeRotatingTemplate is not null)
            {
                _knives[i] = MakeKnife(MaxChargeRotatingTemplate, _slots[i], rotation, reset);
            }
            if (old.IsAlive())
            {
                old!.Disable();
            }
        }
    }

    private RotatingKnife MakeKnife(RotatingKnife template, Transform slot, Quaternion rotation, float reset)
    {
        var knife = Instantiate(template.SceneObject, slot).GetComponent<RotatingKnife>()!;
        knife.Transform.LocalPosition = Vector3.Zero;
        knife.Transform.LocalRotation = rotation;
        knife.Owner = Character;
        knife.HitResetTime = reset;
        return knife;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // An uncharged cast throws nothing and leaves the earlier target list as it is.
        if (Charges == 0)
        {
            return;
        }
        _currentTargets.Clear();
        // Must be read before the charges are reset below, because the throws run later and would
        // find a count of 0.
        var full = Charges >= MaxCharges;
        // Empty slots keep their place in the timing: with a delay of 0.15 s, slot 3 throws at
        // 0.45 s even if slots 1 and 2 hold nothing.
        for (var k = 0; k < _slots.Count; k++)
        {
            // Each lambda needs its own copy; the loop variable is shared and would have reached
            // the slot count.
            var slot = k;
            // Ends only with the skill, not while it is hidden.
            Tweens.DelayedCall(k * LaunchDelay, () => LaunchSlot(slot, full)).LinkTo(SceneObject);
        }
        SetChargeCount(0);
    }

    private void LaunchSlot(int slot, bool full)
    {
        // A knife lost before its turn is skipped without a throw.
        if (slot < _knives.Count && _knives[slot] is { } knife && knife.IsAlive())
        {
            var template = full ? MaxChargeProjectileTemplate : ProjectileTemplate;
            if (template is not null)
            {
                LaunchProjectile(knife, template, null);
            }
            _knives[slot] = null;
        }
    }

    public void LaunchProjectile(RotatingKnife knife, Projectile template, Action? callback)
    {
        var target = GetTarget();
        var facing = Character?.Facing ?? 1;
        // Used when there is no target, or one without any body part to aim at; x takes the sign
        // of the caster's facing.
        var aim = new Vector3(GameRandom.Range(5, 20) * facing, GameRandom.Range(-5, 10), 0f);
        if (target is not null && target.StickmanBodyparts is { } parts)
        {
            // Aim order: a priority part, then the body, then a random part.
            if (target.GetComponentInChildren<PriorityBodyPart>() is { } priority)
            {
                aim = priority.Transform.Position;
            }
            else if (parts.GetBodypart(BodypartType.Body) is { } body)
            {
                aim = body.Transform.Position;
            }
            else if (parts.AllBodyparts.Count > 0)
            {
                aim = parts.AllBodyparts[GameRandom.Range(0, parts.AllBodyparts.Count)].Transform.Position;
            }
        }
        var projectile = Instantiate(template.SceneObject, knife.Transform.Position, knife.Transform.Rotation).GetComponent<Projectile>()!;
        projectile.Damage = Character?.Damage ?? 0f;
        projectile.IsClone = true;
        projectile.Init(Character, null);
        if (projectile.RB is { } rb)
        {
            // Force divided by mass gives the launch speed: a force of length 20 on a mass of 2
            // gives 10. The lower bound keeps a massless body from dividing by zero.
            var speed = Force.Get(projectile.Transform).Length() / MathF.Max(rb.Mass, 0.0001f);
            var force = ExtensionMethods.HitTargetBySpeed(projectile.Transform.Position, aim, rb.GravityScale, rb.Mass, speed, out _);
            projectile.Launch(force, true);
        }
        // Comes after the projectile has taken over the knife's position and rotation.
        knife.Disable();
        Thrown++;
        callback?.Invoke();
    }

    /// <summary>
    /// Returns null with no living, vulnerable enemy in view. Otherwise it also records the pick,
    /// so calling it changes what the next call returns.
    /// </summary>
    public Character? GetTarget()
    {
        _candidates.Clear();
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].Character is { } c && c.IsAlive() && !c.SceneObject.CompareTag(SceneObject.Tag) && !c.IsDead && !c.IsImmune
                && !CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                _candidates.Add(c);
            }
        }
        if (_candidates.Count == 0)
        {
            return null;
        }
        switch (TargetSelection)
        {
            case TargetSelectionInfo.Closest:
                SortByDistance(1f);
                break;
            case TargetSelectionInfo.Furthest:
                SortByDistance(-1f);
                break;
            default:
                _candidates.Shuffle();
                break;
        }
        // The first enemy not yet picked wins. With two enemies and five knives, the first two
        // knives take one each and the other three fall through to a random choice.
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (!_currentTargets.Contains(_candidates[i]))
            {
                _currentTargets.Add(_candidates[i]);
                return _candidates[i];
            }
        }
        return _candidates[GameRandom.Range(0, _candidates.Count)];
    }

    // Insertion sort: a handful of enemies, and no comparer allocation.
    private void SortByDistance(float sign)
    {
        var here = Transform.Position;
        for (var i = 1; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            // The sign flips the order: with -1, distances 3, 9, 5 compare as -3, -9, -5, and the
            // ascending sort yields 9, 5, 3.
            var d = Vector3.Distance(here, c.Transform.Position) * sign;
            var j = i - 1;
            while (j >= 0 && Vector3.Distance(here, _candidates[j].Transform.Position) * sign > d)
            {
                _candidates[j + 1] = _candidates[j];
                j--;
            }
            _candidates[j + 1] = c;
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // The ring usually hangs under the caster, not under the skill's object, so it has to be
        // destroyed explicitly.
        if (_holder.IsAlive())
        {
            Destroy(_holder);
        }
        _holder = null;
    }

    protected override void OnDestroyed()
    {
        // Covers a skill removed without being finished; after FinishSkill the field is already
        // null.
        if (_holder.IsAlive())
        {
            Destroy(_holder);
        }
        base.OnDestroyed();
    }
}
