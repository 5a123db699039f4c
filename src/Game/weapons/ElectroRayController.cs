/*
 * Runs a self-repeating strike from Init until the ray is destroyed, which Launch does at once.
 * Each Strike checks the owner's state and mana, pays the cost, gathers candidates with Collect
 * and hits the one FindClosestTarget returns, or sends a harmless bolt to a random point ahead.
 * _isActive tells a ray that has been striking from one that is idle, which decides whether
 * running dry shows a message. The target list is static and shared by all rays, so it is filled,
 * read and cleared within one Strike.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Weapons;

/// <summary>
/// A repeating bolt while its shooter aims: several times a second it strikes the nearest thing in view that draws
/// lightning, or a point ahead when there is none, each bolt paid for with mana; firing ends it.
/// </summary>
public class ElectroRayController : Projectile
{
    private const float DEFAULT_HITS_PER_SEC = 4f;

    public float HitsPerSec = DEFAULT_HITS_PER_SEC;
    public float HitCostSP = 10f;
    public LightningBoltController? BoltTemplate;
    public AudioEvent? BoltSounds;

    [NotCloned]
    private bool _isActive;

    private static readonly List<Transform> _targets = [];

    public bool IsActive => _isActive;

    /// <summary>Bolts struck so far.</summary>
    public int Bolts { get; private set; }

    // Both the delay and the damage divide by the rate: a rate of zero or less takes the usual one.
    private float Rate => HitsPerSec > 0f ? HitsPerSec : DEFAULT_HITS_PER_SEC;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        // The message is shown here because the first Strike, with _isActive still false, returns
        // silently when mana is short.
        if (owner.IsAlive() && owner!.MP.Value < HitCostSP)
        {
            ShowOutOfManaPopup();
        }
        if (owner.IsAlive())
        {
            owner!.Events?.EventOnAttackInvoke();
        }
        HitNearest();
    }

    /// <summary>
    /// The base launch is skipped: firing only removes the ray, and no force is applied.
    /// </summary>
    public override void Launch(Vector3 force, bool isImpulse) => Destroy(SceneObject);

    public void ShowOutOfManaPopup()
    {
        if (Owner.IsAlive())
        {
            DialogueManager.ShowMessage(Owner!.Transform.Position + new Vector3(0f, 3f, 0f), Owner.Transform, Strings.NotEnoughMP);
        }
    }

    public void HitNearest()
    {
        Strike();
        // The next call is booked even when Strike did nothing, so the ray resumes by itself once
        // the owner thaws or regains mana. At a rate of 4 the gap is 0.25 seconds.
        this.Invoke(1f / Rate, HitNearest);
    }

    private void Strike()
    {
        if (Owner is not { } owner)
        {
            return;
        }
        // An idle ray that can't pay stays quiet, so the message isn't repeated on every tick.
        if (owner.IsFrozen || (!_isActive && owner.MP.Value < HitCostSP))
        {
            _isActive = false;
            return;
        }
        // Reached only by a ray that was active and has just run short. With 25 mana, a cost of 10
        // and no regeneration, two bolts strike and the third call shows the message.
        if (owner.MP.Value < HitCostSP)
        {
            ShowOutOfManaPopup();
            _isActive = false;
            return;
        }
        // Mana is spent before the search, so a bolt into empty space costs as much as a hit.
        owner.MP.Drain(HitCostSP);
        _isActive = true;
        Collect();
        if (FindClosestTarget(_targets) is { } target)
        {
            // Dividing by the rate keeps damage per second steady: an owner damage of 20 at 4
            // strikes per second gives 5 per bolt.
            Damage = owner.Damage / Rate;
            var info = GetDamageInfo();
            info.Position = target.Position;
            info.Projectile = this;
            // A target without a damage receiver still gets the bolt, but no damage.
            target.SceneObject.GetComponentInParent<IDamagable>(true)?.TakeDamage(info);
            Bolt(target);
        }
        else
        {
            var holder = new SceneObject("RandomBoltHolder", Transform);
            var disc = GameRandom.InsideUnitCircle * 5f;
            // The point lies within 5 units of a spot 10 units ahead, so between 5 and 15 units
            // from the ray. The holder lives one second to give the bolt a transform to aim at.
            holder.Transform.Position = Transform.Position + (Transform.Right * Facing * 10f) + new Vector3(disc, 0f);
            Bolt(holder.Transform);
            Destroy(holder, 1f);
        }
        _targets.Clear();
        BoltSounds?.Play();
        Bolts++;
    }

    private void Bolt(Transform target)
    {
        if (BoltTemplate is null)
        {
            return;
        }
        // The bolt starts at the ray's parent, or at the ray itself when it has none.
        var from = Transform.Parent ?? Transform;
        var bolt = Instantiate(BoltTemplate, Transform.Parent);
        bolt.Init(from, target);
    }

    private void Collect()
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
        if (ProjectilesHolder is not { } holder)
        {
            return;
        }
        for (var i = 0; i < holder.ChildCount; i++)
        {
            // The type alternatives form one pattern, so the tag, damage type and IgnoreDamage
            // tests apply to all three kinds of projectile.
            if (holder.GetChild(i).SceneObject.GetComponent<Projectile>() is { } p && p != this && p is FireballController or RocketController or DynamiteController
                && !p.SceneObject.CompareTag(SceneObject.Tag) && p.Type != DamageType.Shadow && !p.IgnoreDamage)
            {
                _targets.Add(p.Transform);
            }
        }
    }

    private static bool Qualifies(ColliderMaterial m)
    {
        // A material counts only if something above it can take damage. Body parts and equipment
        // must pass further tests below; other receivers qualify as they are.
        if (m.GetComponentInParent<IDamagable>(true) is not { } receiver)
        {
            return false;
        }
        if (receiver is Bodypart part)
        {
            // A part with no collider passes the last test; one with a disabled collider fails it.
            return part.GetComponentInParent<Character>(true) is { IsDead: false, IsImmune: false } && part.SceneObject.Layer != IgnoredLayer
                && part.Damagable && (part.GetComponent<Engine.Physics.Collider2D>() is not { } c || c.Enabled);
        }
        if (receiver.AffectedSceneObject?.GetComponent<IEquipable>() is not null)
        {
            // An item with no character above it fails here, so equipment draws bolts only while
            // it sits under a character that isn't immune.
            return m.GetComponentInParent<Character>(true) is { IsImmune: false } && receiver is not Characters.Props.DamageableItem { Unbreakable: true }
                && receiver is not HelmetController { Unbreakable: true };
        }
        return true;
    }

    private static int IgnoredLayer => Layers.NameToLayer("CharactersAndProjectilesIgnore");

    /// <summary>The transform nearest to the ray; a later one wins only when strictly nearer.</summary>
    public Transform? FindClosestTarget(List<Transform> targets)
    {
        // An empty list returns null, which sends Strike to the random point ahead.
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

    [StaticReset]
    internal static void ResetTargets() => _targets.Clear();
}
