using Varnhold.Enemies;

namespace Varnhold.Characters;

/// <summary>
/// A walking shooter or fighter: it walks without shooting and starts shooting when it arrives; a stop-at-range one
/// walks to a random x of its walker's range, then shoots at its start delay and after every shot at a random delay.
/// </summary>
public class CharacterInfantry : CharacterShooter
{
    public bool StopAtRange;

    public Walker? Walker { get; private set; }
    public MeleeEnemy? MeleeEnemy { get; private set; }
    public Shooter? Shooter { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Walker = GetComponent<Walker>();
        MeleeEnemy = GetComponent<MeleeEnemy>();
        Shooter = GetComponent<Shooter>();
    }

    protected override void OnFirstFrame()
    {
        StopShooting();
        base.OnFirstFrame();
        if (Walker is not { } walker)
        {
            return;
        }
        walker.OnTargetReached += StartShooting;
        if (!StopAtRange)
        {
            return;
        }
        walker.Stop();
        walker.MoveTo(walker.RangeStopDistance.GetRandomValue(), false);
        walker.OnTargetReached += ShootAtRange;
    }

    private void ShootAtRange()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(StartShootDelay, null);
        shooter.OnPostAttack(ShootAgain);
    }

    private void ShootAgain() => Shooter?.TriggerAttack(GetRandomShootDelay(), null);
}
