using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;

namespace Varnhold.Enemies;

/// <summary>The animator's attack permissions that movers hand out: no blow while "CanAttack" is off.</summary>
internal static class AttackPermission
{
    private static readonly int _canAttackHash = Animator.StringToHash("CanAttack");
    private static readonly int _canAttackMeleeHash = Animator.StringToHash("CanAttackMelee");

    /// <summary>Sets "CanAttack" and "CanAttackMelee" (never on while "CanAttack" is off), each only when the animator has it.</summary>
    public static void Apply(Animator? animator, bool canAttack, bool canAttackMelee)
    {
        if (animator is null)
        {
            return;
        }
        if (animator.ContainsParam(_canAttackHash))
        {
            animator.SetBool(_canAttackHash, canAttack);
        }
        if (animator.ContainsParam(_canAttackMeleeHash))
        {
            animator.SetBool(_canAttackMeleeHash, canAttack && canAttackMelee);
        }
    }
}
