using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// A big zombie that walks in three legs, opening its maw at each of the first two stops to throw a volley of poison
/// balls while it walks on, and ends the walk in melee.
/// </summary>
public class ZombieMawWalker : CharacterInfantry
{
    /// <summary>The x of the second stop.</summary>
    public const float STOP_DISTANCE = 2.0f;

    public AudioEvent? OpenMawSound;
    public AudioEvent? CloseMawSound;
    public ParticleSystem? UpperMawParticle;
    public ParticleSystem? LowerMawParticle;
    public RangedInt SpawnPoisonballsCount = new(1, 10);
    public SkillThrowProjectile? SkillPoisonball;

    [NotCloned]
    public CasterEnemy? CasterEnemy;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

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
    public void SpawnPoisonballs()
    {
        if (CasterEnemy is not { } caster)
        {
            return;
        }
        caster.CastSkill(() => Animator?.SetTrigger(MawZombies.OPEN_MOUTH))
            .OnBegin(() => MawZombies.Open(OpenMawSound, UpperMawParticle, LowerMawParticle))
            .OnActivate(() => CreatePoisonball(SpawnPoisonballsCount.GetRandomValue(),
                () => MawZombies.CloseLater(this, CloseMawSound, UpperMawParticle, LowerMawParticle)));
    }

    /// <summary>Throws <paramref name="count"/> poison balls one after another, then calls back once; nothing more once dead.</summary>
    public void CreatePoisonball(int count, Action? onComplete) => MawZombies.CreatePoisonball(this, SkillPoisonball, count, onComplete);
}
