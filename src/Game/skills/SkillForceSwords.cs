/*
 * Init hangs a holder on the caster and lays out empty places around it; InvokeSkill then puts a
 * sword at each place, so Init must come first. The map from place to sword is the shared state:
 * an entry is set while its sword is ready and null while the sword flies or rests. OnTick gathers
 * the ready places, picks one target in range and calls LaunchProjectile, which empties the chosen
 * places and starts one of two flights. Both flights end in Return, which fills the place again
 * after a cooldown. FinishSkill empties the map and destroys the holder.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A ring of swords around the caster: when a character or a heavy shot comes in range, one or more idle swords fly
/// at it along a curve, cut what they pass, come back, and rest before they can fly again.
/// </summary>
public class SkillForceSwords : Skill
{
    public enum TrajectoryOptions
    {
        Option1 = 0,
        Option2 = 1,
    }

    public ForceSword? ForceSwordTemplate;
    public float Distance = 1.8f;
    public Vector2 SpawnOffset;
    public int Count = 4;
    public float DetectionRange = 20f;
    public float HitResetTime = 1f;
    public float SwordAttackCooldown = 1f;
    public float Speed = 10f;
    public float Angle = 90f;
    public TrajectoryOptions Option = TrajectoryOptions.Option1;

    [NotCloned] private SceneObject? _holder;
    [NotCloned] private readonly List<Transform> _places = [];
    /// <summary>
    /// Has a key for each entry of _places, as CreateHolders adds to both together; the code that
    /// indexes it relies on that.
    /// </summary>
    [NotCloned] private readonly Dictionary<Transform, ForceSword?> _holders = [];
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private readonly List<Transform> _idle = [];
    [NotCloned] private readonly List<Collider2D> _hits = [];

    /// <summary>The ring places, the first straight above the centre, then counter-clockwise.</summary>
    public IReadOnlyList<Transform> Places => _places;

    /// <summary>Swords at their places and ready to fly.</summary>
    public int IdleCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _places.Count; i++)
            {
                if (_holders[_places[i]] is not null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (_holder is { IsDestroyed: false })
        {
            Destroy(_holder);
        }
        var anchor = character?.Equipment?.BodyEnergyShield ?? character?.Transform ?? Transform;
        _holder = new SceneObject("ForceSwords Holder", anchor);
        _holder.Transform.LocalRotation = Quaternion.Identity;
        _holder.Transform.LocalPosition = new Vector3(SpawnOffset.X, SpawnOffset.Y, 0f);
        _holder.Transform.LocalScale = Vector3.One;
        CreateHolders();
    }

    public void CreateHolders()
    {
        _places.Clear();
        _holders.Clear();
        for (var i = 0; i < Count; i++)
        {
            // Places are 360 / Count degrees apart, starting a quarter turn in: 4 places get 90,
            // 180, 270 and 360 degrees, that is up, left, down and right.
            var angle = 2f * MathF.PI / Count * i + MathF.PI / 2f;
            var place = new SceneObject("Sword Holder", _holder!.Transform).Transform;
            place.Position = _holder.Transform.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Distance;
            _places.Add(place);
            _holders[place] = null;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        for (var i = 0; i < _places.Count && ForceSwordTemplate is not null; i++)
        {
            var place = _places[i];
            var sword = Instantiate(ForceSwordTemplate.SceneObject, place).GetComponent<ForceSword>()!;
            sword.Transform.LocalPosition = Vector3.Zero;
            sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            sword.Owner = Character;
            // A new sword counts as ready after one cooldown, so none flies in the moment of the
            // cast.
            Tweens.DelayedCall(SwordAttackCooldown, () => _holders[place] = sword).LinkTo(sword.SceneObject);
        }
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        for (var i = 0; i < _places.Count; i++)
        {
            if (_holders[_places[i]] is { } sword && sword.IsAlive())
            {
                Destroy(sword.SceneObject);
            }
            _holders[_places[i]] = null;
        }
        if (_holder is { IsDestroyed: false })
        {
            Destroy(_holder);
        }
    }

    protected override void OnTick()
    {
        if (Character is not { } caster || IsFinished)
        {
            return;
        }
        _idle.Clear();
        for (var i = 0; i < _places.Count; i++)
        {
            if (_holders[_places[i]] is not null)
            {
                _idle.Add(_places[i]);
            }
        }
        if (_idle.Count == 0)
        {
            return;
        }
        var at = caster.Transform.Position;
        Physics2D.OverlapCircle(new Vector2(at.X, at.Y), DetectionRange, _hits, Settings.HitCheckMask);
        // Shuffled because the loop takes the first hit that passes Target; without this the order
        // of the query would decide.
        _hits.Shuffle();
        for (var i = 0; i < _hits.Count; i++)
        {
            if (Target(_hits[i]) is { } target)
            {
                LaunchProjectile(_idle, _hits[i].Transform);
                _affectedObjects.Add(target);
                // Keeps the next ticks from sending more swords at the same object: with the
                // default it is free again after 1 s.
                Tweens.DelayedCall(HitResetTime, () => _affectedObjects.Remove(target)).LinkTo(SceneObject);
                break;
            }
        }
        _hits.Clear();
    }

    // The object a collider would make a target of, or none.
    private SceneObject? Target(Collider2D c)
    {
        if (CameraController.IsPointOutsideView(c.Transform.Position, true) || c.SceneObject.CompareTag(SceneObject.Tag)
            || c.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { IsDestroyed: false } o } || o == SceneObject)
        {
            return null;
        }
        if (o.GetComponent<Projectile>() is { } p && (p.Type == DamageType.Shadow || p.IgnoreDamage || !ForceSword.IsHeavyShot(o)))
        {
            return null;
        }
        if (o.GetComponent<BlackHole>() is not null || o.GetComponent<Character>() is { IsDead: true } or { IsImmune: true }
            || o.GetComponent<IEquipable>() is not null || _affectedObjects.Contains(o))
        {
            return null;
        }
        return o;
    }

    /// <summary>
    /// Sends a random number of swords, from one up to the whole list, at the same target. The list
    /// is shuffled in place, so the caller's order is lost, and it needs at least one entry, which
    /// OnTick makes sure of.
    /// </summary>
    public void LaunchProjectile(List<Transform> idle, Transform target)
    {
        ArgumentNullException.ThrowIfNull(idle);
        idle.Shuffle();
        var k = GameRandom.Range(1, idle.Count + 1);
        for (var i = 0; i < k; i++)
        {
            var place = idle[i];
            if (_holders[place] is not { } sword)
            {
                continue;
            }
            // Emptied before the flight, so that OnTick can't pick this sword again until Return
            // puts it back.
            _holders[place] = null;
            sword.Launch();
            if (Option == TrajectoryOptions.Option1)
            {
                Option1(place, sword, target);
            }
            else
            {
                Option2(place, sword, target);
            }
        }
    }

    // An arc to the target, a straight way back.
    private void Option1(Transform place, ForceSword sword, Transform target)
    {
        var from = sword.Transform.Position;
        // The target's position is read once, so the sword flies to where it stood at launch;
        // keeping Z holds the flight in the sword's own plane.
        var to = target.Position with { Z = from.Z };
        var d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        // The bend is 1/10 to 1/8 of the distance, to a random side: at a distance of 8 it lies
        // between 0.8 and 1 either way.
        var h = GameRandom.Range(d / 10f, d * 0.125f) * (GameRandom.Range(0, 2) == 0 ? -1f : 1f);
        var m = ExtensionMethods.GetArcMidpoint(from, to, h);
        sword.Transform.PathTo([m, to], Speed, PathType.CatmullRom).SetSpeedBased().SetEase(Ease.Linear).LinkTo(sword.SceneObject)
            .OnComplete(() =>
            {
                sword.Disable();
                // Local zero is the place the sword was created under, so it comes home even if
                // the caster has walked on meanwhile.
                sword.Transform.LocalMoveTo(Vector3.Zero, Speed).SetSpeedBased().SetDelay(0.2f).LinkTo(sword.SceneObject)
                    .OnComplete(() => Return(place, sword));
            });
    }

    // A loop through the target and back to the start, spinning as it goes.
    private void Option2(Transform place, ForceSword sword, Transform target)
    {
        var from = sword.Transform.Position;
        var to = target.Position with { Z = from.Z };
        var d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        var h = GameRandom.Range(d / 6f, d * 0.125f);
        var s = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
        // m1 and m2 lie on opposite sides of the straight line, which opens the path into a loop.
        var m1 = ExtensionMethods.GetArcMidpoint(from, to, h * s);
        var m2 = ExtensionMethods.GetArcMidpoint(from, to, -h * s);
        var m3 = ExtensionMethods.GetArcMidpoint(m1, to, Vector3.Distance(m1, to) / 3f * (GameRandom.Range(0, 2) == 0 ? -1f : 1f));
        sword.SetRotating(true);
        var start = sword.Transform.LocalEulerAngles.Z;
        // The two spins add up to one full turn, -360 or 360 degrees, so the sword ends at the
        // angle it started with, whatever Angle is.
        var first = s > 0f ? Angle : 180f - Angle;
        var second = s > 0f ? -360f - Angle : Angle + 180f;
        TweenHandle path = default;
        path = sword.Transform.PathTo([m1, m3, to, m2, from], Speed, PathType.CatmullRom).SetSpeedBased().SetEase(Ease.Linear)
            .LinkTo(sword.SceneObject)
            .OnUpdate(() =>
            {
                // The first spin runs to the target (about half way round the loop), the second from there on.
                var p = path.ElapsedPercentage();
                // With Angle 90, s above 0 and a start of 90, z is 135 at p = 0.25, 180 at 0.5,
                // -45 at 0.75 and -270 at the end, which is 90 again.
                var z = p < 0.5f ? start + first * Math.Clamp(2f * p, 0f, 1f) : start + first + second * Math.Clamp(2f * p - 1f, 0f, 1f);
                sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
            })
            .OnComplete(() =>
            {
                sword.SetRotating(false);
                sword.Disable();
                Return(place, sword);
            });
    }

    /// <summary>
    /// With the defaults a sword is ready 1.2 s after its flight: 0.2 s to turn to its resting
    /// angle and 1 s of cooldown.
    /// </summary>
    private void Return(Transform place, ForceSword sword)
    {
        sword.Float();
        sword.Transform.LocalRotateTo(new Vector3(0f, 0f, 90f), 0.2f).LinkTo(sword.SceneObject)
            .OnComplete(() => Tweens.DelayedCall(SwordAttackCooldown, () =>
            {
                // FinishSkill has emptied the places; a late sword must not fill one again.
                if (!IsFinished)
                {
                    _holders[place] = sword;
                }
            }).LinkTo(sword.SceneObject));
    }
}
