/*
 * Runs an egg from its first frame to one of two ends: Spawn, reached when the growth sequence
 * completes, or Die, when it is killed first. Freeze and unfreeze events pause and resume that
 * sequence, which holds back the hatching because Spawn is its last callback. SetDestructible
 * switches the collider materials of the body parts, on at creation and off after the first half
 * second of growth. Hatching hands the level, the damage taken and the wave's callback over to the
 * new enemy, while dying raises the egg's own death event.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Spiders;

/// <summary>
/// An egg that swells in pulses for 3.5 s and then hatches the enemy it carries, as hurt as the egg was. While it
/// first grows, shots break on it instead of sticking. Frost stops the growth until it thaws.
/// </summary>
public class SpiderCocoon : Character
{
    private static readonly Vector3 _effectOffset = new(0f, 2f, 0f);

    public Transform? Root;
    public SceneObject? Particle;
    public SpawnWrapperSO? EnemyData;
    public SceneObject? SpawnParticle;
    public AudioEvent? SpawnSound;
    public SceneObject? DestroyParticle;
    public AudioEvent? DestroySound;

    [NotCloned]
    private TweenHandle _growth;
    /// <summary>
    /// Kept from the first frame so that OnDestroyed unsubscribes from the very object it
    /// subscribed to.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    public void SetEnemy(SpawnWrapperSO? data) => EnemyData = data;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetDestructible(true);
        if (Particle is not null)
        {
            Particle.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
        if (Root is not null)
        {
            Root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetDestructible(true);
        Platform?.Show(0.25f);
        Grow();
        _events = Events;
        if (_events is not null)
        {
            _events.OnFreeze += PauseGrowth;
            _events.OnUnfreeze += ResumeGrowth;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_events is not null)
        {
            _events.OnFreeze -= PauseGrowth;
            _events.OnUnfreeze -= ResumeGrowth;
        }
    }

    private void Grow()
    {
        // Without a root there is nothing to scale, so the egg hatches at once.
        if (Root is null)
        {
            Spawn();
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(Root.ScaleTo(1.8f, 0.5f).SetEase(Ease.OutQuad));
        if (Particle is not null)
        {
            sequence.Join(Particle.Transform.ScaleTo(1.1f, 0.5f).SetEase(Ease.OutQuad));
        }
        sequence.AppendCallback(() => SetDestructible(false));
        // An even number of yoyo loops ends where it began, so the first three pulses each return
        // to 1.8, while the last, with three loops, ends at 2.2. The times add up to 0.5 + 4 x
        // 0.25 + 4 x 0.25 + 2 x 0.2 + 3 x 0.2 = 3.5 s.
        sequence.Append(Root.ScaleTo(1.9f, 0.25f).SetLoops(4, LoopType.Yoyo));
        sequence.Append(Root.ScaleTo(2.0f, 0.25f).SetLoops(4, LoopType.Yoyo));
        sequence.Append(Root.ScaleTo(2.1f, 0.2f).SetLoops(2, LoopType.Yoyo));
        sequence.Append(Root.ScaleTo(2.2f, 0.2f).SetLoops(3, LoopType.Yoyo));
        sequence.AppendCallback(Spawn);
        // Linked to the root, so the growth does not outlive the object it scales.
        _growth = sequence.LinkTo(Root.SceneObject);
    }

    /// <summary>Hatches: the carried enemy appears in the egg's place, and the egg is gone.</summary>
    public void Spawn()
    {
        if (IsDead)
        {
            return;
        }
        Character? hatchling = null;
        if (EnemyData is not null)
        {
            // An egg without enemy equipment hatches at level 1.
            var level = Equipment is EquipmentEnemy equipment ? equipment.Level : 1;
            hatchling = EnemyData.Spawn(null, level, true, null);
            if (hatchling is not null)
            {
                hatchling.Transform.Position = Transform.Position;
                // Passes on the health lost as an amount, not as a share: an egg with 40 of 100
                // left deals 60 damage to its hatchling, whatever the hatchling's full health is.
                hatchling.HP.Damage(HP.Full - HP.Value);
            }
        }
        // Must come before the egg is destroyed, and also runs with a null hatchling so that the
        // wave still gets its count.
        HandOverSpawnerCallback(hatchling);
        if (SpawnParticle is not null)
        {
            SceneObject.Instantiate(SpawnParticle, Transform.Position + _effectOffset, Quaternion.Identity);
        }
        SpawnSound?.Play();
        DestroyPlatform();
        Destroy(SceneObject);
    }

    // An egg sent in by a wave leaves without a death event: the wave counts its hatchling instead, or, when nothing
    // hatched, the egg as gone; otherwise the wave would wait for good.
    private void HandOverSpawnerCallback(Character? hatchling)
    {
        if (Events is not { OnSpawnerDie: { } counted } events)
        {
            return;
        }
        // The callback is already held in a local, so clearing it here loses nothing and leaves
        // one holder to report to the wave.
        events.ClearEventsOnSpawnerDie();
        // A hatchling that has no events object cannot carry the callback, so it is counted right
        // away, as if nothing had hatched.
        if (hatchling?.Events is { } successor)
        {
            successor.OnSpawnerDie = counted;
        }
        else
        {
            counted();
        }
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        // A frozen egg stays whole for 7 s, without sound or effect. Otherwise its parts, root and
        // particle go at once and the emptied object follows after 1 s.
        if (IsFrozen)
        {
            Destroy(SceneObject, 7f);
        }
        else
        {
            if (StickmanBodyparts is { } registry)
            {
                for (var i = 0; i < registry.AllBodyparts.Count; i++)
                {
                    if (registry.AllBodyparts[i].IsAlive())
                    {
                        Destroy(registry.AllBodyparts[i].SceneObject);
                    }
                }
            }
            if (Root is not null)
            {
                Destroy(Root.SceneObject);
            }
            if (Particle is not null)
            {
                Destroy(Particle);
            }
            DestroySound?.Play();
            // A black hole kill leaves out the burst effect, though the sound still plays.
            if (DestroyParticle is not null && info.Type != DamageType.Blackhole)
            {
                SceneObject.Instantiate(DestroyParticle, Transform.Position + _effectOffset, Quaternion.Identity);
            }
            Destroy(SceneObject, 1f);
        }
        Events?.EventOnDieInvoke();
    }

    public override void DestroyPlatform()
    {
        if (Platform.IsAlive())
        {
            Destroy(Platform!.SceneObject);
        }
    }

    /// <summary>
    /// Covers the parts registered at the time of the call; parts without a ColliderMaterial are
    /// passed over, and an egg without a registry is left unchanged.
    /// </summary>
    private void SetDestructible(bool destructible)
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        for (var i = 0; i < registry.AllBodyparts.Count; i++)
        {
            if (registry.AllBodyparts[i].IsAlive() && registry.AllBodyparts[i].GetComponent<ColliderMaterial>() is { } material)
            {
                material.IsDestructible = destructible;
            }
        }
    }

    private void PauseGrowth(Character? _) => _growth.Pause();

    private void ResumeGrowth(Character? _) => _growth.Play();
}
