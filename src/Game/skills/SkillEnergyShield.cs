using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Puts one shield on the caster for the cast's duration: it grows in over the body, takes the hits that reach it and
/// shrinks away when the cast ends.
/// </summary>
public class SkillEnergyShield : Skill
{
    public const float GROW_TIME = 0.25f;

    public SceneObject? Template;
    public bool SpawnOnBody = true;
    public bool DestroyImmediatelly;
    public float ShieldScale = 1f;

    [NotCloned]
    private SceneObject? _shield;

    /// <summary>The shield of the running cast, while it stands.</summary>
    public SceneObject? Shield => _shield;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { IsDead: false } caster || Template is null)
        {
            return;
        }
        var holder = SpawnOnBody ? caster.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform ?? caster.Transform : caster.Transform;
        _shield = Instantiate(Template, holder);
        _shield.Tag = caster.SceneObject.Tag;
        var shield = _shield.Transform;
        shield.LocalPosition = Vector3.Zero;
        shield.LocalScale = new Vector3(0.01f);
        shield.ScaleTo(new Vector3(ShieldScale), GROW_TIME).LinkTo(_shield);
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_shield is not { } shield || shield.IsDestroyed)
        {
            return;
        }
        _shield = null;
        if (DestroyImmediatelly)
        {
            Destroy(shield);
            return;
        }
        shield.Transform.ScaleTo(new Vector3(0.01f), GROW_TIME).LinkTo(shield).OnComplete(() => Destroy(shield));
    }
}
