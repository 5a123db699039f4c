/*
 * Casts SkillOne and SkillTwo in turn while the clone lives, starting SkillSpawnDelay after the
 * first frame; each cast books the next through its OnFinished, and the items the clone carries
 * are barred from dropping at its death.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A hero's phantom clone that casts its two skills in shuffled pairs; its gear vanishes with it.</summary>
public class PhantomCloneArcher : CharacterShooter
{
    public float SkillSpawnDelay;
    public Skill? SkillOne;
    public Skill? SkillTwo;

    [NotCloned]
    private Queue<Skill?>? _skillQueue;

    /// <summary>How many skills it has cast.</summary>
    public int Casts { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BossTimers.After(this, SkillSpawnDelay, CastSkill);
        foreach (var droppable in GetComponentsInChildren<IDroppable>())
        {
            droppable.DropOnDeath = false;
        }
    }

    public void CastSkill()
    {
        if (IsDead)
        {
            return;
        }
        if (_skillQueue is not { Count: > 0 })
        {
            // Refilled only when empty, so each pair uses both skills once; one, two may be
            // followed by two, one, which puts the same skill twice in a row.
            _skillQueue = new Queue<Skill?>(new List<Skill?> { SkillOne, SkillTwo }.Shuffle());
        }
        if (BossCasts.Direct(this, _skillQueue.Dequeue()) is not { } skill)
        {
            // Without a skill nothing books a further cast, so the chain ends here.
            return;
        }
        Casts++;
        skill.OnFinished += () => BossTimers.After(this, skill.Cooldown, CastSkill);
    }
}
