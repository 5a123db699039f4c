using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The goblin with bombs in the war balloon's basket: it holds a bomb, waits a moment and drops it on the hero; its
/// throw animation calls <see cref="ThrowBomb"/> and then <see cref="PrepareBomb"/> for the next one.
/// </summary>
public class GretchinBomberOnBalloon : Character
{
    public const float HELD_BOMB_DAMAGE = 10f;
    public static readonly Vector3 HeldBombScale = new(2.1f, 2.1f, 0f);

    private static readonly int _canAttackHash = Animator.StringToHash("CanAttack");

    public RangedFloat ThrowDelay = new(1.5f, 2.5f);
    public BombController? Bomb;

    [NotCloned]
    private BombController? _currentBomb;

    [NotCloned]
    private Vector3 _playerPosition = new(-18.86f, SpawnWrapperSO.GROUND_Y, 0f);

    /// <summary>The bomb in its hand, until it is thrown.</summary>
    public BombController? CurrentBomb => _currentBomb;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PrepareBomb();
        if (EventsPlayer.Current is { } player && player.Transform.Position != Vector3.Zero)
        {
            _playerPosition = player.Transform.Position;
        }
    }

    /// <summary>Animation event: a new bomb in the hand, thrown after a random wait.</summary>
    public void PrepareBomb()
    {
        if (Bomb is not null)
        {
            var hand = Equipment?.MainHand ?? Transform;
            var bomb = Instantiate(Bomb.SceneObject, hand).GetComponent<BombController>()!;
            bomb.Transform.LocalPosition = Vector3.Zero;
            bomb.Transform.LocalScale = HeldBombScale;
            _currentBomb = bomb;
            this.InvokeNextFrame(() =>
            {
                if (bomb.IsAlive())
                {
                    bomb.Damage = HELD_BOMB_DAMAGE;
                }
            });
        }
        SetCanAttack(false);
        Engine.Tweens.Tweens.DelayedCall(ThrowDelay.GetRandomValue(), () => SetCanAttack(true)).LinkTo(SceneObject);
    }

    /// <summary>Animation event: drops the armed bomb towards the hero.</summary>
    public void ThrowBomb()
    {
        if (!_currentBomb.IsAlive())
        {
            _currentBomb = null;
            return;
        }
        var bomb = _currentBomb!;
        _currentBomb = null;
        bomb.Damage = Damage;
        bomb.DropTo(_playerPosition);
    }

    private void SetCanAttack(bool value)
    {
        if (!IsDead && Animator is { } animator && animator.ContainsParam(_canAttackHash))
        {
            animator.SetBool(_canAttackHash, value);
        }
    }
}
