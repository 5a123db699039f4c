/*
 * Runs several independent ranged attacks on one shooter, each with its own wait, target and held
 * projectiles. Init numbers the variants and, when attacks start by themselves, gives each a first
 * delayed TriggerAttack and a handler that starts the next one. When the delay ends, the other
 * TriggerAttack picks a target and sets the variant's animator trigger. ChargeAttack and
 * ReleaseAttack then take a number one above the variant's index, create and launch the
 * projectile, and run the PostAttack handlers that close the cycle. Target search, projectile
 * creation, launching and timers come from Shooter.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

/// <summary>
/// A shooter with several ranged attacks, each with its own trigger, delay, target rule, minimum distance, held
/// projectiles and cycle; a variant may strike in melee when its target is too close.
/// </summary>
public class MultiShooter : Shooter
{
    /// <summary>
    /// Random is 0, so a variant whose rule was never set picks its target at random.
    /// </summary>
    public enum TargetSelectionInfo
    {
        Random = 0,
        Closest = 1,
        Furthest = 2,
    }

    /// <summary>One attack of its own; its clip's events pass its position + 1.</summary>
    public sealed class AttackVariant
    {
        public string Name = "";
        /// <summary>
        /// Set by NameVariants to the variant's place in AttackInfos. The delayed steps, the
        /// projectile template and the shoot point are found by it, so the list must keep its order
        /// afterwards.
        /// </summary>
        public int Index;
        /// <summary>
        /// Holds the trigger's name, not a number: it goes to the animator as a string.
        /// CancelAttack skips an empty one.
        /// </summary>
        public string AnimationHash = "";
        public TargetSelectionInfo TargetSelection;
        public float MinShootDelay = 1f;
        public float MaxShootDelay = 2f;
        /// <summary>
        /// Candidates nearer than this are dropped for a variant without melee. For a melee variant
        /// it is the range under which it strikes instead of shooting.
        /// </summary>
        public float MinimumDistance;
        public bool CanMeleeAttack;

        /// <summary>
        /// Run by ChargeAttack only when it is about to create a projectile, not when one is
        /// already held.
        /// </summary>
        public List<Action> PreAttack = [];
        public List<Action> PostAttack = [];
        public List<Projectile> CreatedProjectiles = [];
        public Character? Target;
        public Vector3 LastTargetPosition;
        /// <summary>
        /// The variant's one scheduled wait, be it the attack delay or a retry; the delayed
        /// TriggerAttack kills it before setting a new one.
        /// </summary>
        public TweenHandle Pending;

        // Its restart after each attack and its attack after the delay, made with a clone ahead of its spawn (or at
        // their first use).
        internal Action? Restart;
        /// <summary>
        /// Captures the index it was made with, so it may be reused only for that index and only
        /// when there is no onTrigger callback.
        /// </summary>
        internal Action? Fire;
    }

    /// <summary>
    /// Scratch list shared by all instances. GetTarget fills and empties it within one call, so
    /// that method must not be nested or run on two threads.
    /// </summary>
    private static readonly List<Character> _variantCandidates = [];

    public List<AttackVariant> AttackInfos = [];

    // Whether the variants were numbered and named with the clone made ahead.
    private bool _named;

    protected override void OnMadeAhead()
    {
        // The variants are numbered before the delegates are made, because FireOf captures the
        // index by value. The extra capacity leaves room for the restart handler that Init may
        // add.
        base.OnMadeAhead();
        NameVariants();
        _named = true;
        for (var i = 0; i < AttackInfos.Count; i++)
        {
            var variant = AttackInfos[i];
            variant.Restart ??= RestartOf(variant);
            variant.Fire ??= FireOf(variant.Index, null);
            variant.PostAttack.EnsureCapacity(variant.PostAttack.Count + 1);
        }
    }

    public override void Init(Character character)
    {
        // The base call comes first because it sets CharacterShooter, which the attacks depend on.
        // Variants are numbered here only if OnMadeAhead has not done it.
        base.Init(character);
        if (!_named)
        {
            NameVariants();
        }
        // Without this flag no restart handler is added either, so a variant attacks only when
        // TriggerAttack is called from elsewhere, and does not repeat by itself.
        if (!TriggerAttackAtStart)
        {
            return;
        }
        for (var i = 0; i < AttackInfos.Count; i++)
        {
            var variant = AttackInfos[i];
            TriggerAttack(variant.Index, GameRandom.Range(variant.MinShootDelay, variant.MaxShootDelay), null);
            variant.PostAttack.Add(variant.Restart ??= RestartOf(variant));
        }
    }

    private void NameVariants()
    {
        for (var i = 0; i < AttackInfos.Count; i++)
        {
            AttackInfos[i].Index = i;
            AttackInfos[i].Name = "Attack Type: " + i;
        }
    }

    /// <summary>
    /// Draws a new delay at each run, so with the default 1 and 2 every pause falls between those
    /// two values. The index is read when the step runs, not when it is made.
    /// </summary>
    private Action RestartOf(AttackVariant variant) =>
        () => TriggerAttack(variant.Index, GameRandom.Range(variant.MinShootDelay, variant.MaxShootDelay), null);

    public void TriggerAttack(int index, float delay, Action? onTrigger)
    {
        if (Variant(index) is not { } variant)
        {
            return;
        }
        // Killing the old wait first keeps one variant from having two attacks scheduled.
        variant.Pending.Kill();
        // While shooting is disabled the whole call is repeated after RETRY_DELAY with the same
        // delay. The delay therefore starts in full only once a retry finds shooting enabled.
        if (CharacterShooter is { ShootEnabled: false })
        {
            variant.Pending = Later(RETRY_DELAY, RetryOf(index, delay, onTrigger));
            return;
        }
        // The kept Fire step serves the usual call without a callback; a call with one gets a
        // closure of its own, so that its callback is not repeated by later attacks.
        variant.Pending = Later(delay, onTrigger is null && index == variant.Index ? variant.Fire ??= FireOf(index, null) : FireOf(index, onTrigger));
    }

    // The captures live in methods of their own, so a call that needs none builds none.
    private Action RetryOf(int index, float delay, Action? onTrigger) => () => TriggerAttack(index, delay, onTrigger);

    private Action FireOf(int index, Action? onTrigger) => () => TriggerAttack(index, onTrigger);

    public void TriggerAttack(int index, Action? onTrigger)
    {
        // A dead shooter schedules nothing more here, which ends the variant's cycle.
        if (IsDead || Variant(index) is not { } variant)
        {
            return;
        }
        var target = GetTarget(variant);
        // No target is not a failure: the same step is tried again after RETRY_DELAY, and
        // onTrigger waits until an attack really starts.
        if (target is null)
        {
            variant.Pending = Later(RETRY_DELAY, () => TriggerAttack(index, onTrigger));
            return;
        }
        variant.Target = target;
        // Kept so that GetHitPoint still has something to aim at if the target dies or moves too
        // near before the release.
        variant.LastTargetPosition = target.Transform.Position;
        // The melee strike needs both a target inside MinimumDistance and a MeleeEnemy component;
        // lacking either, the variant shoots. PostAttack is run at once because this path sets no
        // shooting trigger whose ReleaseAttack would run it, and the restart handler sits in that
        // list.
        if (variant.CanMeleeAttack && Vector3.Distance(target.Transform.Position, Transform.Position) < variant.MinimumDistance &&
            GetComponent<MeleeEnemy>() is { } melee)
        {
            melee.TriggerAttack(CharacterShooter);
            RunHandlers(variant.PostAttack);
        }
        else
        {
            SetTrigger(variant.AnimationHash);
        }
        onTrigger?.Invoke();
    }

    public Character? GetTarget(AttackVariant variant)
    {
        Candidates(_variantCandidates);
        var at = Transform.Position;
        // Only variants without melee drop near candidates. With a MinimumDistance of 5 and
        // candidates at 3, 6 and 9, Closest gives 6 and Furthest 9; with melee allowed, Closest
        // gives 3. The loop runs backwards so that RemoveAt does not make it skip an entry.
        if (!variant.CanMeleeAttack)
        {
            for (var i = _variantCandidates.Count - 1; i >= 0; i--)
            {
                if (Vector3.Distance(_variantCandidates[i].Transform.Position, at) < variant.MinimumDistance)
                {
                    _variantCandidates.RemoveAt(i);
                }
            }
        }
        Character? chosen = null;
        if (_variantCandidates.Count > 0)
        {
            if (variant.TargetSelection == TargetSelectionInfo.Random)
            {
                chosen = _variantCandidates[GameRandom.Range(0, _variantCandidates.Count)];
            }
            else
            {
                var furthest = variant.TargetSelection == TargetSelectionInfo.Furthest;
                var best = 0f;
                for (var i = 0; i < _variantCandidates.Count; i++)
                {
                    var d = Vector3.Distance(_variantCandidates[i].Transform.Position, at);
                    // The null test takes the first candidate whatever its distance, so the
                    // starting 0 in best is not compared. Both comparisons are strict, so on a tie
                    // the earlier candidate stays.
                    if (chosen is null || (furthest ? d > best : d < best))
                    {
                        (chosen, best) = (_variantCandidates[i], d);
                    }
                }
            }
        }
        _variantCandidates.Clear();
        return chosen;
    }

    public override void ChargeAttack(int n)
    {
        // Numbers from the clip start at 1: n = 1 means index 0, and n = 0 gives index -1, which
        // Variant turns into null.
        if (IsDead || Variant(n - 1) is not { } variant)
        {
            return;
        }
        Hub?.EventOnPreAttackInvoke();
        // Destroyed projectiles are dropped before counting, or a dead one would keep the variant
        // from creating a new one. A living one is kept for the release.
        DropDestroyed(variant.CreatedProjectiles);
        if (variant.CreatedProjectiles.Count > 0)
        {
            return;
        }
        RunHandlers(variant.PreAttack);
        if (CreateProjectile(n) is { } projectile)
        {
            variant.CreatedProjectiles.Add(projectile);
        }
    }

    public void ReleaseAttack(int n)
    {
        if (IsDead || Variant(n - 1) is not { } variant)
        {
            return;
        }
        // Read once, so the attack and post-attack events are raised on the same hub even if a
        // launch or handler changes the character's events.
        var events = Hub;
        events?.EventOnAttackInvoke();
        DropDestroyed(variant.CreatedProjectiles);
        // With nothing held there is no launch, sound or particle, but the post-attack event and
        // handlers below still run, so a lost projectile does not stop the cycle.
        if (variant.CreatedProjectiles.Count > 0)
        {
            for (var i = 0; i < variant.CreatedProjectiles.Count; i++)
            {
                LaunchProjectile(variant.CreatedProjectiles[i], GetHitPoint(variant, HitChance));
            }
            variant.CreatedProjectiles.Clear();
            ProjectileLaunchSound?.Play();
            SpawnShootParticle();
        }
        events?.EventOnPostAttackInvoke();
        RunHandlers(variant.PostAttack);
    }

    /// <summary>
    /// Aims at the living target while it is a valid shot, otherwise at the position stored when
    /// the attack was triggered. For a Walker the predicted position is what counts: with the
    /// shooter at x = 0 and a MinimumDistance of 5, a prediction at x = 3 is refused. Other targets
    /// are judged by where they stand now.
    /// </summary>
    public Vector3 GetHitPoint(AttackVariant variant, float hitChance)
    {
        if (variant.Target is { } target && target.IsAlive())
        {
            var near = Vector3.Distance(target.Transform.Position, Transform.Position) < variant.MinimumDistance;
            if (target.GetComponent<Walker>() is { } walker)
            {
                var template = variant.Index < Projectiles.Count ? Projectiles[variant.Index] : null;
                var predicted = template is null ? walker.Transform.Position : PredictPosition(template, walker);
                if (!IsBehind(predicted) && Vector3.Distance(predicted, Transform.Position) >= variant.MinimumDistance)
                {
                    return GetHitPoint(predicted, hitChance);
                }
            }
            else if (!near)
            {
                return GetHitPoint(target, hitChance);
            }
        }
        return GetHitPoint(variant.LastTargetPosition, hitChance);
    }

    /// <summary>
    /// Stops each variant's wait and takes back its trigger, so that an animation not yet begun
    /// does not start. Held projectiles stay in their lists for a later ChargeAttack or
    /// ReleaseAttack.
    /// </summary>
    public override void CancelAttack()
    {
        for (var i = 0; i < AttackInfos.Count; i++)
        {
            AttackInfos[i].Pending.Kill();
            if (!string.IsNullOrEmpty(AttackInfos[i].AnimationHash))
            {
                CharacterShooter?.Animator?.ResetTrigger(AttackInfos[i].AnimationHash);
            }
        }
    }

    protected override void HandleDie(Character? character)
    {
        base.HandleDie(character);
        // The variants' held projectiles go with the shooter too; left behind they hung in the air for good.
        for (var i = 0; i < AttackInfos.Count; i++)
        {
            var held = AttackInfos[i].CreatedProjectiles;
            // ClearProjectiles empties the list, so with both flags set the projectiles are
            // discarded and DestroyProjectiles finds none.
            if (ClearProjectileOnDeath)
            {
                ClearProjectiles(held);
            }
            if (DestroyProjectileOnDeath)
            {
                DestroyProjectiles(held);
            }
        }
    }

    /// <summary>
    /// Gives null for an index outside the list, on which the callers quietly return.
    /// </summary>
    private AttackVariant? Variant(int index) => index >= 0 && index < AttackInfos.Count ? AttackInfos[index] : null;

    private CharacterEvents? Hub => CharacterShooter?.Events;

    /// <summary>
    /// Empties the static list so that it keeps no characters referenced, for instance after a
    /// GetTarget that was cut short by an exception.
    /// </summary>
    [StaticReset]
    internal static void ResetVariantScratch()
    {
        _variantCandidates.Clear();
    }
}
