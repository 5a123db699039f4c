/*
 * Launches one ball per template in a single cast and ends after Duration. InvokeSkill takes each
 * template in list order through CreateProjectile, which sets damage and direction, and
 * SetProjectile, which adds the helix motion, records the ball and launches it. The list of
 * created balls links them, as its first entry is the one the others are made clones of.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A set of balls that leave the caster's shoot point together and wind round one another on a helix.</summary>
public class SkillSpiralBalls : Skill
{
    public List<Projectile> Projectiles = [];
    public float Speed = 1f;
    public float Amplitude = 1f;
    public float Length = 1f;
    public float DamageCoefficient = 1f;

    [NotCloned] private readonly List<Projectile> _createdProjectiles = [];

    /// <summary>The balls of the last cast, first one first.</summary>
    public IReadOnlyList<Projectile> CreatedProjectiles => _createdProjectiles;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _createdProjectiles.Clear();
        if (Character is CharacterShooter { IsDead: false, ShootPoint: not null } caster)
        {
            for (var i = 0; i < Projectiles.Count; i++)
            {
                // Helix indexes start at 1, so three templates get 1, 2 and 3; the index is the
                // only helix setting that differs between the balls.
                SetProjectile(CreateProjectile(Projectiles[i]), i + 1);
            }
            caster.Events?.EventOnAttackInvoke();
        }
        // Scheduled even when no ball was made, so a cast by a dead caster still ends.
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject);
    }

    public Projectile CreateProjectile(Projectile template)
    {
        // InvokeSkill has already matched a living shooter with a shoot point; any other caller
        // must ensure the same.
        var caster = (CharacterShooter)Character!;
        var shootPoint = caster.ShootPoint!;
        var ball = Instantiate(template.SceneObject, shootPoint).GetComponent<Projectile>()!;
        ball.Damage = caster.Damage * DamageCoefficient;
        ball.Init(caster, null);
        ball.Transform.Right = shootPoint.Right;
        ball.Transform.ResetScaleToTemplate();
        return ball;
    }

    public void SetProjectile(Projectile projectile, int index)
    {
        var helix = projectile.GetComponent<HelixProjectile>() ?? projectile.SceneObject.AddComponent<HelixProjectile>();
        helix.SetParams(Speed, Amplitude, Length, index);
        _createdProjectiles.Add(projectile);
        // The ball is already in the list here: the first sees a count of 1 and stays itself, the
        // second sees 2 and becomes a clone of entry 0.
        if (_createdProjectiles.Count > 1)
        {
            projectile.MakeCloneOf(_createdProjectiles[0], false);
        }
        projectile.Launch(Vector3.Zero, true);
    }
}
