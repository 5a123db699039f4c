/*
 * Throws a number of cocoons in one go and turns each into a spawned cocoon character where it
 * lands. SpawnEnemy draws an entry and a free spot, Reserve blocks that spot with a marker, and
 * Throw launches the projectile with two handlers: arrival leads to Land, any other end releases
 * the marker. The marker passes from the throw to the landed cocoon, so every path that fails in
 * between has to destroy it. The skill's own timer runs apart from the flights and destroys the
 * skill's object.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Extensions;
using Varnhold.Enemies.Spiders;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Throws cocoons that land on free spots and later hatch an enemy each. The landing spot is reserved by a marker
/// from the throw on; the cocoons fly and hatch on their own, whatever becomes of the skill.
/// </summary>
public class SkillSpawnCocoons : Skill
{
    /// <summary>
    /// Counts the draws after the first: the loop in SpawnEnemy runs from 0 through tries, so 3
    /// allows four draws.
    /// </summary>
    private const int TRIES = 3;

    /// <summary>What one cocoon may hatch and where it may land.</summary>
    public sealed class EnemySpawner
    {
        public string Name = "Empty";
        public SpawnWrapperSO? EnemyData;
        public Vector2 SpawnPositionMin;
        public Vector2 SpawnPositionMax;
        public bool HasSpawnEffect = true;
    }

    public Projectile? Projectile;
    public RangedFloat ProjectileSpeed = new(8f, 15f);
    public int NumberOfSummons = 1;
    public SpawnWrapperSO? CocoonSO;
    public List<EnemySpawner> Enemies = [];
    public SceneObject? TargetRadiusCollider;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Count; i++)
        {
            Enemies[i].EnemyData?.Preload();
        }
        CocoonSO?.Preload();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        for (var i = 0; i < NumberOfSummons; i++)
        {
            SpawnEnemy(TRIES);
        }
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Throws one cocoon at a free spot of a random entry; after <paramref name="tries"/> more failed draws it is dropped.</summary>
    public void SpawnEnemy(int tries)
    {
        if (Enemies.Count == 0 || Character is not { } caster)
        {
            return;
        }
        for (var attempt = 0; attempt <= tries; attempt++)
        {
            var entry = Enemies.RandomValue()!;
            var template = entry.EnemyData?.FinalTemplate;
            var marker = template?.GetComponentInChildren<TargetRadiusCollider>(true);
            if (template is null || marker is null)
            {
                // An entry without a template or marker uses up a draw; the next draw may pick a
                // different one.
                continue;
            }
            var radius = marker.ScaledRadius(template);
            var offset = marker.ScaledOffset(template);
            if (!ExtensionMethods.GetFreePosition(radius, offset, out var spot, entry.SpawnPositionMin.X, entry.SpawnPositionMax.X,
                    entry.SpawnPositionMin.Y, entry.SpawnPositionMax.Y))
            {
                continue;
            }
            // The absolute value keeps a mirrored template from flipping the offset: with scale
            // -2, a marker at local (1, 1) gives (2, 2), not (-2, -2).
            var scale = MathF.Abs(template.Transform.LossyScale.X);
            Throw(caster, entry, new Vector3(spot.X, spot.Y, 0f), Reserve(spot, radius, marker.Transform.LocalPosition * scale));
            return;
        }
    }

    // The landing place stays taken while the cocoon flies.
    private SceneObject? Reserve(Vector2 spot, float radius, Vector3 offset)
    {
        // Without a marker template the cocoon is still thrown, but nothing holds its place.
        if (TargetRadiusCollider is null)
        {
            return null;
        }
        var reserved = SceneObject.Instantiate(TargetRadiusCollider, new Vector3(spot.X, spot.Y, 0f), Quaternion.Identity);
        if (reserved.GetComponentInChildren<CircleCollider2D>(true) is { } circle)
        {
            circle.Radius = radius;
        }
        // The search result is the place of the cocoon's root; the circle has to cover its marker,
        // which sits at this offset from it.
        reserved.Transform.Position += offset;
        return reserved;
    }

    private void Throw(Character caster, EnemySpawner entry, Vector3 target, SceneObject? reserved)
    {
        var projectile = CreateProjectile();
        if (projectile is null)
        {
            // Nothing will fly, so no handler would ever release the marker; it has to go here.
            DestroyReserved(reserved);
            return;
        }
        projectile.Damage = 0f;
        // Thrown from the hand inside the queen's body, the ball would knock on it, lose its throw and never land.
        projectile.PassOwnerBody();
        // Copied to a local so that the landing handler does not read a field of a skill that may
        // be destroyed by then.
        var cocoonData = CocoonSO;
        // Shared by both handlers. It makes a second arrival do nothing, and as it is set before
        // the projectile is destroyed, an OnEnd that follows leaves the marker to the cocoon.
        var reached = false;
        projectile.OnTargetReach += () =>
        {
            if (reached)
            {
                return;
            }
            reached = true;
            Land(caster, cocoonData, entry, target, reserved);
            Destroy(projectile.SceneObject);
        };
        projectile.OnEnd += (_, _) =>
        {
            if (!reached)
            {
                DestroyReserved(reserved);
            }
        };
        // Launched after both handlers are attached, so that neither an arrival nor an early end
        // can be missed.
        projectile.LaunchAt(target, ProjectileSpeed.GetRandomValue());
    }

    /// <summary>The thrown cocoon, in the caster's hand at its shoot point.</summary>
    public Projectile? CreateProjectile()
    {
        if (Projectile is null || Character is not { } caster)
        {
            return null;
        }
        var from = (caster as CharacterShooter)?.ShootPoint ?? caster.Transform;
        var clone = SceneObject.Instantiate(Projectile.SceneObject, from.Position, Quaternion.Identity).GetComponent<Projectile>();
        if (clone is null)
        {
            return null;
        }
        clone.Init(caster, null);
        clone.Transform.ResetScaleToTemplate();
        return clone;
    }

    private static void Land(Character caster, SpawnWrapperSO? cocoonData, EnemySpawner entry, Vector3 at, SceneObject? reserved)
    {
        // The caster may have died during the flight; then, or if its equipment is not an
        // EquipmentEnemy, the level passed on is -1.
        var level = caster.IsAlive() && caster.Equipment is EquipmentEnemy equipment ? equipment.Level : -1;
        if (cocoonData?.Spawn(null, level, true, null) is not { } cocoon)
        {
            DestroyReserved(reserved);
            return;
        }
        if (cocoon.GetComponent<SpiderCocoon>() is { } egg)
        {
            egg.SetEnemy(entry.EnemyData);
        }
        if (cocoon.Equipment is EquipmentEnemy cocoonEquipment && entry.EnemyData is { } data)
        {
            // The cocoon takes its health coefficient from the enemy it will hatch.
            cocoonEquipment.CoefficientHealth = data.HealthCoef;
        }
        cocoon.Transform.Position = at;
        if (reserved.IsAlive())
        {
            // Parented after the cocoon has been moved, with its world position kept. Done before
            // the move, the marker would be carried off the reserved spot along with the cocoon.
            reserved.Transform.SetParent(cocoon.Transform, true);
        }
    }

    private static void DestroyReserved(SceneObject? reserved)
    {
        if (reserved.IsAlive())
        {
            Destroy(reserved);
        }
    }
}
