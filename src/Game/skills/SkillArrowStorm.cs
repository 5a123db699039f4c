/*
 * Spawns falling projectiles row by row from a coroutine that InvokeSkill starts after resetting
 * the counters and fixing the spawn point. The row index drives both the sideways offset and the
 * sideways impulse, and the routine itself calls FinishSkill after the last row, so Duration plays
 * no part in the timing here.
 */
using System.Collections;
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Rows of arrows from the top of the view, each row wider and slanting further out than the last.</summary>
public class SkillArrowStorm : Skill
{
    public Projectile? ProjectileTemplate;
    public int ProjectilesCount = 1;
    public float SpawnDelay = 0.1f;
    public float Distance = 1f;
    public float Angle = 1.5f;
    public float DownForce = 100f;

    [NotCloned] private int _spawnedProjectilesCount;
    [NotCloned] private Vector3 _spawnPosition;

    /// <summary>Arrows launched by the current cast.</summary>
    public int ArrowsLaunched { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _spawnedProjectilesCount = 0;
        ArrowsLaunched = 0;
        // Taken once per cast at world x 0, so camera movement during the storm does not shift
        // later rows.
        _spawnPosition = new Vector3(0f, CameraController.GetCameraBounds().Top + 2f, 0f);
        StartRoutine(LaunchProjectileRoutine());
    }

    public IEnumerator LaunchProjectileRoutine()
    {
        while (true)
        {
            // The wait comes before each row, the first included.
            yield return new WaitSeconds(SpawnDelay);
            var k = _spawnedProjectilesCount;
            if (k == 0)
            {
                Launch(_spawnPosition, new Vector3(0f, -DownForce, 0f));
            }
            else
            {
                // With the default Distance 1 and Angle 1.5, row 2 starts at x +2 and -2 with
                // sideways impulses of +3 and -3.
                Launch(_spawnPosition + new Vector3(k * Distance, 0f, 0f), new Vector3(k * Angle, -DownForce, 0f));
                Launch(_spawnPosition - new Vector3(k * Distance, 0f, 0f), new Vector3(-k * Angle, -DownForce, 0f));
            }
            _spawnedProjectilesCount++;
            // Checked after launching, so even a count of 0 gives one row. The count is of rows,
            // not arrows: 3 rows make 1 + 2 + 2 = 5 arrows.
            if (_spawnedProjectilesCount >= ProjectilesCount)
            {
                FinishSkill();
                yield break;
            }
        }
    }

    /// <summary>
    /// The impulse must not be zero, since it is normalised for the heading; the middle arrow has
    /// only DownForce to ensure that.
    /// </summary>
    private void Launch(Vector3 at, Vector3 impulse)
    {
        if (ProjectileTemplate is null)
        {
            return;
        }
        var arrow = SkillProjectiles.Spawn(ProjectileTemplate, at, Character);
        // Pointing the way it flies, so it reads as an arrow falling rather than a stick.
        arrow.Transform.Right = Vector3.Normalize(impulse);
        arrow.Launch(impulse, true);
        ArrowsLaunched++;
    }
}
