using Varnhold.Characters;
using Varnhold.Core.Sound;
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

    protected override void OnCreate()
    {
        Character = GetComponent<Character>();
        if (Type == TargetType.Friendly && Character?.Events is { } events)
        {
            events.OnGetHit += OnHit;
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
        if (Character?.Animator is { } animator)
        {
            animator.SetTrigger(Animator_Hide);
            DieSound?.Play(false);
        }
    }

    /// <summary>Takes the target away at the end of a wave: hidden by its clip, or removed at once without reward.</summary>
    public void Clear()
    {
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
