using Varnhold.Characters;
using Varnhold.Engine.Loop;

namespace Varnhold.Enemies.Spiders;

/// <summary>A spider that never stands still for long: it moves to a new x, shoots once after a random delay, and moves again.</summary>
public class SpiderFlower : CharacterInfantry
{
    public const float MIN_MOVE_DISTANCE = 4.0f;
    private const int MAX_DRAWS = 100;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is not { } walker)
        {
            return;
        }
        walker.Stop();
        walker.OnTargetReached += ShootOnce;
        MoveToRandomPosition();
    }

    private void ShootOnce()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(GetRandomShootDelay(), null);
        shooter.ClearOnPostAttack();
        shooter.OnPostAttack(MoveToRandomPosition);
    }

    /// <summary>Walks to a random x of the walker's range at least <see cref="MIN_MOVE_DISTANCE"/> away, or to the last x drawn.</summary>
    public void MoveToRandomPosition()
    {
        if (IsDead || Walker is not { } walker)
        {
            return;
        }
        var range = walker.RangeStopDistance;
        var current = Transform.Position.X;
        var x = GameRandom.Range(range.MinValue, range.MaxValue);
        for (var draws = 1; draws < MAX_DRAWS && MathF.Abs(x - current) <= MIN_MOVE_DISTANCE; draws++)
        {
            x = GameRandom.Range(range.MinValue, range.MaxValue);
        }
        walker.MoveTo(x, true);
    }

    public override void SetDeadlayers() => SpiderDeadLayers.Apply(this, true);
}
