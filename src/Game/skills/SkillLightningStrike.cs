/*
 * Stages the entry and exit of the fighter held in _spawnedCharacter. InvokeSkill, once the base
 * call has run, copies the caster's stats to the fighter, hides its weapon for a moment and sets
 * off the bolt and the blast. FinishSkill repeats bolt and blast at the fighter's last position
 * and then destroys it. Both blasts go through Explode with the same DamageInfo and the same set
 * of affected objects, which carries over from the one to the other.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// A fighter arrives with a bolt from the top of the view and a blast, with the caster's stats, and leaves the same way
/// when the cast ends. The blasts of one skill hit each enemy once, a corpse again.
/// </summary>
public class SkillLightningStrike : SkillBallista
{
    /// <summary>
    /// The weapon effect appears 0.15 seconds before the weapon itself returns and shooting
    /// resumes.
    /// </summary>
    public const float WEAPON_EFFECT_DELAY = 0.6f;
    public const float SHOOT_AGAIN_DELAY = 0.75f;
    public const float BOLT_TIME = 0.3f;

    /// <summary>
    /// What CopyStats hands over, with the key under which each value is added to the target.
    /// </summary>
    private static readonly (ParameterType Type, string Key)[] _copied =
    [
        (ParameterType.Damage, "damage"), (ParameterType.HP, "hp"), (ParameterType.HPPercent, "hpPercent"), (ParameterType.MPPercent, "mpPercent"),
        (ParameterType.DamagePercent, "damagePercent"), (ParameterType.Armor, "armor"), (ParameterType.CritChance, "critChance"),
        (ParameterType.CritDamage, "critDamage"), (ParameterType.FireResist, "fireResist"), (ParameterType.IceResist, "iceResist"),
        (ParameterType.PoisonResist, "poisonResist"), (ParameterType.LightningResist, "lightningResist"), (ParameterType.ShadowResist, "shadowResist"),
        (ParameterType.FireDamagePercent, "fireDamage"), (ParameterType.IceDamagePercent, "iceDamage"), (ParameterType.PoisonDamagePercent, "poisonDamage"),
        (ParameterType.LightningDamagePercent, "lightningDamage"), (ParameterType.ShadowDamagePercent, "shadowDamage"),
    ];

    public SceneObject? Effect;
    public SceneObject? WeaponEffect;
    public LightningBoltController? Lightning;
    public AudioEvent? LightningSound;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };
    public float ExplosionRadius = 3f;

    /// <summary>
    /// Not emptied between the blasts, so the one at departure can tell whom the one at arrival
    /// already hit.
    /// </summary>
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Set at the cast and used by both blasts, so a later change in the caster's damage does
        // not reach the departure blast.
        DamageInfo.Damage = Character?.Damage ?? 0f;
        if (_spawnedCharacter is not { } placed || Character is not { } caster)
        {
            return;
        }
        placed.Equipment?.ChangeEquipment(null);
        CopyStats(placed, caster);
        if (placed.GetComponentInChildren<HelmetController>(true) is { } helmet)
        {
            helmet.FallOnDeath = false;
        }
        placed.AddResistance(new DamageResistance { Type = DamageType.Lightning, HitsCount = TotemBody.ELEMENT_HITS, CurrentHitCount = TotemBody.ELEMENT_HITS, Multiplier = 0f });
        if (placed is CharacterShooter shooter && placed.Equipment?.MainHand is { } hand)
        {
            // Weapon and shooting stay off until Rearm. Both timers are linked to the fighter, so
            // they go with it if it is removed before they fire.
            hand.SceneObject.SetActive(false);
            shooter.StopShooting();
            Tweens.DelayedCall(WEAPON_EFFECT_DELAY, () => ShowWeapon(hand)).LinkTo(placed.SceneObject, LinkBehaviour.PauseWhileInactive);
            Tweens.DelayedCall(SHOOT_AGAIN_DELAY, () => Rearm(shooter, hand)).LinkTo(placed.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        LightningSound?.Play();
        CreateLightning(placed.Transform.Position);
        // Handed to the tween system rather than called here, so ArrivalBlast looks again whether
        // the fighter exists and where it stands.
        Tweens.DelayedCall(0f, ArrivalBlast).LinkTo(SceneObject);
    }

    private void ShowWeapon(Transform hand)
    {
        if (WeaponEffect is not null && hand.IsAlive())
        {
            var fx = Instantiate(WeaponEffect, hand.Position, hand.Rotation);
            // Attached to the hand's parent, since the hand itself is still switched off at this
            // moment and would hide the effect.
            fx.Transform.SetParent(hand.Parent, true);
        }
    }

    private static void Rearm(CharacterShooter shooter, Transform hand)
    {
        if (!shooter.IsAlive() || shooter.IsDead)
        {
            return;
        }
        hand.SceneObject.SetActive(true);
        shooter.StartShooting();
    }

    private void ArrivalBlast()
    {
        if (_spawnedCharacter.IsAlive())
        {
            Explode(_spawnedCharacter!.Transform.Position);
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        // Taken before the base call, so what follows does not depend on what that call leaves in
        // the field. If the fighter is already gone, the skill ends with no bolt and no blast.
        var placed = _spawnedCharacter;
        base.FinishSkill();
        if (!placed.IsAlive())
        {
            return;
        }
        LightningSound?.Play();
        var at = placed!.Transform.Position;
        CreateLightning(at);
        Explode(at);
        Destroy(placed.SceneObject);
    }

    /// <summary>Gives the target the source's damage and the bonuses of its other parameters.</summary>
    public static void CopyStats(Character target, Character source)
    {
        for (var i = 0; i < _copied.Length; i++)
        {
            var (type, key) = _copied[i];
            // Damage is passed on as the source's own Damage value, the others only as their
            // bonuses: HP bonuses of 25 arrive as 25 under the key "hp". A parameter the source
            // lacks is still added, as 0.
            var value = type == ParameterType.Damage ? source.Damage : source.GetParameter(type)?.Bonuses ?? 0f;
            target.AddParameter(type, key, value);
        }
    }

    /// <summary>A bolt from the top of the view down onto the point.</summary>
    public void CreateLightning(Vector3 point)
    {
        // Both holders have to be removed by this method: the bolt's OnEnd does it, or a delay of
        // BOLT_TIME when there is no bolt.
        var origin = new SceneObject("Origin_Holder");
        origin.Transform.Position = new Vector3(point.X, CameraController.GetCameraBounds().Top, 0f);
        var target = new SceneObject("Target_Holder");
        target.Transform.Position = new Vector3(point.X, point.Y, 0f);
        SoundEvent?.Play();
        if (Effect is not null)
        {
            Instantiate(Effect, target.Transform.Position, Quaternion.Identity);
        }
        if (Lightning is null)
        {
            Destroy(origin, BOLT_TIME);
            Destroy(target, BOLT_TIME);
            return;
        }
        var bolt = SceneObject.Instantiate(Lightning);
        bolt.DestroyWhenTargetGone = true;
        bolt.DelayToDestroy = BOLT_TIME;
        bolt.OnEnd += () =>
        {
            Destroy(origin);
            Destroy(target);
        };
        bolt.Init(origin.Transform, target.Transform);
    }

    public int Explode(Vector3 contact) => SkillBlast.Explode(this, contact, ExplosionRadius, DamageInfo, _affectedObjects);
}
