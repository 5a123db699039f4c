/*
 * Brings the wizard to a random stopping point with its shooting stopped, then starts its attacks.
 * OnFirstFrame sends the walker off and subscribes Arrived, which turns shooting on and casts the
 * first summon. From there each finished summon schedules the next through its cooldown, so the
 * loop needs only that one start.
 */
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Animation;
using Varnhold.Skills;

namespace Varnhold.Enemies.ZombieMages;

/// <summary>A zombie wizard on foot: it walks to its range without shooting, then shoots and summons enemies over and over.</summary>
public class ZombieWizardInfantry : CharacterInfantry
{
    private static readonly int _triggerSummon = Animator.StringToHash("Summon");

    public SkillSummonEnemies? SkillSummonEnemies;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Summons this wizard has cast.</summary>
    public int Casts { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        StopShooting();
        base.OnFirstFrame();
        if (Walker is not { } walker)
        {
            return;
        }
        var x = walker.RangeStopDistance.GetRandomValue();
        walker.Stop();
        walker.MoveTo(x, false);
        walker.OnTargetReached += Arrived;
    }

    private void Arrived()
    {
        if (Walker is { } walker)
        {
            // Arrived must run once: a later arrival would otherwise start a second summoning loop
            // beside the first.
            walker.OnTargetReached -= Arrived;
        }
        StartShooting();
        CastSummonEnemies();
    }

    public void CastSummonEnemies() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerSummon)).OnActivate(() =>
        {
            if (SkillCasting.Create<Skill>(this, SkillSummonEnemies) is not { } clone)
            {
                return;
            }
            Casts++;
            // Read up front, so the wait after the summon doesn't depend on reading the clone once
            // it has finished.
            var cooldown = clone.Cooldown;
            clone.OnFinished += () => this.Invoke(cooldown, CastSummonEnemies);
            clone.InvokeSkill();
        });
}
