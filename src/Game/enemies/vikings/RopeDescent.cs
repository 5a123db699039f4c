/*
 * Plays the descent as one tween sequence: Start changes the enemy's animation, platform and draw
 * order, and the sequence's completion runs Land, which undoes those changes. Freeze and Thaw act
 * on that same sequence, so neither the wait nor the slide loses progress. Start has to come
 * first, because it fills the handle, the old order and the event source that the other methods
 * use.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vikings;

/// <summary>
/// One enemy sliding down the ship's rope: it hangs on for 2 s, slides to the ground in 1 s and lands on its
/// platform; while it is frozen, the wait and the slide stand still.
/// </summary>
internal sealed class RopeDescent(Character enemy, Transform? hull)
{
    public const float HANG_TIME = 2f;
    public const float SLIDE_TIME = 1f;
    public const int SLIDING_ORDER = 3000;

    private static readonly int _jumpHash = Animator.StringToHash("Jump");
    private static readonly int _isJumpingHash = Animator.StringToHash("IsJumping");

    private TweenHandle _sequence;
    private int _oldOrder;
    private CharacterEvents? _events;

    public void Start()
    {
        if (enemy.Animator is { } animator)
        {
            if (animator.ContainsParam(_jumpHash))
            {
                animator.SetTrigger(_jumpHash);
            }
            if (animator.ContainsParam(_isJumpingHash))
            {
                animator.SetBool(_isJumpingHash, true);
            }
        }
        enemy.Platform?.SceneObject.SetActive(false);
        var group = enemy.GetComponent<SortingGroup>();
        _oldOrder = group?.SortingOrder ?? 0;
        // The enemy keeps its normal draw order for the 2 s wait and is raised to 3000 only when
        // it starts to move, so Land runs 3 s after Start, plus any time spent frozen.
        _sequence = Tweens.Sequence()
            .AppendInterval(HANG_TIME)
            .AppendCallback(() =>
            {
                if (group is not null)
                {
                    group.SortingOrder = SLIDING_ORDER;
                }
            })
            .Append(enemy.Transform.MoveYTo(SpawnWrapperSO.GROUND_Y, SLIDE_TIME).SetEase(Ease.Linear))
            .OnComplete(Land)
            .LinkTo(enemy.SceneObject);
        // Kept in a field so that Land unsubscribes from the same object Start subscribed to.
        _events = enemy.Events;
        if (_events is not null)
        {
            _events.OnFreeze += Freeze;
            _events.OnUnfreeze += Thaw;
        }
    }

    private void Freeze(Character? _) => _sequence.Pause();

    private void Thaw(Character? _) => _sequence.Play();

    private void Land()
    {
        if (_events is not null)
        {
            _events.OnFreeze -= Freeze;
            _events.OnUnfreeze -= Thaw;
        }
        // Unsubscribing comes before this test so that it happens even when the enemy is gone;
        // everything below touches the enemy's components.
        if (!enemy.IsAlive())
        {
            return;
        }
        // Only an enemy still hanging under the hull is detached, so that it stops moving with the
        // ship; one given another parent meanwhile keeps it.
        if (hull is not null && enemy.Transform.Parent == hull)
        {
            enemy.Transform.SetParent(null, true);
        }
        if (enemy.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = _oldOrder;
        }
        // An enemy that died on the way is still detached and gets its old order back, but its
        // jump flag stays set and its platform stays hidden.
        if (enemy.IsDead)
        {
            return;
        }
        if (enemy.Animator is { } animator && animator.ContainsParam(_isJumpingHash))
        {
            animator.SetBool(_isJumpingHash, false);
        }
        enemy.Platform?.Show(0.25f);
    }
}
