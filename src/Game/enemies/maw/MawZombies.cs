using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Reactions;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// What the maw zombies share: the maw that opens and closes around a payload, the poison ball that grows out of it,
/// casting a skill template, and the minion that climbs out of it.
/// </summary>
public static class MawZombies
{
    public const string OPEN_MOUTH = "OpenMouth";
    public const string CLOSE_MOUTH = "CloseMouth";
    public const float CLOSE_DELAY = 0.5f;
    public const int MINION_SORTING_ORDER = 425;
    public const float MINION_SPAWN_HEIGHT = 2.5f;
    public const float MINION_SPAWN_INTERVAL = 1.0f;
    public const float ARMED_MINION_SPAWN_INTERVAL = 1.75f;
    public const float MINION_FREE_AFTER = 0.3f;
    public const float MINION_SETTLE_AFTER = 0.35f;

    // Beyond any count of hits: nothing freezes a minion while it climbs out.
    public const int EMERGING_ICE_HITS = 999999;
    public const int SETTLED_ICE_HITS = 2;

    private static readonly int _spawnHash = Animator.StringToHash("Spawn");
    private static readonly int _drawWeaponHash = Animator.StringToHash("DrawWeapon");

    /// <summary>The maw opens: its sound and the particles of this cast.</summary>
    public static void Open(AudioEvent? sound, ParticleSystem? upper, ParticleSystem? lower)
    {
        sound?.Play();
        upper?.Play();
        lower?.Play();
    }

    /// <summary>Half a second after the payload the maw closes again, with its sound, and the same particles stop.</summary>
    public static void CloseLater(Character zombie, AudioEvent? sound, ParticleSystem? upper, ParticleSystem? lower, Action? closed = null) =>
        zombie.Invoke(CLOSE_DELAY, () =>
        {
            zombie.Animator?.SetTrigger(CLOSE_MOUTH);
            sound?.Play();
            upper?.Stop();
            lower?.Stop();
            closed?.Invoke();
        });

    /// <summary>
    /// Throws one poison ball: the ball grows to <paramref name="inHand"/> while the skill holds it and the shoot point
    /// lifts it out of the maw; <paramref name="finished"/> runs when the skill has thrown it. False when nothing was cast.
    /// </summary>
    public static bool ThrowBall(CharacterShooter zombie, SkillThrowProjectile? template, float inHand, float onLaunch, float launchTime,
        Action finished)
    {
        if (SkillCasting.Cast(zombie, template) is not { } skill)
        {
            return false;
        }
        if (skill.CreatedProjectile is { } ball)
        {
            var scaler = ball.SceneObject.AddComponent<ProjectileScaler>();
            scaler.SetScaleInHand(inHand, skill.Duration);
            scaler.SetScaleOnLaunch(onLaunch, launchTime);
        }
        if (zombie.ShootPoint is { } point)
        {
            point.KillTweens();
            point.LocalPosition = new Vector3(0f, 0.5f, 0f);
            point.LocalMoveTo(new Vector3(0f, 1.8f, 0f), skill.Duration).SetTarget(point).LinkTo(zombie.SceneObject);
        }
        Action? done = null;
        done = () =>
        {
            skill.OnFinished -= done;
            finished();
        };
        skill.OnFinished += done;
        return true;
    }

