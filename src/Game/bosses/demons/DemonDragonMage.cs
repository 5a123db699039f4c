using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A flying demon mage that calls reinforcements twice as it weakens and throws out shadow copies of itself; when
/// its health is gone it teleports to where the dragon stands and becomes the dragon. Its copies shoot like it but
/// do nothing else, and vanish when killed.
/// </summary>
public class DemonDragonMage : CharacterShooter
{
    public const float DRAGON_Y = -9.74f;

    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");

    public SkillSummonEnemies? SummonAt75HP;
    public SkillSummonEnemies? SummonAt50HP;
    public SpawnWrapperSO? SecondForm;
    public SceneObject? DeathExplosion;
    public float CastShadowCopiesThreshold = 0.4f;
    public Skill? SkillShadowCopies;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action? _teleport;

    [NotCloned]
    private bool _released;

    public Shooter? Shooter { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The form that took the mage's place, once it has.</summary>
    public Character? Released { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SecondForm?.Preload();
        SummonAt75HP?.Preload();
        SummonAt50HP?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = GetComponent<Shooter>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsClone)
        {
            var at = Transform.Position;
            Transform.Position = new Vector3(18f, Math.Clamp(at.Y, -5f, 4f), 0f);
        }
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (IsClone || HP.Value <= 0f)
        {
            return;
        }
        if (after >= 0.26f)
        {
            SkillSummonEnemies? summon = null;
            if (after < 0.5f && SummonAt50HP is not null)
            {
                summon = SummonAt50HP;
                SummonAt50HP = null;
            }
            else if (after < 0.75f && SummonAt75HP is not null)
            {
                summon = SummonAt75HP;
                SummonAt75HP = null;
            }
            if (summon is not null)
            {
                Animator?.SetTrigger(_triggerActivateSkill);
                BossCasts.Direct(this, summon);
            }
        }
        if (Core.Extensions.ExtensionMethods.PassedThreshold(before, after, CastShadowCopiesThreshold))
        {
            CastShadowCopies();
        }
    }

    public void CastShadowCopies() =>
        BossCasts.Queue(this, CasterEnemy, _triggerActivateSkill, () => BossCasts.Direct(this, SkillShadowCopies));

    /// <summary>Destroys the shots the mage still holds.</summary>
    public void ClearProjectiles()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        var held = shooter.CreatedProjectiles;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].IsAlive())
            {
                Destroy(held[i].SceneObject);
            }
        }
        held.Clear();
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        if (IsClone)
        {
            Events?.EventOnDieInvoke();
            Destroy(SceneObject, 1f);
            return;
        }
        ClearProjectiles();
        // A cast set off by the killing hit must not pull the clip out of the death before the dragon is let out.
        Animator?.ResetTrigger(_triggerActivateSkill);
        BossKit.PlaySpecialDeath(this);
        if (GetComponentInChildren<AutoSkillTeleport>(true) is not null)
        {
            _teleport ??= TeleportToDragon;
            this.InvokeNextFrame(_teleport);
        }
    }

    private void TeleportToDragon()
    {
        if (GetComponentInChildren<AutoSkillTeleport>(true) is { } teleport)
        {
            // The teleport is carried, not cast: it only needs to know whom it moves.
            teleport.Character ??= this;
            teleport.TeleportFromTo(Transform.Position, DragonSpot());
        }
    }

    private static Vector3 DragonSpot() => new(CameraController.GetCameraBounds().Right - 8f, DRAGON_Y, 0f);

    /// <summary>Animation event at the end of the special death, after the teleport: the dragon takes over.</summary>
    public void ReleaseSecondForm()
    {
        if (IsClone || !IsDead || _released || DeathExplosion is null || Events is not { } events)
        {
            return;
        }
        _released = true;
        var explosion = Instantiate(DeathExplosion, Transform.Position + new Vector3(0f, 3f, 0f), Quaternion.Identity);
        var bounds = CameraController.GetCameraBounds();
        explosion.Transform.MoveTo(new Vector3(bounds.Right, bounds.Bottom, 0f), 0.5f).LinkTo(explosion, LinkBehaviour.PauseWhileInactive);
        if (SecondForm is null)
        {
            return;
        }
        // The dragon's kill is paid as well as the mage's.
        var next = BossKit.Summon(this, SecondForm, events.OnSpawnerDie, true, events.OnDieReward);
        if (next is not null)
        {
            Released = next;
            next.SceneObject.SetActive(false);
            BossTimers.AfterEvenInactive(next, 0.7f, () => next.SceneObject.SetActive(true));
        }
        CustomDeathScream?.Play();
        events.ClearEventsOnSpawnerDie();
        events.ClearEventsOnDieReward();
        events.EventOnDieInvoke();
        Destroy(SceneObject, 1f);
    }
}
