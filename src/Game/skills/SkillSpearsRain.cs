/*
 * Drops the spears through a self-repeating chain: InvokeSkill resets the counter, Next either
 * ends the cast or schedules Spawn after a short random wait, and Spawn makes one spear and calls
 * Next again.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Guided spears appear high up one after another and pick their own targets.</summary>
public class SkillSpearsRain : Skill
{
    public const float SPAWN_HEIGHT = 20f;

    public GuidedSpear? GuidedSpearTemplate;
    public int ProjectilesCount = 5;

    [NotCloned] private int _spawnedProjectilesCount;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        GuidedSpear.ClearCachedTargetsList();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _spawnedProjectilesCount = 0;
        Next();
    }

    private void Next()
    {
        if (_spawnedProjectilesCount >= ProjectilesCount || GuidedSpearTemplate is null)
        {
            FinishSkill();
            return;
        }
        this.Invoke(GameRandom.Range(0.05f, 0.1f), Spawn);
    }

    private void Spawn()
    {
        // The cast may have ended during the wait; returning without calling Next also breaks the
        // chain.
        if (IsFinished)
        {
            return;
        }
        var at = new Vector3(GameRandom.Range(-10, 15), SPAWN_HEIGHT, 0f);
        var carrier = Instantiate(GuidedSpearTemplate!.SceneObject, at, Quaternion.Identity).GetComponent<GuidedSpear>()!;
        carrier.Init(Character as CharacterShooter);
        // Counted before Next looks at it: with 5 spears the fifth call raises the count to 5, and
        // Next finishes instead of scheduling a sixth.
        _spawnedProjectilesCount++;
        Next();
    }
}
