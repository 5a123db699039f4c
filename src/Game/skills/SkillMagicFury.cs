/*
 * Speeds up a caster's weapon charge for a while, then turns the effect into homing shots. Init
 * multiplies the shooter's charge coefficient, attaches the effects and, for a positive finite
 * duration, schedules FinishSkill. FinishSkill divides the coefficient back and stops the effects;
 * unless the caster's death set _skipProjectiles, it then chains two delayed calls, the release of
 * the shots and after it the collapse of the second sphere. Those calls work on values captured at
 * the finish, so they do not depend on the skill's later state.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A sphere of fury rises over the caster while its weapon charges faster; at the end it collapses into homing
/// shots, unless the caster fell.
/// </summary>
public class SkillMagicFury : Skill
{
    public const float RELEASE_DELAY = 1.5f;
    public const float COLLAPSE_DELAY = 0.75f;
    public const float SPHERE_HEIGHT = 9f;

    public SceneObject? ActiveParticle;
    public SceneObject? MagicSphereTemplate;
    public SceneObject? MagicSphereTemplate2;
    public SceneObject? EndExplosionTemplate;
    public HomingProjectile? ProjectileTemplate;
    public int ProjectilesCount = 1;
    public float ChargeMultiplier = 2f;
    public AudioEvent? SymbolEvent;
    public AudioEvent? CollapseEvent;

    [NotCloned] private bool _skipProjectiles;
    [NotCloned] private CharacterShooter? _shooter;
    [NotCloned] private SceneObject? _particleSystem;
    [NotCloned] private SceneObject? _particleSystemSphere;
    [NotCloned] private SceneObject? _particleSystemSphere2;
    [NotCloned] private Vector3 _spherePosition;

    /// <summary>Homing shots released so far.</summary>
    public int Released { get; private set; }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _skipProjectiles = false;
        _shooter = character as CharacterShooter;
        if (_shooter is not null)
        {
            // Scales the value instead of setting it, so other changes to the coefficient survive;
            // FinishSkill divides by the same factor, for example 1 to 2 and back to 1.
            _shooter.ChargeCoefficient *= ChargeMultiplier;
        }
        if (character is null)
        {
            return;
        }
        if (ActiveParticle is not null)
        {
            _particleSystem = Instantiate(ActiveParticle, character.Transform);
        }
        if (MagicSphereTemplate is not null)
        {
            var sphere = Instantiate(MagicSphereTemplate, character.Transform);
            _particleSystemSphere = sphere;
            // The template's scale has to be read before the shrink below, since it is the size
            // the sphere grows back to.
            var scale = sphere.Transform.LocalScale;
            sphere.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            sphere.Transform.ScaleTo(scale, 1f).SetEase(Ease.InOutQuad).LinkTo(sphere);
            // The delay equals the growth time, so the sphere rises only once full size and
            // reaches its height 2.2 seconds after Init.
            sphere.Transform.LocalMoveYTo(SPHERE_HEIGHT, 1.2f).SetDelay(1f).SetEase(Ease.InOutQuad).LinkTo(sphere);
        }
        // A zero, negative, infinite or NaN duration starts no timer; the skill then lasts until
        // something else calls FinishSkill.
        if (duration > 0f && float.IsFinite(duration))
        {
            Tweens.DelayedCall(duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        // Both the timer and the death handler lead here, and a second pass would divide the
        // charge coefficient twice.
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_shooter.IsAlive())
        {
            _shooter!.ChargeCoefficient /= ChargeMultiplier;
        }
        Stop(_particleSystem);
        Stop(_particleSystemSphere);
        if (_skipProjectiles)
        {
            return;
        }
        // Stopping the sphere's particles does not destroy its object, so its position can still
        // be read; without a living sphere the shots start from the skill itself.
        _spherePosition = _particleSystemSphere.IsAlive() ? _particleSystemSphere!.Transform.Position : Transform.Position;
        if (MagicSphereTemplate2 is not null && Character.IsAlive())
        {
            _particleSystemSphere2 = Instantiate(MagicSphereTemplate2, _spherePosition, Quaternion.Identity, Character!.Transform);
        }
        SymbolEvent?.Play();
        // Real time and no owner: the release comes even when the game is paused or the skill is gone.
        var caster = Character;
        // Locals keep this cast's sphere and position for the delayed calls: shots leave 1.5
        // seconds after the finish, the collapse follows at 2.25.
        var sphere2 = _particleSystemSphere2;
        var at = _spherePosition;
        Tweens.DelayedCall(RELEASE_DELAY, () =>
        {
            ReleaseProjectiles(caster, at);
            Tweens.DelayedCall(COLLAPSE_DELAY, () => Collapse(sphere2), true);
        }, true);
    }

    private void Collapse(SceneObject? sphere)
    {
        // The sphere is a child of the caster and may have gone with it during the delay; then
        // there is neither explosion nor sound.
        if (!sphere.IsAlive())
        {
            return;
        }
        Stop(sphere);
        if (EndExplosionTemplate is not null)
        {
            SceneObject.Instantiate(EndExplosionTemplate, sphere!.Transform.Position, Quaternion.Identity);
        }
        CollapseEvent?.Play();
    }

    public void ReleaseProjectiles() => ReleaseProjectiles(Character, _spherePosition);

    private void ReleaseProjectiles(Character? caster, Vector3 at)
    {
        for (var i = 0; i < ProjectilesCount; i++)
        {
            Spawn(caster, at);
        }
    }

    private void Spawn(Character? caster, Vector3 at)
    {
        // Returning before the increment keeps Released a count of shots really launched.
        if (ProjectileTemplate is null)
        {
            return;
        }
        var shot = CreateProjectile(caster, at);
        shot.Launch(Vector3.Zero, true);
        Released++;
    }

    private Projectile CreateProjectile(Character? caster, Vector3 at)
    {
        var shot = SceneObject.Instantiate(ProjectileTemplate!, at, Quaternion.Identity);
        shot.IsClone = true;
        // A shot without a caster still flies but carries zero damage.
        shot.Damage = caster?.Damage ?? 0f;
        shot.Init(caster, null);
        return shot;
    }

    public override void CharacterDieHandle(Character? character)
    {
        if (!this.IsAlive())
        {
            return;
        }
        // FinishSkill reads this flag, so it must be set before the call for the shots to be
        // withheld.
        _skipProjectiles = true;
        FinishSkill();
    }

    private static void Stop(SceneObject? effect)
    {
        if (effect.IsAlive() && effect!.GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.Stop();
        }
    }
}
