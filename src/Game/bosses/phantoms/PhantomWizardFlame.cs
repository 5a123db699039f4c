/*
 * Drives a cast loop that renews itself. The first frame starts a timer with a random delay,
 * CastSkill then queues the animator trigger with Begin and Activate as callbacks, and Activate
 * casts the skill and listens for its end. HandleSkillFinished closes the circle by starting the
 * cooldown timer that calls CastSkill again. The two halves share _activeSkill, set on activation
 * and cleared when the skill finishes.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A caster that casts its one skill over and over, each time the skill's cooldown after the last one ended.</summary>
public class PhantomWizardFlame : CharacterShooter
{
    public static readonly int ActivateSkillTrigger = Animator.StringToHash("ActivateSkill");

    public RangedFloat DelayAfterSpawn = new(0f, 1f);
    public Skill? Skill;
    public List<ParticleSystem> Particles = [];
    public SceneObject? StaffChargeParticle;
    public SceneObject? StaffActivateParticle;

    [NotCloned]
    private CasterEnemy? _casterEnemy;
    [NotCloned]
    private Skill? _activeSkill;

    public CasterEnemy? CasterEnemy => _casterEnemy;

    [NotCloned]
    private int _casts;

    /// <summary>How many casts have activated so far.</summary>
    public int Casts => _casts;

    protected override void OnCreate()
    {
        base.OnCreate();
        _casterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BossTimers.After(this, DelayAfterSpawn.GetRandomValue(), CastSkill);
    }

    public void CastSkill() => BossCasts.Queue(this, _casterEnemy, ActivateSkillTrigger, Activate, Begin);

    private void Begin()
    {
        if (StaffChargeParticle is not null && ShootPoint is not null)
        {
            Instantiate(StaffChargeParticle, ShootPoint);
        }
    }

    private void Activate()
    {
        var skill = BossCasts.Direct(this, Skill);
        if (StaffActivateParticle is not null && ShootPoint is not null)
        {
            Instantiate(StaffActivateParticle, ShootPoint);
        }
        for (var i = 0; i < Particles.Count; i++)
        {
            Particles[i]?.Play();
        }
        // Counted even when Direct returned no skill.
        _casts++;
        if (skill is null)
        {
            return;
        }
        _activeSkill = skill;
        // The next cast hangs on this event, since HandleSkillFinished is what schedules it.
        skill.OnFinished += HandleSkillFinished;
    }

    private void HandleSkillFinished()
    {
        // The configured skill's cooldown is only the fallback, or 0 when there is none; the skill
        // that just ran overrides it while still alive. With 4 configured and 3 on the live one,
        // the wait is 3.
        var cooldown = Skill?.Cooldown ?? 0f;
        if (_activeSkill.IsAlive())
        {
            cooldown = _activeSkill!.Cooldown;
            _activeSkill.OnFinished -= HandleSkillFinished;
        }
        _activeSkill = null;
        BossTimers.After(this, cooldown, CastSkill);
        for (var i = 0; i < Particles.Count; i++)
        {
            // Live sparks finish their flight.
            Particles[i]?.Stop(true);
        }
    }
}
