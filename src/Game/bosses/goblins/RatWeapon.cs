
namespace Varnhold.Bosses.Goblins;

/// <summary>How a scout rat goes from carrying to fighting: it stops, draws its blade, and a moment later walks on.</summary>
public static class RatWeapon
{
    public const float DRAW_DELAY = 0.75f;
    public const float WALK_ON_DELAY = 1f;

    public static void Draw(Characters.CharacterInfantry rat)
    {
        if (rat.Walker is { } walker)
        {
            walker.ClearOnReachedEvent();
            walker.Stop();
        }
        BossTimers.After(rat, DRAW_DELAY, () =>
        {
            rat.MeleeEnemy?.DrawWeapon();
            BossTimers.After(rat, WALK_ON_DELAY, () => rat.Walker?.ContinueReach());
        });
    }
}
