using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Puts a creature or a device that works for its owner (a hydra, a portal that fires) beside the caster, on the
/// caster's side and facing its way, and ends.
/// </summary>
public class SkillPlaceOwned : Skill
{
    public SceneObject? Template;

    /// <summary>Where it stands from the caster, in the caster's facing (x grows forward).</summary>
    public Vector2 Offset;

    /// <summary>The placed fighter lasts as long as the cast: it is put down when the skill ends.</summary>
    public bool EndsWithSkill;

    [NotCloned] private SceneObject? _placed;

    public SceneObject? Placed => _placed;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Template is not null && Character.IsAlive())
        {
            var caster = Character!.Transform;
            var facing = caster.LossyScale.X > 0f ? 1f : -1f;
            var at = caster.Position + new Vector3(Offset.X * facing, Offset.Y, 0f);
            _placed = Instantiate(Template, at, Quaternion.Identity);
            var s = _placed.Transform.LocalScale;
            _placed.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * facing, s.Y, s.Z);
            _placed.Tag = Character.SceneObject.Tag;
            if (_placed.GetComponent<IOwnable>() is { } ownable)
            {
                ownable.Owner = Character;
            }
        }
        // The cast lasts its time, so the caster's casting pose plays out before the next cast.
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
            return;
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // A hydra cannot be hurt, so nothing else would ever end it.
        if (EndsWithSkill && _placed.IsAlive() && _placed!.GetComponent<Character>() is { IsDead: false } placed)
        {
            placed.Die();
        }
    }
}
