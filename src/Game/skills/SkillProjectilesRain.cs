/*
 * Each cast resets the counter and starts a routine that waits, spawns, launches and counts until
 * ProjectilesCount is reached, then finishes the skill. With no template or a count of zero it
 * finishes without a shot.
 */
using System.Collections;
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A volley thrown from high up in the caster's facing direction, one projectile every 0.15 s.</summary>
public class SkillProjectilesRain : Skill
{
    public const float DELAY = 0.15f;
    public const float HEIGHT = 20f;

    public Projectile? ProjectileTemplate;
    public int ProjectilesCount;

    [NotCloned] private int _spawnedProjectilesCount;

    public int Spawned => _spawnedProjectilesCount;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _spawnedProjectilesCount = 0;
        StartRoutine(LaunchProjectileRoutine());
    }

    public IEnumerator LaunchProjectileRoutine()
    {
        // The third shot is due at 0.45 s; if the second came late at 0.32 s, the wait before it
        // shrinks to 0.13 s.
        var start = Time.GameTime;
        while (_spawnedProjectilesCount < ProjectilesCount && ProjectileTemplate is not null)
        {
            // Counted from the cast, so frame rounding does not add up over the volley.
            yield return new WaitSeconds(start + (DELAY * (_spawnedProjectilesCount + 1)) - Time.GameTime);
            var facing = Character?.Facing ?? 1;
            // World coordinates, not an offset from the caster: x lies between -30 and 10 when
            // facing is 1, and between -10 and 30 when it is -1.
            var at = new Vector3(GameRandom.Range(-30, 10) * facing, HEIGHT, 0f);
            var projectile = Instantiate(ProjectileTemplate.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
            projectile.Damage = Character?.Damage ?? 0f;
            projectile.IsClone = true;
            projectile.Init(Character, null);
            projectile.Launch(new Vector3(50f * facing, -20f, 0f), true);
            _spawnedProjectilesCount++;
        }
        FinishSkill();
    }
}
