using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// The hero's shield throw: the "Throw" clip's event sends the held shield flying as a projectile, and it comes back
/// into the hand.
/// </summary>
public class ShieldThrower : SceneComponent
{
    public const string ANIMATOR_THROW = "Throw";
    public const float TURN = 10f;

    public static readonly int Animator_Throw = Engine.Animation.Animator.StringToHash(ANIMATOR_THROW);

    public ShieldProjectile? ShieldProjectile;

    [NotCloned] private Character? _character;
    [NotCloned] private ShieldController? _shield;

    /// <summary>Times the shield came back.</summary>
    public int Returns { get; private set; }

    /// <summary>The shield in flight, if any.</summary>
    public ShieldProjectile? Flying { get; private set; }

    protected override void OnFirstFrame() => _character = GetComponent<Character>();

    public void Throw()
    {
        _character ??= GetComponent<Character>();
        if (_character?.Equipment is not EquipmentPlayer { HoldsShield: true } player || GetComponentInChildren<ShieldController>(false) is not { } shield)
        {
            return;
        }
        _shield = shield;
        shield.IsIndestructible = true;
        player.HoldsShield = false;
        _character.Animator?.SetTrigger(Animator_Throw);
    }

    /// <summary>The clip's release.</summary>
    public void AnimationEventThrow()
    {
        if (_shield is not { } shield || _character is null || ShieldProjectile is null)
        {
            return;
        }
        shield.IsIndestructible = false;
        shield.SceneObject.SetActive(false);
        var projectile = Instantiate(ShieldProjectile.SceneObject, shield.Transform.Position, Quaternion.Identity).GetComponent<ShieldProjectile>()!;
        var body = _character.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform ?? _character.Transform;
        // The body's line as drawn: a thrower facing left has it mirrored, and its lift turns the other way round.
        var right = body.Right;
        var facing = _character.Facing;
        var angle = MathF.Atan2(right.Y, right.X * facing) + (facing * TURN * MathF.PI / 180f);
        projectile.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        projectile.IsClone = true;
        Flying = projectile;
        projectile.LaunchShield(_character, shield.Transform.Parent ?? _character.Transform, this);
    }

    /// <summary>Gives the thrown shield back to its holder.</summary>
    public virtual void ReturnShield()
    {
        Returns++;
        Flying = null;
        if (_shield is not { } shield)
        {
            return;
        }
        if (_character?.Equipment is EquipmentPlayer player)
        {
            player.HoldsShield = true;
        }
        shield.SceneObject.SetActive(true);
        foreach (var collider in shield.GetComponentsInChildren<Collider2D>(true))
        {
            collider.Enabled = true;
        }
        _shield = null;
    }
}
