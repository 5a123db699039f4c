using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// An ogre pushing a powder barrel at the hero. It stops once the barrel is close; killed on the way, it lets the
/// barrel roll on. The barrel stands for it in the wave.
/// </summary>
public class OgreWithBarrel : Character
{
    public const float DEFAULT_STOP_X = -10f;
    public const float STOP_AHEAD_OF_HERO = 10f;
    public const float SPAWN_SHIFT = 5f;
    public const float ROLL_MAX = 20f;
    public const float ROLL_SPEED = 3f;

    private static readonly int _isPushingHash = Animator.StringToHash("IsPushing");

    public BarrelController? Barrel;

    [NotCloned]
    private float _playerPosX = DEFAULT_STOP_X;

    [NotCloned]
    private bool _isStopped;

    [NotCloned]
    private bool _barrelBound;

    public bool IsStopped => _isStopped;

    /// <summary>The x at which it stops pushing.</summary>
    public float StopX => _playerPosX;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (SceneManager.FindFirstOfType<EventsPlayer>() is { } player)
        {
            _playerPosX = player.Transform.Position.X + STOP_AHEAD_OF_HERO;
        }
        if (Barrel is not null)
        {
            Barrel.Init(this);
            _barrelBound = true;
        }
        Animator?.SetBool(_isPushingHash, true);
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X + SPAWN_SHIFT, at.Y, at.Z);
    }

    protected override void OnFixedTick()
    {
        if (_isStopped || IsDead)
        {
            return;
        }
        var barrel = Barrel.IsAlive() ? Barrel : null;
        if (barrel is not null && barrel.Transform.Position.X >= _playerPosX)
        {
            return;
        }
        if (barrel is not null)
        {
            barrel.Transform.SetParent(null, true);
            if (barrel.Sorting is { } sorting)
            {
                sorting.Enabled = true;
                sorting.SortingOrder = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) + 1;
            }
        }
        Animator?.SetBool(_isPushingHash, false);
        _isStopped = true;
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        if (Barrel.IsAlive())
        {
            if (Animator is not null)
            {
                Animator.Enabled = false;
            }
            Barrel!.OgreDie();
            if (!_isStopped)
            {
                Barrel.Transform.SetParent(null, true);
                Barrel.Push(MathF.Min(MathF.Abs(Barrel.Transform.Position.X - _playerPosX), ROLL_MAX), ROLL_SPEED);
            }
        }
        // The barrel took the ogre's place in the wave when it was bound, and counts (or has counted) on its own
        // break: the ogre's own death must not count again, even once the barrel is gone.
        if (_barrelBound)
        {
            Events?.ClearEventsOnSpawnerDie();
            Events?.ClearEventsOnDieReward();
        }
        base.Die(info);
    }
}