    /// <summary>
    /// Throws <paramref name="count"/> poison balls one after another, then calls back once; nothing more once the
    /// zombie is dead (the maw then stays open).
    /// </summary>
    public static void CreatePoisonball(CharacterShooter zombie, SkillThrowProjectile? skill, int count, Action? onComplete)
    {
        if (zombie.IsDead)
        {
            return;
        }
        if (count <= 0 || !ThrowBall(zombie, skill, 1f, 1f, 0f, () => CreatePoisonball(zombie, skill, count - 1, onComplete)))
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>Releases <paramref name="count"/> minions one after another, then calls back once; nothing more once dead.</summary>
    public static void CreateEnemy(Character zombie, SpawnWrapperSO[] enemies, AudioEvent? sound, int count, Action? onComplete)
    {
        if (zombie.IsDead)
        {
            return;
        }
        if (count <= 0)
        {
            onComplete?.Invoke();
            return;
        }
        var delay = ReleaseMinion(zombie, enemies, sound);
        zombie.Invoke(delay, () => CreateEnemy(zombie, enemies, sound, count - 1, onComplete));
    }

    /// <summary>
    /// Lets one random minion of <paramref name="enemies"/> climb out of the maw and returns the pause before the next.
    /// The minion fights for itself: no spawner callback, its own kill reward.
    /// </summary>
    public static float ReleaseMinion(Character zombie, SpawnWrapperSO[] enemies, AudioEvent? sound)
    {
        sound?.Play();
        if (enemies.Length == 0)
        {
            return MINION_SPAWN_INTERVAL;
        }
        var definition = enemies[GameRandom.Range(0, enemies.Length)];
        var level = (zombie.Equipment as EquipmentEnemy)?.Level ?? 1;
        if (definition?.Spawn(null, level, true, null) is not { } minion)
        {
            return MINION_SPAWN_INTERVAL;
        }
        var delay = MINION_SPAWN_INTERVAL;
        if (minion.Animator is { } animator)
        {
            if (animator.ContainsParam(_spawnHash))
            {
                animator.SetTrigger(_spawnHash);
            }
            animator.Update(0f);
        }
        if (minion.GetComponent<MeleeEnemy>() is { HasWeapon: true })
        {
            minion.Equipment?.SecondHand?.SceneObject.SetActive(false);
            if (minion.Animator is { } a && a.ContainsParam(_drawWeaponHash))
            {
                a.SetTrigger(_drawWeaponHash);
            }
            delay = ARMED_MINION_SPAWN_INTERVAL;
        }
        Emerge(zombie, minion);
        return delay;
    }

    // The minion stands in the maw, drawn in front of it, until it is free; then it is an ordinary enemy again.
    private static void Emerge(Character zombie, Character minion)
    {
        var group = minion.GetComponent<SortingGroup>();
        var added = group is null;
        group ??= minion.SceneObject.AddComponent<SortingGroup>();
        var order = group.SortingOrder;
        group.SortingOrder = MINION_SORTING_ORDER;
        // Its own size and facing stay; it stands in the maw, above the zombie's feet.
        minion.Transform.SetParent(zombie.Transform, true);
        minion.Transform.LocalPosition = new Vector3(0f, MINION_SPAWN_HEIGHT, 0f);
        var ground = zombie.Transform.Position.Y;
        minion.Platform?.SceneObject.SetActive(false);

        var freed = false;
        void Free()
        {
            if (freed || !minion.IsAlive())
            {
                return;
            }
            freed = true;
            minion.Transform.SetParent(null, true);
            // Out of the maw it drops to the ground the zombie stands on.
            minion.Transform.MoveYTo(ground, MINION_SETTLE_AFTER).SetEase(Ease.InQuad).LinkTo(minion.SceneObject);
            if (added)
            {
                SceneObject.Destroy(group);
            }
            else if (group.IsAlive())
            {
                group.SortingOrder = order;
            }
        }
        if (minion.Events is { } events)
        {
            Action<Character?>? onDie = null;
            onDie = _ =>
            {
                events.OnDie -= onDie;
                Free();
            };
            events.OnDie += onDie;
        }

        // A minion immune to ice stays immune: only the emergence's own hold on freezing is taken back.
        var own = minion.GetDamageResistance(DamageType.Ice)?.HitsCount ?? 0;
        var emerging = new DamageResistance { Type = DamageType.Ice, HitsCount = EMERGING_ICE_HITS };
        minion.AddResistance(emerging);
        Tweens.Sequence()
            .AppendInterval(MINION_FREE_AFTER)
            .AppendCallback(Free)
            .AppendInterval(MINION_SETTLE_AFTER)
            .AppendCallback(() =>
            {
                if (!minion.IsAlive() || minion.IsDead)
                {
                    return;
                }
                minion.RemoveResistance(emerging);
                minion.AddResistance(new DamageResistance { Type = DamageType.Ice, HitsCount = Math.Max(own, SETTLED_ICE_HITS) });
                if (minion.Platform is { } platform)
                {
                    platform.SceneObject.SetActive(true);
                    platform.ShowSlider(0.25f);
                }
            })
            .LinkTo(minion.SceneObject);
    }
}
