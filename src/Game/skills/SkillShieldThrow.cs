using Varnhold.Engine.Scenes;
namespace Varnhold.Skills;

/// <summary>Makes the caster throw its shield; a caster without a shield still spends the cast.</summary>
public class SkillShieldThrow : Skill
{
    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character.IsAlive() && Character!.GetComponent<ShieldThrower>() is { } thrower)
        {
            thrower.Throw();
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }
}
