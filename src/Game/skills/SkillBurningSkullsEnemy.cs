using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>The enemy's burning skulls: the portal opens ahead of the caster and the skulls fly from it at the player.</summary>
public class SkillBurningSkullsEnemy : SkillBurningSkulls
{
    public float HitChance = 1f;

    [NotCloned] private PlayerSpawner? _playerSpawner;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    protected override void SetShootPoint()
    {
        var target = _playerSpawner?.CurrentCharacter is { } hero && hero.IsAlive() ? hero.Transform.Position
            : _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
        var aim = SkillChaoticFireballs.Band(target, HitChance);
        var caster = _shooter!;
        _shootPoint = caster.Transform.Position + (LaunchDistance * caster.Transform.Right * caster.Facing);
        // The skulls fly along their right axis times their mirrored facing, so pointing away from the aim sends them at it.
        var away = _shootPoint - aim;
        _shootDirection = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
    }
}
