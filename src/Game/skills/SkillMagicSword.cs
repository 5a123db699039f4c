/*
 * Swings a cloned weapon by turning the skill's own transform, under which the weapon hangs.
 * InvokeSkill sets up the clone, its damage record and its fade-in, then starts a chain in which
 * each tween's completion starts the next stage: wind-up, Swing, EndSwing and finally FinishSkill.
 * SwingStep runs on each update of the swing tween, firing the weapon and laying shards by
 * distance travelled. The tweens are linked to scene objects, so the chain depends on those
 * staying alive.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A sword conjured over the caster winds up and swings once through a wide arc, hitting what it sweeps and leaving
/// shards along its tip that stop projectiles for a moment.
/// </summary>
public class SkillMagicSword : Skill
{
    /// <summary>
    /// Degrees relative to the starting angle: the wind-up goes from 0 to 30, and the swing of -190
    /// from there ends at -160.
    /// </summary>
    public const float WIND_UP = 30f;
    public const float SWING = -190f;
    /// <summary>
    /// Distance from the weapon's origin along its up axis to the point where shards are laid.
    /// </summary>
    public const float TIP = 2.3f;
    public const float FADE = 0.5f;

    public MeleeWeapon? WeaponTemplate;
    public float DamageCoefficient = 1f;
    public SceneObject? FinishParticle;
    public float LaunchDelay = 0.3f;
    public float Height = 1f;
    public DamageInfo DamageInfo = new();
    public AudioEvent? SwingAudioEvent;
    public SceneObject? ProjectileDestroyer;
    public float MinDistanceToSpawn = 1f;
    public float DestroyerDuration = 1f;

    [NotCloned] private Vector3 _lastPosition;
    [NotCloned] private MeleeWeapon? _sword;
    [NotCloned] private SpriteRenderer? _sprite;
    [NotCloned] private ParticleSystem? _trail;
    [NotCloned] private float _baseAngle;

    /// <summary>Shards laid by the current cast.</summary>
    public int ShardsCreated { get; private set; }

    public MeleeWeapon? Sword => _sword;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        Transform.LocalPosition = new Vector3(0f, 2f, 0f);
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        ShardsCreated = 0;
        // With nothing to swing the cast ends at once, as no tween would be started to end it
        // later.
        if (WeaponTemplate is null)
        {
            FinishSkill();
            return;
        }
        // Cloned loose, so it belongs to no character; its hits carry the record alone.
        _sword = SceneObject.Instantiate(WeaponTemplate);
        _sword.SceneObject.Tag = SceneObject.Tag;
        _sword.Transform.SetParent(Transform, false);
        _sword.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        // Recomputed on each cast, so a change in the caster's damage counts; with no caster it is
        // zero.
        DamageInfo.Damage = (Character?.Damage ?? 0f) * DamageCoefficient;
        _sword.SetCustomDamageInfo(DamageInfo);
        _sprite = _sword.GetComponentInChildren<SpriteRenderer>(true);
        if (_sprite is not null)
        {
            _sprite.Color = _sprite.Color.WithAlpha(0f);
            _sprite.FadeTo(1f, FADE).LinkTo(_sprite.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        _trail = _sword.GetComponentInChildren<ParticleSystem>(true);
        // The trail stays off during the wind-up and is switched on by Swing.
        _trail?.SceneObject.SetActive(false);
        // Seeded with the weapon's origin, so the first spacing check in SwingStep measures the
        // tip against this point and not against an earlier tip.
        _lastPosition = _sword.Transform.Position;
        _baseAngle = Transform.LocalEulerAngles.Z;
        Tweens.Value(0f, WIND_UP, LaunchDelay, SetAngle).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Swing);
    }

    private void SetAngle(float angle)
    {
        var e = Transform.LocalEulerAngles;
        // The angle is set from the base and not added to the current one, so the number of
        // updates does not change where the swing ends.
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, _baseAngle + angle);
    }

    private void Swing()
    {
        _trail?.SceneObject.SetActive(true);
        SwingAudioEvent?.Play();
        // The next tween starts again from 0, so the base takes over the wind-up angle; otherwise
        // the blade would jump back 30 degrees.
        _baseAngle += WIND_UP;
        Tweens.Value(0f, SWING, Duration, SwingStep).SetEase(Ease.OutExpo).SetUpdate(UpdateKind.Fixed)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(EndSwing);
    }

    private void SwingStep(float angle)
    {
        SetAngle(angle);
        // The weapon can be destroyed in mid-swing; the rotation then runs on without hits or
        // shards.
        if (_sword is not { } sword || !sword.IsAlive())
        {
            return;
        }
        sword.Fire();
        var tip = sword.Transform.Position + (sword.Transform.Up * TIP);
        // Spacing goes by distance, not time, and one step lays at most one shard: with a minimum
        // of 1, a step that moves the tip 3 units leaves a single shard.
        if (Vector3.Distance(tip, _lastPosition) >= MinDistanceToSpawn)
        {
            CreateCollider(tip);
            _lastPosition = tip;
        }
    }

    private void EndSwing()
    {
        if (_sword is { } sword && sword.IsAlive())
        {
            sword.FinishAttack();
            if (FinishParticle is not null)
            {
                Instantiate(FinishParticle, sword.Transform);
            }
        }
        // With a living sprite the skill ends only after the fade-out; without one there is no
        // tween to wait for, so it ends now.
        if (_sprite is not null && _sprite.IsAlive())
        {
            _sprite.FadeTo(0f, FADE).LinkTo(_sprite.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(FinishSkill);
        }
        else
        {
            FinishSkill();
        }
    }

    public void CreateCollider(Vector3 position)
    {
        ShardsCreated++;
        if (ProjectileDestroyer is null)
        {
            return;
        }
        var shard = Instantiate(ProjectileDestroyer, position, Quaternion.Identity);
        // The shard takes the skill's tag, as the weapon does, so both count as the same side in
        // tag checks.
        shard.Tag = SceneObject.Tag;
        Destroy(shard, DestroyerDuration);
    }
}
