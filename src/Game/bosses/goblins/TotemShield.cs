/*
 * Takes hits through TakeDamage, which lowers HP directly and calls Die when it is used up. Die
 * does not call the base version: it marks the totem dead, empties its health, throws its bodies
 * apart, removes what hangs on the gem and raises OnDie, by which ShieldTotemsSpawner counts its
 * totems. The remains are destroyed a few seconds later.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A floating totem that feeds its boss's shield through a bolt to its gem. Elemental effects do not touch it, and a
/// direct hit takes its full amount off, whatever its armour.
/// </summary>
public class TotemShield : Character, IDamagable
{
    public const int IMMUNE_HITS = 999999;
    public const float REMOVE_AFTER = 3f;

    public Skill? SkillShield;
    public SpriteRenderer? GemSpriteRenderer;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        // HitsCount is the number of hits an effect needs, so at 999999 these four practically
        // never take hold.
        AddResistance(new DamageResistance { Name = "Fire", Type = DamageType.Fire, HitsCount = IMMUNE_HITS });
        AddResistance(new DamageResistance { Name = "Ice", Type = DamageType.Ice, HitsCount = IMMUNE_HITS });
        AddResistance(new DamageResistance { Name = "Poison", Type = DamageType.Poison, HitsCount = IMMUNE_HITS });
        AddResistance(new DamageResistance { Name = "Lightning", Type = DamageType.Lightning, HitsCount = IMMUNE_HITS });
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (SkillShield is not null)
        {
            SkillCasting.Create<Skill>(this, SkillShield);
        }
    }

    public bool TakeDamage(DamageInfo damageInfo)
    {
        ArgumentNullException.ThrowIfNull(damageInfo);
        // The remains lie around for REMOVE_AFTER seconds and can still be struck; such hits are
        // refused.
        if (HP.Value <= 0f)
        {
            return false;
        }
        damageInfo.Projectile?.MakeDamage(this, null);
        HP.Damage(damageInfo.DamageAmount);
        if (HP.Value <= 0f)
        {
            Die();
        }
        return true;
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Set before OnDie is raised, so handlers see a dead totem and a nested Die returns at
        // once.
        IsDead = true;
        // Uses up whatever is left when Die is called on a totem with health, as the spawner does
        // at the boss's death.
        HP.Damage(HP.Full);
        foreach (var body in GetComponentsInChildren<Body2D>(true))
        {
            body.BodyType = BodyType2D.Dynamic;
            body.AddTorque(GameRandom.Range(-4, 4), ForceMode2D.Impulse);
            body.AddForce(new Vector2(GameRandom.Range(-1, 1), GameRandom.Range(3, 5)), ForceMode2D.Impulse);
        }
        CustomDeathScream?.Play(false);
        if (GemSpriteRenderer is not null)
        {
            var gem = GemSpriteRenderer.Transform;
            // Among these children is the end point of the shield's bolt, so the bolt disappears
            // at the moment of death and not with the remains.
            for (var i = gem.ChildCount - 1; i >= 0; i--)
            {
                Destroy(gem.GetChild(i).SceneObject);
            }
        }
        Events?.EventOnDieInvoke();
        // Detached so that the remains last their full time even if the former parent is destroyed
        // earlier.
        Transform.SetParent(null, true);
        Destroy(SceneObject, REMOVE_AFTER);
    }
}
