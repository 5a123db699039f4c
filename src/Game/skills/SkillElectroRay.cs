/*
 * Runs a chain of lightning zaps: InvokeSkill makes the first, and HitNearest schedules its own
 * successor until the skill object is gone or inactive. A zap collects candidates from the scene's
 * material registry, picks the closest and damages it, or draws a bolt to a random point ahead
 * when there is none. Init must come first, since it sets the damage owner and subscribes to the
 * caster's death, which ends the cast just as the duration timer does.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>Zaps the nearest enemy part that draws lightning several times a second, choosing again at every zap.</summary>
public class SkillElectroRay : Skill
{
    /// <summary>
    /// GetDamagableTargets returns this very list, not a copy, and instances share it, so a caller
    /// must be done with it before the next search.
    /// </summary>
    private static readonly List<Transform> _targets = [];
    private static readonly List<Collider2D> _area = [];

    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };
    public int HitsPerSecond = 4;
    public float ExplosionRadius = 4f;
    public LightningBoltController? BoltTemplate;
    /// <summary>
    /// Share of the caster's damage in one zap: 100 damage gives 25, which at 4 zaps a second makes
    /// 100 a second.
    /// </summary>
    public float DamageCoef = 0.25f;

    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    /// <summary>
    /// Null means not subscribed; Init and Unsubscribe both rely on that.
    /// </summary>
    [NotCloned] private CharacterEvents? _events;
    [NotCloned] private Action<Character?>? _onDie;
    [NotCloned] private Action? _hitNearest;

    /// <summary>Zaps so far, and which of them struck a target.</summary>
    public int Zaps { get; private set; }

    public List<Transform> Struck { get; } = [];

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        DamageInfo.Owner = character;
        // DamageInRadius uses this figure, while HitNearest works out its own from the caster's
        // damage at the time of the zap.
        DamageInfo.Damage = (character?.Damage ?? 0f) * DamageCoef;
        // The null check keeps a repeated Init from adding a second handler.
        if (character?.Events is { } events && _events is null)
        {
            _events = events;
            _onDie ??= OnDie;
            events.OnDie += _onDie;
        }
    }

    public void OnDie(Character? character)
    {
        StopSound();
        FinishSkill();
        Unsubscribe();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        HitNearest();
        // A zero, negative or infinite duration sets no end timer.
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, End).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void End()
    {
        StopSound();
        FinishSkill();
    }

    public void HitNearest()
    {
        // Returning before the next call is scheduled is what breaks the chain.
        if (!this.IsAlive() || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        Zaps++;
        var targets = GetDamagableTargets();
        if (targets.Count > 0 && FindClosestTarget(targets) is { } target)
        {
            var direction = target.Position - Transform.Position;
            // Works on a copy, so the values of one zap don't leak into the shared DamageInfo. A
            // direction of almost no length becomes zero, because normalizing a zero vector gives
            // NaN.
            var info = new DamageInfo(DamageInfo)
            {
                Damage = (Character?.Damage ?? 0f) * DamageCoef,
                Position = target.Position,
                Velocity = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction),
            };
            target.SceneObject.GetComponentInParent<IDamagable>(true)?.TakeDamage(info);
            Struck.Add(target);
            Bolt(target);
        }
        else
        {
            // The bolt needs a transform to end at, so a temporary one is put within 5 units of a
            // point 10 units ahead: unrotated at x = 0 and facing 1, it lands between x = 5 and
            // 15.
            var holder = new SceneObject("RandomBoltHolder");
            var disc = GameRandom.InsideUnitCircle * 5f;
            holder.Transform.Position = Transform.Position + (Transform.Right * (TransformsExtensions.Facing(Transform) * 10f)) + new Vector3(disc, 0f);
            holder.Transform.SetParent(Transform, true);
            Bolt(holder.Transform);
            // Without this, a holder would pile up under the skill for each zap that found no
            // target.
            Destroy(holder, 1f);
        }
        targets.Clear();
        _hitNearest ??= HitNearest;
        // A rate of 4 waits 0.25 s; zero or less counts as 1, which avoids a division by zero.
        Tweens.DelayedCall(1f / Math.Max(1, HitsPerSecond), _hitNearest).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    private void Bolt(Transform to)
    {
        if (BoltTemplate is null)
        {
            return;
        }
        var bolt = SceneObject.Instantiate(BoltTemplate, Transform);
        bolt.Init(Transform, to);
    }

    /// <summary>Every part of another side in view that draws lightning and can be hurt, in registry order.</summary>
    public List<Transform> GetDamagableTargets()
    {
        _targets.Clear();
        var materials = ColliderMaterial.AllMaterialsOnScene;
        for (var i = 0; i < materials.Count; i++)
        {
            var m = materials[i];
            if (m.IsAlive() && m.IsMaterialAttractLightning && !m.SceneObject.CompareTag(SceneObject.Tag)
                && !CameraController.IsPointOutsideView(m.Transform.Position, true) && Qualifies(m))
            {
                _targets.Add(m.Transform);
            }
        }
        return _targets;
    }

    /// <summary>
    /// Decides by the kind of receiver found at or above the material; without a receiver there is
    /// nothing to hurt.
    /// </summary>
    private static bool Qualifies(ColliderMaterial m)
    {
        if (m.GetComponentInParent<IDamagable>(true) is not { } receiver)
        {
            return false;
        }
        if (receiver is Bodypart part)
        {
            // The owner must be alive and not immune. A part with no collider passes, but a
            // disabled collider rules it out.
            return part.GetComponentInParent<Character>(true) is { IsDead: false, IsImmune: false } && part.SceneObject.Layer != Layers.NameToLayer("CharactersAndProjectilesIgnore")
                && part.Damagable && (part.GetComponent<Collider2D>() is not { } c || c.Enabled);
        }
        // Equipment counts while a character who isn't immune carries it, so a loose item is
        // refused, and so are unbreakable items and helmets.
        if (receiver.AffectedSceneObject?.GetComponent<IEquipable>() is not null)
        {
            return m.GetComponentInParent<Character>(true) is { IsImmune: false } && receiver is not DamageableItem { Unbreakable: true }
                && receiver is not HelmetController { Unbreakable: true };
        }
        return true;
    }

    /// <summary>The nearest transform; the earlier one wins a tie.</summary>
    public Transform? FindClosestTarget(List<Transform> targets)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var d = Vector3.Distance(Transform.Position, targets[i].Position);
            if (d < bestDistance)
            {
                best = targets[i];
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Damages every part within the radius of the target once.</summary>
    public void DamageInRadius(Transform target)
    {
        _affectedObjects.Clear();
        _area.Clear();
        var at = target.Position;
        Physics2D.OverlapCircle(new Vector2(at.X, at.Y), ExplosionRadius, _area, Settings.ExplosionMask);
        var direction = at - Transform.Position;
        var velocity = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        for (var i = 0; i < _area.Count; i++)
        {
            // Add comes last in the test, so it records just the parts about to be hurt, and its
            // false result skips a part met again through another collider.
            if (_area[i].SceneObject == SceneObject || _area[i].GetComponentInParent<Bodypart>(true) is not { } part || !_affectedObjects.Add(part.SceneObject))
            {
                continue;
            }
            part.TakeDamage(new DamageInfo(DamageInfo) { Position = at, Velocity = velocity });
        }
    }

    /// <summary>
    /// Called on death and on destruction; clearing the field makes the second call do nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (_events is not null)
        {
            _events.OnDie -= _onDie;
            _events = null;
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    /// <summary>
    /// Static lists outlive a scene and would keep its objects referenced.
    /// </summary>
    [StaticReset]
    internal static void ResetScratch()
    {
        _targets.Clear();
        _area.Clear();
    }
}
