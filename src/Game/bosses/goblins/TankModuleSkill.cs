/*
 * Counts the module's shots and, when enough are done, queues a cast through BossCasts. Begin
 * places the glow and the breakable target at the muzzle, and Activate releases the skill and
 * clears both away. If the target breaks first, its OnBroken event leads to CancelSkill, which
 * empties the cast queue and does the same cleaning up. The fields _skillParticle and
 * _damagaebleItem hold the objects of the current charge and are null between charges.
 */
using Varnhold.Characters.Props;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A tank module that charges a special skill every few shots; breaking the glowing target at its muzzle while it
/// charges cancels the skill.
/// </summary>
public class TankModuleSkill : TankModule
{
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _cancelSkill = Animator.StringToHash("CancelSkill");

    /// <summary>
    /// With 3, the first two shots only count and the third starts the charge; 1 or less charges
    /// after every shot.
    /// </summary>
    public int AttacksCountForChargedSkill = 1;
    public Skill? ChargedSkill;
    public SceneObject? SkillParticle;
    public DamageableItem? CancelCollider;

    [NotCloned] private int _attackDone;
    [NotCloned] private ParticleSystem? _skillParticle;
    [NotCloned] private DamageableItem? _damagaebleItem;
    [NotCloned] private Action<DamageableItem>? _onBroken;

    public CasterEnemy? CasterEnemy { get; private set; }
    public Shooter? ModuleShooter { get; private set; }
    public int AttacksDone => _attackDone;
    public DamageableItem? CancelTarget => _damagaebleItem;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        ModuleShooter = GetComponent<Shooter>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ModuleShooter?.OnPostAttack(AfterShot);
        if (Events is { } events)
        {
            // On death the glow only stops emitting, so particles already out can fade, while
            // StopGlow clears them at once.
            events.OnDie += _ => _skillParticle?.Stop(true, ParticleStopBehavior.StopEmitting);
        }
    }

    /// <summary>
    /// Runs after each shot. When the portals have no room, the count is left as it is, already
    /// high enough for the next shot to pass the first check.
    /// </summary>
    private void AfterShot()
    {
        _attackDone++;
        if (_attackDone < AttacksCountForChargedSkill)
        {
            return;
        }
        if (ChargedSkill is SkillSpawnPortals portals && !portals.CheckCanSpawn())
        {
            // No room for a portal: the next shot tries again.
            return;
        }
        CastSkill();
        // Reset when the cast is queued, not when the skill goes off, so a cancelled charge costs
        // the full number of shots too.
        _attackDone = 0;
    }

    public void CastSkill() => BossCasts.Queue(this, CasterEnemy, _activateSkill, Activate, Begin);

    private void Begin()
    {
        // Without a muzzle there is no glow and no target to break, yet Activate can still release
        // the skill.
        if (ShootPoint is not { } point)
        {
            return;
        }
        if (SkillParticle is not null)
        {
            _skillParticle = Instantiate(SkillParticle, point).GetComponentInChildren<ParticleSystem>(true);
        }
        if (CancelCollider is not null)
        {
            _damagaebleItem = Instantiate(CancelCollider.SceneObject, point).GetComponent<DamageableItem>();
            if (_damagaebleItem is not null)
            {
                // Created once and kept, so DropCancelTarget removes the same handler that was
                // added here.
                _onBroken ??= _ => CancelSkill();
                _damagaebleItem.OnBroken += _onBroken;
            }
        }
    }

    private void Activate()
    {
        BossCasts.Direct(this, ChargedSkill);
        StopGlow();
        DropCancelTarget();
    }

    /// <summary>The cancel target broke before the skill went off: the charge is lost.</summary>
    public void CancelSkill()
    {
        // Emptied so that the queued Activate does not release the skill after the charge was
        // broken.
        CasterEnemy?.ClearSkillQueue();
        Animator?.SetTrigger(_cancelSkill);
        StopGlow();
        DropCancelTarget();
    }

    private void StopGlow()
    {
        if (_skillParticle is { IsDestroyed: false } glow)
        {
            glow.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        }
        _skillParticle = null;
    }

    private void DropCancelTarget()
    {
        if (_damagaebleItem.IsAlive())
        {
            // Unsubscribed before the target is destroyed, so its end cannot lead back into
            // CancelSkill.
            if (_onBroken is not null)
            {
                _damagaebleItem.OnBroken -= _onBroken;
            }
            Destroy(_damagaebleItem.SceneObject);
        }
        _damagaebleItem = null;
    }
}
