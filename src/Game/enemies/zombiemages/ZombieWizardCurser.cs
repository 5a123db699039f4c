/*
 * Keeps a curse loop going by itself. The first frame schedules CastCurse after a random delay;
 * the cast goes through CasterEnemy, whose activation callback clones the skill and starts it.
 * When the clone finishes, the next CastCurse is scheduled after its cooldown.
 */
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.ZombieMages;

/// <summary>A zombie wizard that curses the hero over and over, a while after it appears and then on the curse's cooldown.</summary>
public class ZombieWizardCurser : CharacterShooter
{
    private static readonly int _triggerCurse = Engine.Animation.Animator.StringToHash("CastCurse");

    public Core.Extensions.RangedFloat DelayAfterSpawn = new(0f, 1f);
    public Skill? SkillCurse;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Curses this wizard has sent out.</summary>
    public int Casts { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Tweens.DelayedCall(DelayAfterSpawn.GetRandomValue(), CastCurse).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void CastCurse() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerCurse)).OnActivate(() =>
        {
            // Without a clone nothing subscribes to OnFinished, so the loop ends here and Casts
            // stays unchanged.
            if (SkillCasting.Create<Skill>(this, SkillCurse) is not { } clone)
            {
                return;
            }
            var curse = clone.GetComponent<SkillCurse>();
            curse?.SetHolder(ShootPoint);
            Casts++;
            var cooldown = clone.Cooldown;
            // Subscribed before InvokeSkill, so even a skill that finishes at once schedules the
            // next curse.
            clone.OnFinished += () => this.Invoke(cooldown, CastCurse);
            clone.InvokeSkill();
        });
}
