using Varnhold.Engine.Loop;

namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>Deals the debuff's damage record to the carrier's body every 0.25 s while it runs.</summary>
public class DamageOverTimeDebuff : RepeatingDebuff
{
    protected override float Interval => 0.25f;

    public override void Begin()
    {
        base.Begin();
        StartRepeating();
    }

    protected override void Hit()
    {
        if (Character?.StickmanBodyparts is not { } registry)
        {
            return;
        }
        var part = registry.GetBodypart(BodypartType.Body);
        if (part is null)
        {
            var all = registry.AllBodyparts;
            // A figure without parts has nothing to hurt; skip rather than fail every repetition.
            if (all.Count == 0)
            {
                return;
            }
            part = all[GameRandom.Range(0, all.Count)];
        }
        DamageInfo.Position = part.Transform.Position;
        DamageInfo.Velocity = part.Transform.Right * 50f;
        Deal(part, DamageInfo);
    }

    /// <summary>The damage goes in through the part, as any hit on it does.</summary>
    protected virtual void Deal(Bodypart part, DamageInfo record) => part.TakeDamage(record);
}
