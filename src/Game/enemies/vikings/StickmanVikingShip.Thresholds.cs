/*
 * Turns hits on separate health pools into one set of events. The two damage handlers work out the
 * health fraction before and after a hit and pass both to Cross, which compares them with the four
 * thresholds. The flags are shared by the pools, so a threshold crossed on the boss does not fire
 * again when the balloon crosses it.
 */
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Vikings;

public partial class StickmanVikingShip
{
    /// <summary>Hits on the ship or on the boss: their health fractions drive the shared once-only events.</summary>
    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (IsDead || character is null || character.HP.Value <= 0f)
        {
            return;
        }
        Cross(oldHpPercent, newHpPercent);
    }

    /// <summary>Hits on the balloon drive the same events from its own health; the bursting hit drives none.</summary>
    public void OnBalloonDamaged(BaloonPart part, float amount, bool isCritical)
    {
        if (IsDead || part.Health <= 0f)
        {
            return;
        }
        var full = part.FullHealth;
        // Health is already reduced here, so adding the amount gives the value before the hit: 75
        // left of 100 after a hit of 10 is a fall from 0.85 to 0.75, which crosses the rope's 0.8.
        Cross((part.Health + amount) / full, part.Health / full);
    }

    private void Cross(float before, float after)
    {
        // The tests are independent, so one big hit can start several events: a fall from 0.9 to
        // 0.3 crosses 0.8, 0.65, 0.5 and 0.35.
        var rope = ExtensionMethods.PassedThreshold(before, after, DescendRopeThreshold);
        var giant = ExtensionMethods.PassedThreshold(before, after, SpawnGiantThreshold);
        var wave = ExtensionMethods.PassedThreshold(before, after, SpawnWaveHPThreshold);
        var charged = ExtensionMethods.PassedThreshold(before, after, BossEnableChagedAttackHPThreshold);
        if (rope && !_ropeEnabled)
        {
            _ropeEnabled = true;
            DescendRopeSpawning();
        }
        if (giant && !_giantSpawned)
        {
            _giantSpawned = true;
            SpawnGiant();
        }
        if (wave && !_waveSpawned)
        {
            _waveSpawned = true;
            SpawnWave(EnemyWave, 0);
        }
        if (charged && !_chargeAttackEnabled)
        {
            _chargeAttackEnabled = true;
            EnableChargedAttack();
        }
    }

    private void EnableChargedAttack()
    {
        if (!_boss.IsAlive() || _boss.GetComponent<ShooterAimEnemy>() is not { } aim)
        {
            return;
        }
        // Equal ends turn the random range into a fixed wait, 6 s by default.
        aim.ChargedAttackCooldown = new RangedFloat(ChargedAttackCooldown, ChargedAttackCooldown);
        aim.StartChargedAttackCooldown(0f, false);
    }
}
