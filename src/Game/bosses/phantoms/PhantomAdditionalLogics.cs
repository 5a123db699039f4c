/*
 * Ties a character's death to its protective items. OnFirstFrame sets the durability of helmets
 * and crystals and subscribes to their loss; each loss ends in CheckShouldItDie, which kills the
 * character when nothing holds any more. The death event then breaks the leftover crystals and the
 * shield and, unless DeathType is Normal, starts Dissolve, which hands the body to PhantomDissolve
 * after VacuumDelay. Entries leave Crystals as crystals break, and OnDestroyed takes the
 * subscriptions back through the delegates kept in fields.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Props;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// What every phantom shares: crystals and helmets that keep it alive while any important one holds, helmet
/// durability from the enemy level, and a body that dissolves after death.
/// </summary>
public class PhantomAdditionalLogics : SceneComponent
{
    public enum DeathTypes
    {
        Normal = 0,
        Spiral = 1,
        Vacuum = 2,
        Delete = 3,
    }

    /// <summary>One protective crystal.</summary>
    public sealed class CrystalData
    {
        public string Name = "";
        public DamageableItem? Crystal;
        /// <summary>
        /// Share of the character's full HP given as durability: 0.5 on 200 HP makes a crystal of
        /// 100.
        /// </summary>
        public float HPCoefficient = 1f;
        /// <summary>
        /// Only important crystals hold off death; the others may still stand when CheckShouldItDie
        /// kills.
        /// </summary>
        public bool IsImportant = true;
    }

    public SceneObject? Particle;
    public Vector2 ParticleOffset = new(0f, 0.75f);
    public float VacuumDelay = 0.25f;
    /// <summary>
    /// Read in OnFirstFrame to choose the death handler, so a later change does not alter it.
    /// </summary>
    public DeathTypes DeathType = DeathTypes.Spiral;
    public List<CrystalData> Crystals = [];

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private readonly List<HelmetController> _helmets = [];

    [NotCloned]
    private readonly List<CrystalWatch> _watches = [];

    [NotCloned]
    private Action? _onHelmetLose;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action<Character?>? _breakAll;

    [NotCloned]
    private Action<Character?>? _breakShield;

    [NotCloned]
    private ShieldController? _shield;

    [NotCloned]
    private bool _dissolving;

    /// <summary>Body parts still travelling to the vanishing point.</summary>
    public int PartsDissolving { get; private set; }

    /// <summary>Where the body dissolves to: its middle, raised by the particle offset.</summary>
    public Vector3 VanishingPoint { get; internal set; }

    /// <summary>Whether the body has started to dissolve.</summary>
    public bool Dissolving => _dissolving;

    protected override void OnCreate() => _character = GetComponent<Character>();

    protected override void OnFirstFrame()
    {
        _character ??= GetComponent<Character>();
        if (_character is not { } character)
        {
            return;
        }
        _onHelmetLose ??= CheckShouldItDie;
        var level = character.Equipment as EquipmentEnemy;
        foreach (var helmet in character.GetComponentsInChildren<HelmetController>())
        {
            if (level is not null)
            {
                helmet.Durability = level.GetEnemyDurability(level.CoefficientHelmet);
            }
            helmet.OnHelmetLose += _onHelmetLose;
            _helmets.Add(helmet);
        }
        for (var i = 0; i < Crystals.Count; i++)
        {
            var entry = Crystals[i];
            if (entry.Crystal is not { } crystal)
            {
                // An entry with no crystal stays in the list but does not hold off death, as the
                // pattern in CheckShouldItDie needs a crystal that is unbroken.
                continue;
            }
            crystal.Durability = character.HP.Full * entry.HPCoefficient;
            if (crystal.GetComponent<EquipableItem>() is { } worn)
            {
                worn.IsEquipped = true;
            }
            var watch = new CrystalWatch(this, entry);
            crystal.OnBroken += watch.Broken;
            _watches.Add(watch);
        }
        // Helmets and crystals are already hooked up by now, so without Events they still decide
        // the death; only the follow-ups to it are missing.
        if (character.Events is not { } events)
        {
            return;
        }
        _onDie = DeathType switch
        {
            DeathTypes.Spiral => Spiral,
            DeathTypes.Vacuum => VacuumParts,
            DeathTypes.Delete => Delete,
            _ => null,
        };
        if (_onDie is not null)
        {
            events.OnDie += _onDie;
        }
        // Added after the dissolve handler, yet with the default delay the crystals break first,
        // since Dissolve only sets a timer of 0.25 s.
        _breakAll ??= BreakAllCrystals;
        events.OnDie += _breakAll;
        // Looked up here only: a shield the character gets later is not broken by this handler.
        _shield = character.GetComponentInChildren<ShieldController>();
        if (_shield is not null)
        {
            _breakShield ??= BreakShield;
            events.OnDie += _breakShield;
        }
    }

    protected override void OnDestroyed()
    {
        for (var i = 0; i < _helmets.Count; i++)
        {
            if (_helmets[i].IsAlive())
            {
                _helmets[i].OnHelmetLose -= _onHelmetLose;
            }
        }
        _helmets.Clear();
        for (var i = 0; i < _watches.Count; i++)
        {
            _watches[i].Detach();
        }
        _watches.Clear();
        if (_character.IsAlive() && _character!.Events is { } events)
        {
            if (_onDie is not null)
            {
                events.OnDie -= _onDie;
            }
            if (_breakAll is not null)
            {
                events.OnDie -= _breakAll;
            }
            if (_breakShield is not null)
            {
                events.OnDie -= _breakShield;
            }
        }
        base.OnDestroyed();
    }

    /// <summary>Kills the phantom once no important crystal holds and no helmet is on.</summary>
    public void CheckShouldItDie()
    {
        // Stops a second kill when crystals break or helmets fall after death.
        if (_character is not { } character || character.IsDead)
        {
            return;
        }
        for (var i = 0; i < Crystals.Count; i++)
        {
            // With two important crystals and one helmet, the first break leaves the second
            // crystal holding, the second break leaves the helmet, and losing the helmet lets Die
            // run.
            if (Crystals[i] is { IsImportant: true, Crystal: { IsBroken: false } })
            {
                return;
            }
        }
        foreach (var helmet in character.GetComponentsInChildren<HelmetController>())
        {
            if (!helmet.IsFallen)
            {
                return;
            }
        }
        character.Die();
    }

    public void BreakAllCrystals(Character? character)
    {
        // Breaking a crystal takes its entry out of the list.
        var copy = Crystals.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy[i].Crystal is { } crystal && crystal.IsAlive() && crystal.SceneObject.ActiveInHierarchy)
            {
                crystal.BreakPart();
            }
        }
    }

    private void BreakShield(Character? character)
    {
        if (_shield.IsAlive())
        {
            _shield!.BreakShield();
        }
    }

    /// <summary>
    /// The argument is there to fit OnDie; this and the next two act on the component's own
    /// character, and the first to get through Dissolve decides the type.
    /// </summary>
    public void Spiral(Character? character) => Dissolve(DeathTypes.Spiral);

    public void VacuumParts(Character? character) => Dissolve(DeathTypes.Vacuum);

    public void Delete(Character? character) => Dissolve(DeathTypes.Delete);

    private void Dissolve(DeathTypes type)
    {
        if (_character is not { } character || _dissolving)
        {
            return;
        }
        // A frozen flier that dies of the freeze falls as a block; that death stands.
        if (character.IsFrozen && character is CharacterFlying { DieOnFreeze: true })
        {
            return;
        }
        // Set before the wait and not cleared again, so a second call during VacuumDelay or later
        // is turned away and cannot start another run.
        _dissolving = true;
        BossTimers.After(this, VacuumDelay, () => PhantomDissolve.Run(this, character, type));
    }

    /// <summary>
    /// Calls must come in pairs, one PartEnded for each PartStarted, or PartsDissolving does not
    /// return to 0.
    /// </summary>
    internal void PartStarted() => PartsDissolving++;

    internal void PartEnded() => PartsDissolving--;

    // A crystal's break removes its own entry, then judges the phantom.
    private sealed class CrystalWatch(PhantomAdditionalLogics owner, CrystalData entry)
    {
        public void Broken(DamageableItem item)
        {
            // Removed first, so the check does not count this crystal whatever its IsBroken says
            // at that moment.
            owner.Crystals.Remove(entry);
            owner.CheckShouldItDie();
        }

        public void Detach()
        {
            if (entry.Crystal.IsAlive())
            {
                // Broken makes a new delegate here, but delegates with the same target and method
                // are equal, so this removes the one added in OnFirstFrame.
                entry.Crystal!.OnBroken -= Broken;
            }
        }
    }

    /// <summary>
    /// Brings the living crystals forward, breakable and hittable, or sinks them behind the body at depth
    /// <paramref name="z"/>, unbreakable and out of reach: the phantoms that hide their weak spots between attacks.
    /// </summary>
    public void ExposeCrystals(bool exposed, float z)
    {
        for (var i = 0; i < Crystals.Count; i++)
        {
            if (Crystals[i].Crystal is not { } crystal || !crystal.IsAlive())
            {
                continue;
            }
            // The depth is set in both cases, so a caller that exposes the crystals must pass the
            // forward depth too. Only Z changes; X and Y keep their place.
            crystal.Transform.LocalPosition = crystal.Transform.LocalPosition with { Z = z };
            crystal.Unbreakable = !exposed;
            var colliders = crystal.GetComponentsInChildren<Collider2D>(true);
            for (var c = 0; c < colliders.Count; c++)
            {
                colliders[c].Enabled = exposed;
            }
        }
    }
}
