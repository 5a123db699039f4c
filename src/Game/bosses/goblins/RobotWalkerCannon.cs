using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The walking cannon robot: after its first shot it trudges ten units further in; from its second shot on it lowers
/// the cannon and marches up to hit with it.
/// </summary>
public class RobotWalkerCannon : CharacterInfantry
{
    public const float STOP_DISTANCE = 10f;
    public const int NUMBER_OF_ATTACKS = 2;

    [NotCloned] private int _attackDone;
    [NotCloned] private Action? _onShot;

    public int AttacksDone => _attackDone;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is not { } shooter)
        {
            return;
        }
        shooter.ClearOnPostAttack();
        _onShot ??= OnShot;
        shooter.OnPostAttack(_onShot);
    }

    private void OnShot()
    {
        _attackDone++;
        if (Walker is not { } walker)
        {
            return;
        }
        if (_attackDone < NUMBER_OF_ATTACKS)
        {
            walker.MoveTo(Transform.Position.X - STOP_DISTANCE, false);
            return;
        }
        MeleeEnemy?.StartAttack();
        walker.ClearOnReachedEvent();
        walker.ContinueReach();
    }
}
