/*
 * Gives the shooter a keyed aim-length bonus of 8 on the first frame and takes it back on
 * destruction. ShowTrajectory compares the total aim length with that bonus and raises or lowers
 * the shooter's LaserSight count by one; _sightAdded records whether this bow's share is in the
 * count, so repeated calls add it once and OnDestroyed returns it.
 */
namespace Varnhold.Weapons;

/// <summary>The sniper bow: 8 more preview dots, and a laser sight while another bonus lengthens the aim further.</summary>
public class BowSniperController : BowController
{
    public const float TRAJECTORY_INCREASE_AMOUNT = 8f;

    private bool _sightAdded;

    private string IncreaserName => $"TrajectoryIncreaser({GetHashCode()})";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Shooter?.AdditionalAimLength.AddIncreaser(IncreaserName, TRAJECTORY_INCREASE_AMOUNT);
    }

    public override void ShowTrajectory()
    {
        if (Shooter is { } shooter)
        {
            // The test is strict: a total of exactly 8 gives no sight, while 10 does.
            if (shooter.AdditionalAimLength.Value > TRAJECTORY_INCREASE_AMOUNT)
            {
                if (!_sightAdded)
                {
                    shooter.LaserSight++;
                    _sightAdded = true;
                }
            }
            else if (_sightAdded)
            {
                shooter.LaserSight--;
                _sightAdded = false;
            }
        }
        base.ShowTrajectory();
    }

    public override bool IgnoreTrajectory() => Shooter is not { } shooter || shooter.IsClone;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Shooter is not { } shooter)
        {
            return;
        }
        if (_sightAdded)
        {
            shooter.LaserSight--;
            _sightAdded = false;
        }
        shooter.AdditionalAimLength.RemoveIncreaser(IncreaserName);
    }
}
