/*
 * Turns damage events of the pet's owner into counterattacks. The pet subscribes to the owner's
 * events on its first frame; an accepted hit starts a cast through CasterPet, and Strike runs only
 * when that cast activates, so the target is checked again there. Strike picks a random visible
 * part of the attacker, or of the nearest other enemy, damages it and spawns the slash effects.
 * The _skillAvailable flag keeps casts from overlapping: it is cleared when a cast starts and
 * given back in Strike.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>
/// Answers every direct hit on its owner with a scythe strike at a visible body part of the attacker; a hit that took
/// half the owner's health or more is answered with a critical blow of four slashes.
/// </summary>
public sealed class PetReaper : Pet
{
    public const float HEAVY_HIT = 0.5f;

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_ActivateSkill2 = Animator.StringToHash("ActivateSkill2");

    /// <summary>Rest after a strike, in seconds.</summary>
    public float Cooldown = 4f;

    /// <summary>The strike's damage record; owner, damage, position and direction are filled per strike.</summary>
    public DamageInfo DamageInfo = new();

    public SceneObject? SlashParticle;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? TrickEvent7;
    public AudioEvent? SkillEvent1;
    public AudioEvent? SkillEvent2;

    [NotCloned]
    private bool _skillAvailable = true;
    /// <summary>
    /// The hub the handler was added to, kept so that OnDestroyed removes it from that same object
    /// whatever Owner is by then.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _damageEvents;
    /// <summary>
    /// Buffer reused by AvailableBodyparts; its contents last only until the next call.
    /// </summary>
    [NotCloned]
    private readonly List<Bodypart> _parts = [];

    public CasterPet? CasterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _damageEvents = events;
            events.OnDamaged += EventsOnOnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_damageEvents is not null)
        {
            _damageEvents.OnDamaged -= EventsOnOnDamaged;
            _damageEvents = null;
        }
        base.OnDestroyed();
    }

    public void EventsOnOnDamaged(Character? character, DamageInfo info, float amount, float oldFraction, float newFraction)
    {
        if (info.IsDamageOverTime)
        {
            return;
        }
        // The drop is a share of full health, not of what was left: 1.0 to 0.5 is 0.5 and counts
        // as heavy, while 0.5 to 0.25 is only 0.25 and does not.
        if (oldFraction - newFraction >= HEAVY_HIT)
        {
            CastStrongSkill(info);
        }
        else
        {
            CastWeakSkill(info);
        }
    }

    public void CastWeakSkill(DamageInfo info) => Cast(info, false);

    public void CastStrongSkill(DamageInfo info) => Cast(info, true);

    private void Cast(DamageInfo info, bool strong)
    {
        if (!_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        // Cleared before the cast starts, so hits that arrive before it activates are ignored and
        // not queued.
        _skillAvailable = false;
        var attacker = info.Owner;
        caster.CastSkill(() => Animator?.SetTrigger(strong ? Animator_ActivateSkill2 : Animator_ActivateSkill))
            .OnActivate(() => Strike(attacker, strong));
    }

    private void Strike(Character? attacker, bool strong)
    {
        var target = attacker;
        // Time passes between the hit and the activation, so the attacker may be gone or dead by
        // now; the nearest other enemy then takes its place.
        if (!target.IsAlive() || target!.IsDead)
        {
            _skillAvailable = true;
            target = GetClosestTarget(attacker);
            if (target is null)
            {
                return;
            }
        }
        var part = RandomPart(target);
        // A living attacker can still have no damageable part in view, which makes RandomPart
        // return null.
        if (part is null || part.Character is not { IsDead: false })
        {
            _skillAvailable = true;
            part = GetClosestTarget(attacker) is { } other ? RandomPart(other) : null;
            if (part is null)
            {
                return;
            }
        }
        // Damage the owner did to itself names the owner as attacker; no strike is made then and
        // the skill is ready without a rest.
        if (part.Character == Owner)
        {
            _skillAvailable = true;
            return;
        }
        // The values of this strike go on a new record built from the configured one, so the pet's
        // DamageInfo field keeps its own settings.
        var hit = new DamageInfo(DamageInfo)
        {
            Owner = Owner,
            Damage = Owner?.Damage ?? 0f,
            IsCritical = strong,
            Position = part.Transform.Position,
        };
        var toPet = Transform.Position - part.Transform.Position;
        // Unit vector from the part towards the pet: with the pet at (0, 0) and the part at (3, 4)
        // it is (-0.6, -0.8). Equal positions give zero, since normalizing a zero vector would
        // yield NaN.
        hit.Velocity = toPet.LengthSquared() > 0f ? Vector3.Normalize(toPet) : Vector3.Zero;
        part.TakeDamage(hit);
        if (!strong)
        {
            SkillEvent1?.Play();
            if (SlashParticle is not null)
            {
                Slash(part.Transform.Position);
            }
        }
        else if (SlashParticle is not null)
        {
            SkillEvent2?.Play();
            for (var i = 0; i < 4; i++)
            {
                var a = PetRandom.Range(0f, MathF.PI * 2f);
                // The square root spreads the slashes evenly over a disc of radius 1: a roll of
                // 0.25 gives r = 0.5, and that inner circle holds a quarter of the area. Without
                // it they would crowd the centre.
                var r = MathF.Sqrt(PetRandom.Value);
                var slash = Slash(part.Transform.Position + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
                var systems = slash.GetComponentsInChildren<ParticleSystem>(true);
                for (var s = 0; s < systems.Count; s++)
                {
                    systems[s].Pause();
                }
                // All four slashes are created at once but held paused, then released at 0, 1/15,
                // 2/15 and 3/15 of a second. Each pass has its own systems list, so every callback
                // plays only its own slash.
                Tweens.DelayedCall(i / 15f, () =>
                {
                    for (var s = 0; s < systems.Count; s++)
                    {
                        systems[s].Play();
                    }
                }).LinkTo(slash);
            }
        }
        // The rest counts from the strike, not from the hit that caused it, and is held while the
        // pet is inactive.
        Tweens.DelayedCall(Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>
    /// Turns the effect by a whole number of degrees from 0 to 359 about the Z axis. Callers must
    /// check SlashParticle for null first.
    /// </summary>
    private SceneObject Slash(Vector3 at) =>
        SceneObject.Instantiate(SlashParticle!, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PetRandom.Range(0, 360) * MathF.PI / 180f));

    /// <summary>The character's damageable body parts inside the view.</summary>
    public List<Bodypart> AvailableBodyparts(Character character)
    {
        // Returns the shared buffer, so a caller that needs the parts beyond the next call must
        // copy them.
        _parts.Clear();
        if (character.StickmanBodyparts is not { } registry)
        {
            return _parts;
        }
        var all = registry.AllBodyparts;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsAlive() && all[i].Damagable && !CameraController.IsPointOutsideView(all[i].Transform.Position, true))
            {
                _parts.Add(all[i]);
            }
        }
        return _parts;
    }

    private Bodypart? RandomPart(Character character)
    {
        var parts = AvailableBodyparts(character);
        return parts.Count == 0 ? null : parts[PetRandom.Range(0, parts.Count)];
    }

    /// <summary>
    /// The visible living enemy nearest to the reaper; none when there is none, or when <paramref name="exclude"/>
    /// is itself still among the candidates.
    /// </summary>
    public Character? GetClosestTarget(Character? exclude)
    {
        var all = CharacterEvents.AllEvents;
        Character? best = null;
        var bestDistance = float.MaxValue;
        var p = Transform.Position;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Character is not { } c || !c.IsAlive() || c.SceneObject.Tag == SceneObject.Tag || c.IsDead || c.IsImmune
                || CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                continue;
            }
            // Reached only if the excluded character passed the filters above. An attacker still
            // in view but without a hittable part therefore ends the search with null, while a
            // dead one was skipped and lets another enemy be chosen.
            if (c == exclude)
            {
                return null;
            }
            var d = Vector3.Distance(p, c.Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (c, d);
            }
        }
        return best;
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);

    public void PlayTrick7() => PlayTrickSound(TrickEvent7);
}
