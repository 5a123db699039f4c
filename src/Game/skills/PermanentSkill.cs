using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// Gives another skill an endless run: its clone is bound with an infinite duration and never cast, so it suits the
/// skills whose effect starts when they are bound.
/// </summary>
public class PermanentSkill : Skill
{
    public Skill? Skill;

#pragma warning disable IDE1006 // the name the skills know it by
    [NotCloned]
    public Skill? _PermanentSkill;
#pragma warning restore IDE1006

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (Skill is null || !this.IsAlive())
        {
            return;
        }
        _PermanentSkill = Instantiate(Skill.SceneObject, Transform).GetComponent<Skill>();
        _PermanentSkill?.Init(character, float.PositiveInfinity);
    }
}
