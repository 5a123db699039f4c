using Varnhold.Characters;

namespace Varnhold.Enemies.BloodMage;

/// <summary>The blood mages' way in: a straight, even flight to their fixed point, not shooting until they are there.</summary>
internal static class BloodMageFlight
{
    public const float ENTRY_X = 20f;
    public const float ENTRY_Y = 0f;

    /// <summary>Flies in, then starts shooting shot after shot and hands over to the hover loop.</summary>
    public static void Enter(CharacterShooter mage, Flying? flying, ShooterEnemy? shooter, float speed, Action hover)
    {
        if (flying is null)
        {
            return;
        }
        var flyOff = false;
        flying.FlyToCustomPoint(ENTRY_X, ENTRY_Y, speed, FlyingPath.Direct, FlyingType.Linear)
            .OnStart(() =>
            {
                mage.StopShooting();
                mage.Animator?.SetBool("Fly", true);
            })
            .OnUpdate(fraction =>
            {
                if (!flyOff && fraction > 0.5f)
                {
                    flyOff = true;
                    mage.Animator?.SetBool("Fly", false);
                }
            })
            .OnEnd(() =>
            {
                mage.StartShooting();
                if (shooter is not null)
                {
                    shooter.TriggerAttack(mage.StartShootDelay, null);
                    shooter.OnPostAttack(() => shooter.TriggerAttack(mage.GetRandomShootDelay(), null));
                }
                hover();
            });
    }
}
