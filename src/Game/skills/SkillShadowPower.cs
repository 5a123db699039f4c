/*
 * Grants the caster immunity between InvokeSkill and FinishSkill and shows it by recolouring an
 * aura made once in Init. Enable and Disable both go through Shift, which either paints the final
 * gradient at once or fades to it, and Paint writes the result to the aura's particle systems.
 * ColorA is the resting look and ColorB the power look. Init has to run before the cast, or there
 * is no aura to recolour.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Makes its caster immune for the skill's duration; the aura cloned onto the caster shifts from its resting colour to
/// its power colour while the power is on and back when it ends.
/// </summary>
public class SkillShadowPower : Skill
{
    public ParticleSystem? Particle;
    public Gradient? ColorA;
    public Gradient? ColorB;

    [NotCloned]
    private SceneObject? _particle;

    [NotCloned]
    private TweenHandle _finish;

    [NotCloned]
    private TweenHandle _fade;

    /// <summary>The aura cloned onto the caster; none without a template.</summary>
    public SceneObject? Aura => _particle;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (Particle is not null && character.IsAlive())
        {
            // The aura hangs on the body shield's anchor when the caster's equipment has one,
            // otherwise on the caster itself.
            var anchor = character!.Equipment?.BodyEnergyShield ?? character.Transform;
            _particle = Instantiate(Particle.SceneObject, anchor);
            _particle.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _particle.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        // A time of zero paints ColorA immediately, so the aura starts in its resting look with no
        // visible fade.
        Disable(0f);
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character.IsAlive())
        {
            Character!.IsImmune = true;
        }
        Enable(0.5f);
        // A repeated cast restarts the full Duration; the earlier timer would otherwise end the
        // new cast too soon.
        _finish.Kill();
        _finish = Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        // When the end comes early, the pending timer must not fire later.
        _finish.Kill();
        base.FinishSkill();
        if (Character.IsAlive())
        {
            Character!.IsImmune = false;
        }
        Disable(0.5f);
    }

    public void Enable(float time) => Shift(ColorA, ColorB, time);

    public void Disable(float time) => Shift(ColorB, ColorA, time);

    private void Shift(Gradient? from, Gradient? to, float time)
    {
        if (_particle is null || from is null || to is null)
        {
            return;
        }
        // Only one fade may run, or an unfinished Enable and a new Disable would both write
        // colours in the same frames.
        _fade.Kill();
        if (time <= 0f)
        {
            Paint(to);
            return;
        }
        _fade = Tweens.Value(0f, 1f, time, t => Paint(TexturesExtensions.Lerp(from, to, Math.Clamp(t, 0f, 1f))))
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Paint(Gradient gradient)
    {
        // The aura is parented to the caster's side, so it can be destroyed while a fade owned by
        // the skill is still running.
        if (!_particle.IsAlive())
        {
            return;
        }
        var systems = _particle!.GetComponentsInChildren<ParticleSystem>(true);
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].ColorOverLifetime = gradient;
        }
    }
}
