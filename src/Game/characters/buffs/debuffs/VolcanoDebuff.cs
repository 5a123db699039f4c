/*
 * Begin picks the body part to erupt from and starts the timer inherited from RepeatingDebuff.
 * Each tick runs OnRepeat, where the base decides whether to call Hit, and the timer's speed is
 * then rolled anew. Hit spawns one projectile from the buff data's custom template, hands it the
 * damage and owner of this debuff's DamageInfo, and launches it.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>Throws burning projectiles up out of the carrier at uneven intervals while it runs.</summary>
public class VolcanoDebuff : RepeatingDebuff
{
    protected override float Interval => 0.4f;

    public override void Begin()
    {
        if (Character?.StickmanBodyparts is { } registry)
        {
            particleTransformParent = (registry.GetBodypart(BodypartType.Body) ?? RandomPart(registry))?.Transform;
        }
        base.Begin();
        StartRepeating();
    }

    private static Bodypart? RandomPart(StickmanBodyparts registry)
    {
        var all = registry.AllBodyparts;
        // An empty list gives null, so Begin stores no part and Hit throws from the carrier's own
        // position.
        return all.Count == 0 ? null : all[GameRandom.Range(0, all.Count)];
    }

    protected override void OnRepeat()
    {
        base.OnRepeat();
        // The interval is 0.4, so a scale of 0.6 stretches the next gap to about 0.67 and a scale
        // of 1 keeps it at 0.4.
        hitCooldown.TimeScale = GameRandom.Range(0.6f, 1f);
    }

    protected override void Hit()
    {
        if (Data?.CustomTemplate is not { } template || Character is not { } carrier)
        {
            return;
        }
        // The stored part may be destroyed while the debuff runs, hence the check on each throw.
        var at = particleTransformParent is { } p && p.SceneObject is { IsDestroyed: false } ? p.Position : carrier.Transform.Position;
        var record = new DamageInfo(DamageInfo) { Position = at };
        var projectile = Instantiate(template, at, Quaternion.Identity).GetComponent<Projectile>();
        if (projectile is null)
        {
            return;
        }
        projectile.IsClone = true;
        projectile.Damage = record.Damage;
        projectile.Init(record.Owner, null);
        projectile.AddAffectedTarget(carrier.SceneObject);
        foreach (var worn in carrier.GetComponentsInChildren<IEquipable>(true))
        {
            if (worn is SceneComponent c)
            {
                projectile.AddAffectedTarget(c.SceneObject);
            }
        }
        var up = GameRandom.Range(40, 60);
        var side = GameRandom.Range(0.1f, 20f);
        var dir = GameRandom.Value > 0.5f ? -1f : 1f;
        projectile.Launch(new Vector3(dir * side, up, 0f), true);
    }
}
