using Varnhold.Core.Extensions;
using Varnhold.Skills;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// A big zombie that walks in three legs, opening its maw at each of the first two stops to throw a volley of poison
/// balls while it walks on, and ends the walk in melee.
/// </summary>
public class ZombieMawWalker : MawZombie
{
    /// <summary>The x of the second stop.</summary>
    public const float STOP_DISTANCE = 2.0f;

    public RangedInt SpawnPoisonballsCount = new(1, 10);
    public SkillThrowProjectile? SkillPoisonball;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is not { } walker)
        {
            return;
        }
        var x = walker.RangeStopDistance.GetRandomValue();
        walker.Stop();
        // Listening first: a walker already at the point reports it inside the call.
        walker.OnTargetReached += ReachedFirstStop;
        walker.MoveTo(x, false);
    }

    private void ReachedFirstStop()
    {
        var walker = Walker!;
        walker.ClearOnReachedEvent();
        SpawnPoisonballs();
        walker.OnTargetReached += ReachedSecondStop;
        walker.MoveTo(STOP_DISTANCE, false);
    }

    private void ReachedSecondStop()
    {
        var walker = Walker!;
        walker.ClearOnReachedEvent();
        SpawnPoisonballs();
        walker.OnTargetReached += ReachedTarget;
        walker.ContinueReach();
    }

    private void ReachedTarget()
    {
        Walker!.ClearOnReachedEvent();
        MeleeEnemy?.StartAttack();
    }

    /// <summary>Opens the maw and throws a volley of poison balls; the walk goes on meanwhile.</summary>
    public void SpawnPoisonballs() => MawCast(true, done => CreatePoisonball(SpawnPoisonballsCount.GetRandomValue(), done));

    /// <summary>Throws <paramref name="count"/> poison balls one after another, then calls back once; nothing more once dead.</summary>
    public void CreatePoisonball(int count, Action? onComplete) => MawZombies.CreatePoisonball(this, SkillPoisonball, count, onComplete);
}
