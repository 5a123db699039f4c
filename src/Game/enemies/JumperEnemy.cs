using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// Lets a walker jump: up ("JumpUp") when told a projectile is about to hit it, then a random rest; and, when enabled,
/// one forward jump ("Jump") at its target once the target is near.
/// </summary>
public class JumperEnemy : SceneComponent, ICharacterComponent
{
    private static readonly int _jumpUpHash = Animator.StringToHash("JumpUp");
    private static readonly int _jumpHash = Animator.StringToHash("Jump");

    public RangedFloat Cooldown = new(1f, 2f);
    public float MinDistanceFromPlayer = 5f;
    public bool JumpForwardEnabled;
    public float DistanceToJump = 5f;

    [NotCloned]
    private bool _isEnabled = true;
    [NotCloned]
    private Delay? _cooldown;
    [NotCloned]
    private bool _cooldownStarted;

    public Character? Character { get; set; }
    public Walker? Walker { get; set; }

    public bool IsJumpEnabled => _isEnabled;

    public virtual void Init(Character character)
    {
        Character = character;
        Walker = GetComponent<Walker>();
    }

    /// <summary>A predicted hit: the template binds its predictor's event here; the arguments are not read.</summary>
    public void Jump(int count, Vector3 point)
    {
        _ = (count, point);
        if (!_isEnabled)
        {
            return;
        }
        Character?.Animator?.SetTrigger(_jumpUpHash);
        _isEnabled = false;
        _cooldownStarted = true;
        _cooldown = this.Invoke(Cooldown.GetRandomValue(), () => _isEnabled = true);
    }

    public void DisableJump()
    {
        if (_cooldown is not null)
        {
            _cooldown?.Stop();
        }
        _isEnabled = false;
    }

    public void EnableJump()
    {
        if (!_cooldownStarted)
        {
            _isEnabled = true;
        }
    }

    protected override void OnTick()
    {
        if (Walker is not { } walker)
        {
            return;
        }
        if (walker.CurrentDistance < MinDistanceFromPlayer)
        {
            DisableJump();
        }
        else
        {
            EnableJump();
        }
        if (JumpForwardEnabled && walker.TargetUnit is not null && walker.CurrentDistance < DistanceToJump)
        {
            Character?.Animator?.SetTrigger(_jumpHash);
            Destroy(this);
        }
    }
}
