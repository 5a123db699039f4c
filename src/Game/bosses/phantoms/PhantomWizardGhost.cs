/*
 * Answers helmet losses with casts. The first frame subscribes CastSkill to the child helmets,
 * CastSkill queues the animator trigger unless the last skill is still alive, and Activate
 * performs the cast and stores the result in _activeSkill, which gates later requests.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A caster that answers the loss of a helmet with its skill, one skill at a time.</summary>
public class PhantomWizardGhost : CharacterShooter
{
    public static readonly int ActivateSkillTrigger = Animator.StringToHash("ActivateSkill");

    public Skill? Skill;

    [NotCloned]
    private Skill? _activeSkill;
    [NotCloned]
    private readonly List<HelmetController> _helmets = [];

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The live clone of the last cast, or none.</summary>
    public Skill? ActiveSkill => _activeSkill;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var helmets = GetComponentsInChildren<HelmetController>(false);
        for (var i = 0; i < helmets.Count; i++)
        {
            helmets[i].OnHelmetLose += CastSkill;
            // Kept so that OnDestroyed unsubscribes from exactly the helmets subscribed here.
            _helmets.Add(helmets[i]);
        }
    }

    protected override void OnDestroyed()
    {
        for (var i = 0; i < _helmets.Count; i++)
        {
            if (_helmets[i].IsAlive())
            {
                _helmets[i].OnHelmetLose -= CastSkill;
            }
        }
        _helmets.Clear();
        base.OnDestroyed();
    }

    public void CastSkill()
    {
        // A helmet lost while the skill lives is ignored, not remembered for later.
        if (_activeSkill.IsAlive())
        {
            return;
        }
        // Only Activate sets _activeSkill, so a second loss before that gets past the check above;
        // clearing the queue lets the new request replace the waiting one.
        CasterEnemy?.ClearSkillQueue();
        BossCasts.Queue(this, CasterEnemy, ActivateSkillTrigger, Activate);
    }

    private void Activate() => _activeSkill = BossCasts.Direct(this, Skill);
}
