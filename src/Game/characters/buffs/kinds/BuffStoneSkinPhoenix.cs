using Varnhold.Characters.Reactions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>
/// The phoenix's shelter while it brings its owner back: no body part takes damage, and burning and poison stop at
/// once so they cannot finish the revived owner; at the end the body parts take damage again.
/// </summary>
public class BuffStoneSkinPhoenix : Buff
{
    public override void Begin()
    {
        base.Begin();
        SetDamagable(false);
        if (Character is not { } c)
        {
            return;
        }
        StopOverTime(c.GetDamageReaction(DamageType.Fire));
        StopOverTime(c.GetDamageReaction(DamageType.Poison));
    }

    public override void End()
    {
        base.End();
        SetDamagable(true);
    }

    private static void StopOverTime(DamageReaction reaction)
    {
        if (reaction is DamageReactionOvertime overTime)
        {
            overTime.DisableReaction();
            overTime.Disable();
        }
    }

    private void SetDamagable(bool damagable)
    {
        if (Character?.StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].IsAlive())
            {
                parts[i].Damagable = damagable;
            }
        }
    }
}
