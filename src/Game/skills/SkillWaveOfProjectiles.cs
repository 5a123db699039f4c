/*
 * InvokeSkill fires the whole fan in one call, then schedules the finish after Duration. Each
 * projectile is initialised, aimed along the shoot point, turned by its share of the spread and
 * launched, in that order.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A fan of projectiles from the caster's shoot point, spread evenly round the aim, the first side picked at random.</summary>
public class SkillWaveOfProjectiles : Skill
{
    public List<Projectile> Projectiles = [];
    public float SpreadAngle = 5f;
    public float DamageCoefficient = 1f;

    [NotCloned] private readonly List<Projectile> _createdProjectiles = [];

    /// <summary>The projectiles of the last cast, in the order they were made.</summary>
    public IReadOnlyList<Projectile> CreatedProjectiles => _createdProjectiles;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Cleared before the caster is checked, so a cast that fires nothing leaves the list
        // empty.
        _createdProjectiles.Clear();
        if (Character is CharacterShooter { IsDead: false, ShootPoint: { } shootPoint } caster)
        {
            var s = GameRandom.Value < 0.5f ? -1f : 1f;
            for (var i = 0; i < Projectiles.Count; i++)
            {
                var p = Instantiate(Projectiles[i].SceneObject, shootPoint).GetComponent<Projectile>()!;
                p.Damage = caster.Damage * DamageCoefficient;
                p.Init(caster, null);
                p.Transform.Right = shootPoint.Right;
                p.Transform.ResetScaleToTemplate();
                // The first projectile is already in the list by now, and the later ones are tied
                // to it as clones.
                if (i > 0)
                {
                    p.MakeCloneOf(_createdProjectiles[0], true);
                }
                // Integer division pairs the projectiles round the centre: i = 0 to 4 gives steps
                // 0, 1, 1, 2, 2. With SpreadAngle 5 and s = 1 the angles are 0, -5, 5, -10, 10. An
                // even count puts one more on the side of -s.
                var step = (i + 1) / 2;
                var side = i % 2 == 0 ? s : -s;
                p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpreadAngle * step * side * (MathF.PI / 180f)) * p.Transform.Rotation;
                _createdProjectiles.Add(p);
                p.Launch(Vector3.Zero, true);
            }
            caster.Events?.EventOnAttackInvoke();
        }
        // Scheduled whether or not anything was fired, so a cast without a living shooter ends
        // too.
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
