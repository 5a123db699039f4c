using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Zombies;

/// <summary>
/// A big swollen zombie: it throws twice from afar, stepping closer between the throws, then runs at its target and
/// bursts once it comes within its enrage distance.
/// </summary>
public class ZombieBigExplosive : CharacterInfantry
{
    public const float STOP_DISTANCE = 10f;
    public const int NUMBER_OF_ATTACKS = 2;

    public float EnrageDistance = 10f;

    [NotCloned]
    private int _attackDone;

    [NotCloned]
    private bool _isEnraged;

    public int AttacksDone => _attackDone;
    public bool IsEnraged => _isEnraged;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Shooter?.OnPostAttack(AfterAttack);
    }

    private void AfterAttack()
    {
        if (Walker is not { } walker)
        {
            return;
        }
        _attackDone++;
        if (_attackDone < NUMBER_OF_ATTACKS)
        {
            walker.MoveTo(Transform.Position.X - STOP_DISTANCE, false);
            return;
        }
        walker.ClearOnReachedEvent();
        walker.ContinueReach();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (_isEnraged || _attackDone < NUMBER_OF_ATTACKS || Walker is not { } walker || walker.CurrentDistance >= EnrageDistance)
        {
            return;
        }
        walker.ClearOnReachedEvent();
        walker.Stop();
        walker.CanRun = true;
        walker.ContinueReach();
        GetComponent<ExplosiveEnemy>()?.ExplodeOnTargetReached();
        _isEnraged = true;
    }
}
