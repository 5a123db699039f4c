/*
 * Waits for one projectile event, chosen by ActivationType, and answers the first one by creating
 * a skill there and invoking it. OnFirstFrame subscribes one of the two CastSkill overloads, both
 * of which lead to Cast. Cast unsubscribes before it does anything else, which is what keeps the
 * skill to a single cast per projectile.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>Casts a skill, once per projectile, where it damaged a character, collided or ended its flight.</summary>
public class ProjectileSkill : SceneComponent
{
    /// <summary>
    /// OnFirstFrame compares whole values, so exactly one trigger is picked. A combination such as
    /// 1 | 4 = 5 matches no case, and neither does None: nothing is subscribed.
    /// </summary>
    public enum ActivationTypeInfo
    {
        None = 0,
        OnDamage = 1,
        OnCollide = 2,
        OnEnd = 4,
    }

    public Skill? Skill;
    public ActivationTypeInfo ActivationType = ActivationTypeInfo.None;

    [NotCloned]
    public Projectile? Projectile;

    /// <summary>Skills cast so far.</summary>
    public int Casts { get; private set; }

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is null)
        {
            return;
        }
        switch (ActivationType)
        {
            case ActivationTypeInfo.OnDamage:
                Projectile.OnDamagedCharacter += CastSkill;
                break;
            case ActivationTypeInfo.OnCollide:
                Projectile.OnCollide += CastSkill;
                break;
            case ActivationTypeInfo.OnEnd:
                Projectile.OnEnd += CastSkill;
                break;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void CastSkill(Projectile source, Vector2 point) => Cast(source, new Vector3(point, 0f));

    public void CastSkill(Projectile source, SceneObject hit, Character character, DamageInfo record) => Cast(source, record.Position);

    private void Cast(Projectile source, Vector3 at)
    {
        // Comes first so that an event raised while the skill is being set up or invoked cannot
        // cast a second one.
        Unsubscribe();
        if (Skill is null)
        {
            return;
        }
        var skill = Instantiate(Skill.SceneObject, new Vector3(at.X, at.Y, 0f), Quaternion.Identity).GetComponent<Skill>()!;
        skill.Init(source.Owner, skill.Duration);
        if (skill is IProjectileAttachable attachable)
        {
            // Has to be set before InvokeSkill, so that the skill can already use its source when
            // it starts.
            attachable.ProjectileSource = source;
        }
        skill.InvokeSkill();
        Casts++;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so all three can be removed without
    /// asking which was chosen, and a second call from OnDestroyed is harmless.
    /// </summary>
    private void Unsubscribe()
    {
        if (Projectile is null)
        {
            return;
        }
        Projectile.OnDamagedCharacter -= CastSkill;
        Projectile.OnCollide -= CastSkill;
        Projectile.OnEnd -= CastSkill;
    }
}
