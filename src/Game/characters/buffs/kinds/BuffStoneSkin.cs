/*
 * Begin and End both run Apply over the carrier's body parts, with opposite settings. Nothing is
 * remembered from before the buff: End writes the fixed flesh material, the _flesh colour and
 * Damagable true.
 */
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Turns every body part of the carrier to iron with a stone tint that takes no damage; at the end they are flesh again.</summary>
public class BuffStoneSkin : Buff
{
    private static readonly Color _stone = new(0f, 0.1f, 0.2f, 1f);
    private static readonly Color _flesh = new(0f, 0f, 0f, 1f);

    public override void Begin()
    {
        base.Begin();
        Apply(ColliderMaterialType.Iron, _stone, false);
    }

    public override void End()
    {
        base.End();
        Apply(ColliderMaterialType.Flesh, _flesh, true);
    }

    private void Apply(ColliderMaterialType material, Color color, bool damagable)
    {
        if (Character?.StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            // Parts that are not alive are left untouched, at the start and at the end alike.
            if (!parts[i].IsAlive())
            {
                continue;
            }
            parts[i].Damagable = damagable;
            // Material and sprite are both optional; a part lacking either still has its Damagable
            // flag set.
            if (parts[i].GetComponent<ColliderMaterial>() is { } m)
            {
                m.Type = material;
            }
            if (parts[i].GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
            {
                sprite.Color = color;
            }
        }
    }
}
