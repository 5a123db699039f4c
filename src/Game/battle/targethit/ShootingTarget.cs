/*
 * Ties a target's sounds and its exit from the field to the events of the Character on the same
 * object. OnCreate finds that character and subscribes, and OnDestroyed lets go again. When an
 * unbreakable character dies, OnCharacterDie waits a quarter of a second, then DieUnbroken
 * triggers the hide clip through Die and throws off whatever the target holds. Clear is the
 * separate way out at a wave's end, and Hide destroys the object outright.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using RewardKind = Varnhold.Battle.Modes.GameModeRemoteConfig.TargetHitSettings.RewardType;

namespace Varnhold.Battle.TargetHit;

/// <summary>A target's role: enemy or friend, what a balloon pays, its sounds and how it leaves the field.</summary>
public sealed class ShootingTarget : SceneComponent
{
    public enum TargetType
    {
        Enemy = 0,
        Friendly = 1,
    }

    public static readonly int Animator_Hide = Engine.Animation.Animator.StringToHash("Hide");

    public TargetType Type;
    public RewardKind RewardType;
    public AudioEvent? ShowSound;
    public AudioEvent? HideSound;
    public AudioEvent? DieSound;
    public AudioEvent? HitSound;

    public Character? Character { get; private set; }

    public bool IsBoss { get; set; }

    [NotCloned]
    private CharacterEvents? _events;

    protected override void OnCreate()
    {
        Character = GetComponent<Character>();
        _events = Character?.Events;
        if (_events is null)
        {
            return;
        }
        // An enemy's hits do not reach OnHit through this event, so its HitSound stays silent
        // unless OnHit is called directly.
        if (Type == TargetType.Friendly)
        {
            _events.OnGetHit += OnHit;
        }
        _events.OnDie += OnCharacterDie;
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            // Removing a handler that was never added does nothing, so an enemy needs no test
            // here.
            _events.OnGetHit -= OnHit;
            _events.OnDie -= OnCharacterDie;
        }
    }

    // A target that cannot break leaves by its hide clip, and lets go of what it holds.
    private void OnCharacterDie(Character? character)
    {
        // A breakable character gets nothing from this handler: no hide trigger, no DieSound and
        // no drops.
        if (character is { ImmuneToBreak: true })
        {
            this.Invoke(0.25f, DieUnbroken);
        }
    }

    private void DieUnbroken()
    {
        Die();
        var facing = Character?.Facing ?? 1;
        foreach (var item in GetComponentsInChildren<IDroppable>(true))
        {
            item.Drop();
            if (item is SceneComponent component && component.GetComponent<Body2D>() is { } body)
            {
                // The push goes up and against the facing: with facing 1 the x part lies between
                // -22.5 and -5, with facing -1 between 5 and 22.5, and y between 1.5 and 3.5
                // either way.
                var push = new Vector2(0f, GameRandom.Range(1.5f, 3.5f)) + new Vector2(-GameRandom.Range(5f, 22.5f) * facing, 0f);
                body.AddForce(push, ForceMode2D.Impulse);
                body.AddTorque(GameRandom.Range(0.25f, 0.75f) * facing, ForceMode2D.Impulse);
            }
        }
    }

    protected override void OnFirstFrame() => ShowSound?.Play(false);

    public void OnHit(Character? character)
    {
        _ = character;
        HitSound?.Play(false);
    }

    public void Die()
    {
        // Without an animator neither the trigger nor DieSound happens.
        if (Character?.Animator is { } animator)
        {
            animator.SetTrigger(Animator_Hide);
            DieSound?.Play(false);
        }
    }

    /// <summary>Takes the target away at the end of a wave: hidden by its clip, or removed at once without reward.</summary>
    public void Clear()
    {
        // With an animator the object is not removed here, only told to play its hide clip;
        // without one the character is removed directly.
        if (Character?.Animator is { } animator)
        {
            animator.SetTrigger(Animator_Hide);
            HideSound?.Play(false);
            return;
        }
        HideSound?.Play(false);
        Character?.Remove();
    }

    public void Hide(int value)
    {
        _ = value;
        Destroy(SceneObject);
    }
}
