/*
 * Replaces a projectile whose flight has ended with SplitCount new ones, launched at even steps
 * round a full circle. The component finds its projectile in OnCreate, subscribes to it on the
 * first frame and lets go in OnDestroyed. OnHitCharacter remembers the last character struck, and
 * Split, run by OnEnd, hands that character to the new projectiles so that their colliders ignore
 * it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>At the end of its flight the projectile bursts into a ring that passes through the character it hit.</summary>
public class ProjectileRing : SceneComponent
{
    /// <summary>
    /// Zero gives no burst: the loop in Split does not run, so the division by this count is never
    /// reached.
    /// </summary>
    public int SplitCount = 8;
    public float StartAngle;
    public Projectile? ProjectileTemplate;

    [NotCloned]
    public Projectile? Projectile;

    [NotCloned]
    private Character? _hittedCharacter;

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd += Split;
            Projectile.OnHitCharacter += OnHitCharacter;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd -= Split;
            Projectile.OnHitCharacter -= OnHitCharacter;
        }
    }

    public void OnHitCharacter(Projectile projectile, Character character)
    {
        if (character is not null)
        {
            _hittedCharacter = character;
        }
    }

    public void Split(Projectile source, Vector2 point)
    {
        if (ProjectileTemplate is null || ProjectileSpawning.AtRest(source))
        {
            return;
        }
        var born = new List<Projectile>(SplitCount);
        for (var i = 1; i <= SplitCount; i++)
        {
            var p = CreateProjectile(source, point);
            born.Add(p);
            // Called on every pass, before the launch, so that a newcomer already ignores the
            // source and its earlier siblings when it starts to move.
            ProjectileSpawning.IgnoreEachOther(source, born);
            p.IgnoreCharacterColliders(_hittedCharacter);
            // With 8 projectiles and a StartAngle of 0 the step is 45 degrees: i = 1 points to 45
            // and i = 8 to 360, the same as 0.
            var angle = ((360f / SplitCount * i) + StartAngle) * MathF.PI / 180f;
            p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            p.Launch(Force.Get(p.Transform), true);
        }
    }

    public Projectile CreateProjectile(Projectile source, Vector2 point)
    {
        var p = ProjectileSpawning.Create(ProjectileTemplate!, point, source.Damage, source.Owner);
        p.CopyAffectedTargets(source);
        return p;
    }
}
