using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs;

/// <summary>
/// A live timed effect on one character, on its own scene object. The base runs the timer, the sound and the
/// particles; the kinds apply their effect in <see cref="Begin"/> and undo it in <see cref="End"/>.
/// </summary>
public class Buff : SceneComponent
{
    public float Duration;
    public float Value;
    public bool Stacking;
    public int Stacks;
    public DamageInfo DamageInfo = new();

    [NotCloned]
    public Character? Character;

    [NotCloned]
    public Character? Owner;

    [NotCloned]
    public float durationRemaining;

    public Transform? particleTransformParent;

    [NotCloned]
    private ParticleSystem? _particle;

    [NotCloned]
    private bool _ended;

    [NotCloned]
    private readonly List<RaycastHit2D> _hits = [];

    public BuffSO? Data { get; set; }

    public string ID { get; set; } = "";

    /// <summary>Raised once when the buff ends.</summary>
    [NotCloned]
    public Action? OnEnd;

    public float FullDuration => Duration;
    public float RemainingDuration => durationRemaining;
    public Sprite? Sprite => Data?.FinalSprite;
    public bool IsStacking => Stacking;
    public int MaxStacks => Stacking ? Math.Clamp(Stacks, 0, 99) : -1;
    public bool IsActive => durationRemaining > 0f;

    /// <summary>The looping particle, or none.</summary>
    public ParticleSystem? LoopingParticle => _particle;

    /// <summary>Where particles go: the chosen parent, else the carrier's root.</summary>
    protected Transform? ParticleParent => particleTransformParent ?? Character?.Transform.Root;

    public void SetBuff(string id, BuffSO data, bool overrideValues)
    {
        Data = data;
        ID = id;
        if (!overrideValues)
        {
            return;
        }
        Duration = data.Duration;
        Value = data.Amount;
        Stacking = data.Stacking;
        Stacks = data.MaxStacks;
        DamageInfo = data.DamageInfo;
    }

    /// <summary>Applies the buff without a list; the game goes through <see cref="CharactersBuffs.AddBuff"/>.</summary>
    public void SetCharacter(Character? character, Character? owner)
    {
        Character = character;
        Owner = owner;
        Begin();
    }

    public void Tick()
    {
        if (_ended)
        {
            return;
        }
        if (durationRemaining > 0f)
        {
            durationRemaining -= Engine.Loop.Time.DeltaTime;
            UpdateTick();
        }
        if (durationRemaining <= 0f && !_ended)
        {
            durationRemaining = 0f;
            End();
        }
    }

    public void Refresh()
    {
        durationRemaining = Duration;
        if (Data?.Sound is { HasClips: true } sound)
        {
            sound.Play();
        }
        PlayStartParticle();
    }

    public void ResetDuration() => durationRemaining = Duration;

    public void Stop()
    {
        if (IsActive)
        {
            End();
        }
    }

    public virtual void Begin()
    {
        Refresh();
        if (Data is { IsLoopingParticle: true })
        {
            PlayParticle();
        }
    }

    public virtual void UpdateTick()
    {
    }

    public virtual void End()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        durationRemaining = 0f;
        var onEnd = OnEnd;
        onEnd?.Invoke();
        if (Data is { IsLoopingParticle: true })
        {
            StopParticle();
        }
        PlayEndParticle();
        Destroy(SceneObject);
    }

    /// <summary>The buff ended (or was dropped) and must not act again.</summary>
    public bool HasEnded => _ended || IsDestroyed;

    /// <summary>A buff that never began: its object goes, so nothing hidden is left behind.</summary>
    internal void Discard()
    {
        _ended = true;
        Destroy(SceneObject);
    }

    protected void PlayStartParticle()
    {
        if (Data?.StartParticle is { } template && ParticleParent is { } parent
            && Instantiate(template, parent).GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.StopAction = ParticleStopAction.Destroy;
            if (ps.IsStopped)
            {
                ps.Play();
            }
        }
    }

    protected void PlayEndParticle()
    {
        if (Data?.EndParticle is { } template && ParticleParent is { } parent && parent.SceneObject is { IsDestroyed: false }
            && Instantiate(template, parent).GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.StopAction = ParticleStopAction.Destroy;
            ps.PlayOnCreate = false;
            if (ps.IsStopped)
            {
                ps.Play();
            }
        }
    }

    public void PlayParticle()
    {
        if (Data?.Particle is not { } template || ParticleParent is not { } parent)
        {
            return;
        }
        var clone = Instantiate(template, parent);
        clone.Transform.LocalPosition = Vector3.Zero;
        _particle = clone.GetComponentInChildren<ParticleSystem>(true);
        if (Data.FloatingParticle && Character is { } character)
        {
            PlaceOnTop(clone.Transform, character);
        }
    }

    // A floating particle sits on the top of the figure: the highest point of its own body parts under a box cast.
    private void PlaceOnTop(Transform particle, Character character)
    {
        var root = character.Transform.Root;
        particle.SetParent(root, false);
        particle.LocalPosition = Vector3.Zero;
        var from = new Vector2(character.Transform.Position.X, character.Transform.Position.Y + 20f);
        var count = Physics2D.BoxCast(from, new Vector2(2f, 1f), 0f, -Vector2.UnitY, 20f, _hits, Settings.TrajectoryLayers);
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (!collider.Transform.IsChildOf(root) || collider.GetComponentInParent<Bodypart>(true) is null
                || collider.GetComponentInParent<Character>(true) != character)
            {
                continue;
            }
            var local = root.InverseTransformPoint(new Vector3(_hits[i].Point, 0f));
            particle.LocalPosition = local with { X = 0f };
            return;
        }
    }

    protected void StopParticle()
    {
        if (_particle is not { IsDestroyed: false } particle)
        {
            return;
        }
        particle.StopAction = ParticleStopAction.Destroy;
        particle.PlayOnCreate = false;
        particle.Stop();
        Destroy(particle.SceneObject, 4f);
    }

    /// <summary>
    /// Adds this buff's bonus under the kind's key. When another live buff already holds that key, this one takes a
    /// key of its own, so both count and each end removes only its own bonus. Returns the key used.
    /// </summary>
    protected static string AddIncreaser(Parameters.CharacterParam param, string key, float value, Buff buff)
    {
        var used = param.HasIncreaser(key) ? key + "#" + buff.SceneObject.InstanceId : key;
        param.AddIncreaser(used, value);
        return used;
    }
}
