using Varnhold.Engine.Scenes;
namespace Varnhold.Skills;

/// <summary>Makes the caster bash with its shield; a caster without a shield still spends the cast.</summary>
public class SkillShieldPush : Skill
{
    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character.IsAlive() && Character!.GetComponent<ShieldPusher>() is { } pusher)
        {
            pusher.Push();
        }
        FinishSkill();
    }
}
