using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Shows a held shock wave's size as it grows, so the player sees how far the ring will reach when let go.</summary>
public sealed class ChargeRingHint : SceneComponent
{
    [NotCloned] private SkillShockwaveCharging? _skill;
    [NotCloned] private SpriteRenderer? _sprite;

    protected override void OnFirstFrame()
    {
        _skill = GetComponentInParent<SkillShockwaveCharging>(true);
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnTick()
    {
        if (_skill is null || _sprite is null)
        {
            return;
        }
        // Once cast, the ring itself takes over.
        _sprite.Enabled = !_skill.IsOnCooldown;
        var d = _skill.Size * 2f;
        Transform.LocalScale = new Vector3(d, d, 1f);
    }
}
