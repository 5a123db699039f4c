/*
 * Sets itself up from the tank on its first frame: level, coefficients, resistances and a share of
 * the tank's full health, after which it shoots with its own delays. The spawn sound is kept in
 * _spawnSource; OnTick watches it and clears the field when it is over, and OnModuleDie stops it
 * if the module breaks sooner. SetDeadlayers and ReleaseBodyparts decide how the broken pieces
 * collide and fly.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A weapon module on the tank: a character of its own with a share of the tank's health, shooting by itself once
/// the tank switches it on. Broken, its pieces fly back and up.
/// </summary>
public class TankModule : CharacterShooter
{
    public Character? ParentCharacter;
    /// <summary>
    /// Share of the tank's full health: 0.2 of a tank with 500 gives the module 100.
    /// </summary>
    public float HealthCoefficient = 0.2f;
    public SceneObject? DestroyParticle;
    public AudioEvent? ModuleSpawnSound;
    public float AttackDelayMin = 1f;
    public float AttackDelayMax = 2f;
    public bool AttackImmediately;

    [NotCloned] private AudioSource? _spawnSource;
    [NotCloned] private Action? _afterAudio;
    [NotCloned] private bool _audioFrameWaited;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ParentCharacter is not null)
        {
            SceneObject.Tag = ParentCharacter.SceneObject.Tag;
        }
    }

    protected override void OnFirstFrame()
    {
        // Copied before base.OnFirstFrame, so that what runs there already finds the tank's level
        // and coefficients.
        if (ParentCharacter?.Equipment is EquipmentEnemy tank && Equipment is EquipmentEnemy own)
        {
            own.Level = tank.Level;
            own.CoefficientDamage = tank.CoefficientDamage;
            own.CoefficientHealth = tank.CoefficientHealth;
            own.CoefficientHelmet = tank.CoefficientHelmet;
            own.CoefficientShield = tank.CoefficientShield;
        }
        base.OnFirstFrame();
        // Health is set after base.OnFirstFrame, so nothing done there replaces the share.
        // Clearing the increasers keeps the module's own bonuses from being added to it.
        HP.ClearIncreasers();
        if (ParentCharacter is { } parent)
        {
            HP.Base = parent.HP.Full * HealthCoefficient;
            var resistances = parent.Resistances;
            // Taken over once; resistances the tank gains later do not reach the module.
            for (var i = 0; i < resistances.Count; i++)
            {
                AddResistance(resistances[i]);
            }
        }
        SetShootDelays(AttackDelayMin, AttackDelayMax, AttackImmediately ? 0f : -1f);
        if (ModuleSpawnSound?.Play() is { } source)
        {
            // Stored before AfterAudioEnds, because OnTick judges the end of the sound by this
            // field.
            _spawnSource = source;
            AfterAudioEnds(source, () => _spawnSource = null);
        }
        if (Events is { } events)
        {
            events.OnDie += OnModuleDie;
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OnDie -= OnModuleDie;
        }
        base.OnDestroyed();
    }

    private void OnModuleDie(Character? _)
    {
        if (DestroyParticle is not null)
        {
            Instantiate(DestroyParticle, Transform.Position, Quaternion.Identity);
        }
        // Cuts the spawn sound short when the module breaks while it is still playing.
        if (_spawnSource is { } source && !source.IsDestroyed)
        {
            source.Stop();
        }
        _spawnSource = null;
    }

    /// <summary>Runs the action once the sound on that source is over (from the next frame on).</summary>
    public void AfterAudioEnds(AudioSource source, Action action)
    {
        // There is room for one pending action: a new call replaces the earlier one and starts the
        // wait over.
        _audioFrameWaited = false;
        _afterAudio = action;
        _ = source;
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (_afterAudio is null)
        {
            return;
        }
        // The first tick only sets the flag, so a sound that has just started and still stands at
        // time zero is not taken for finished.
        if (!_audioFrameWaited)
        {
            _audioFrameWaited = true;
            return;
        }
        // Still playing, so wait. A source that is null, destroyed, stopped or back at time zero
        // counts as over.
        if (_spawnSource is { IsDestroyed: false, IsPlaying: true, Time: > 0f })
        {
            return;
        }
        var action = _afterAudio;
        // Cleared before the call, so an action may register a follow-up through AfterAudioEnds
        // without losing it.
        _afterAudio = null;
        action();
    }

    /// <summary>
    /// Unlike on the tank, all body parts go to the same layer, arms or not.
    /// </summary>
    public override void SetDeadlayers()
    {
        var ignore = Layers.NameToLayer("DeadmanCharactersIgnore");
        if (StickmanBodyparts is { } registry)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].SceneObject.Layer = ignore;
            }
        }
        if (Platform is not null)
        {
            Platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }

    // The pieces fly backwards and up, spinning.
    public override void ReleaseBodyparts()
    {
        foreach (var body in GetComponentsInChildren<Body2D>(false))
        {
            // Bodies marked with SkipRigidbody stay as they are.
            if (body.GetComponent<SkipRigidbody>() is not null)
            {
                continue;
            }
            body.BodyType = BodyType2D.Dynamic;
            body.Simulated = true;
            // The sign of the world scale tells which way the module is mirrored. With a positive
            // scale the force is (-1, 1) times 15 to 18, left and up at 45 degrees; a mirrored
            // module throws its pieces right and up, with the opposite spin.
            var s = body.Transform.LossyScale.X > 0f ? 1f : -1f;
            body.AddForce(new Vector2(-s, 1f) * GameRandom.Range(15f, 18f), ForceMode2D.Impulse);
            body.AddTorque(s * GameRandom.Range(10f, 12f), ForceMode2D.Impulse);
        }
    }
}
