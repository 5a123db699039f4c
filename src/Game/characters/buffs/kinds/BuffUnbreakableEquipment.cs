/*
 * Begin and End both go through Set, which looks the helmet and shield up anew instead of keeping
 * references, so End clears the flags on the pieces it finds at that time; a missing piece is
 * skipped.
 */
using Varnhold.Characters.Shields;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>While it runs the carrier's helmet and shield cannot break.</summary>
public class BuffUnbreakableEquipment : Buff
{
    public override void Begin()
    {
        base.Begin();
        Set(true);
    }

    public override void End()
    {
        base.End();
        Set(false);
    }

    private void Set(bool on)
    {
        if (Character is not { } c)
        {
            return;
        }
        if (c.GetComponentInChildren<HelmetController>(true) is { } helmet)
        {
            helmet.Unbreakable = on;
        }
        if (c.GetComponentInChildren<ShieldController>(true) is { } shield)
        {
            shield.IsIndestructible = on;
        }
    }
}
