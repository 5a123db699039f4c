using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom hydra at the right edge of the view: it shoots and breathes fire in a loop, each breath's wind-up hanging a
/// breakable crystal at its mouth that cancels the breath. Killed, it splits into heads stacked one above the other,
/// each with its own attack; the last important head to fall takes the rest with it.
/// </summary>
public partial class PhantomHydra : CharacterShooter
{
    public const float DEATH_FINISH_TIMEOUT = 4f;

    /// <summary>How far inside the view's right edge it stands, so its whole body is in view.</summary>
    public const float EDGE_MARGIN = 3f;

    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");
    private static readonly int _cancelSkillHash = Animator.StringToHash("CancelSkill");
    private static readonly int _endSkillHash = Animator.StringToHash("EndSkill");
    private static readonly int _attackTypeHash = Animator.StringToHash("AttackType");
    private static readonly int _spawnTypeHash = Animator.StringToHash("SpawnType");

    /// <summary>One head of the split.</summary>
    public sealed class SpawnData
    {
        public string Name = "Empty";
        public SpawnWrapperSO? SpawnWrapperSO;
        public bool IsImportant = true;
    }

    /// <summary>A set of projectiles, chosen by its place in the list.</summary>
    public sealed class AttackVariant
    {
        public string Name = "Attack Type: 0";
        public int AttackType;
        public Projectile[] Projectiles = [];
    }

    public AudioEvent? SpawnSound;
    public SceneObject? Crystal;
    public float SpawnDelay = 1f;
    public SpawnData[] SpawnDatas = [];
    public AttackVariant[] AttackVariantData = [];
    public Skill? SkillFlameBreath;
    public DamageableItem? CancelCollider;

    [NotCloned]
    private DamageableItem? _damagaebleItem;

    [NotCloned]
    public Action? SavedOnSpawnerDie;

    [NotCloned]
    public Action? SavedOnDieReward;

    [NotCloned]
    private Action<Character?>? _clearOnDeath;

    [NotCloned]
    private Action<DamageableItem>? _onCancel;

    [NotCloned]
    private Action? _onHelmetLose;

    [NotCloned]
    private HelmetController? _helmet;

    [NotCloned]
    private bool _split;

    public CasterEnemy? CasterEnemy { get; private set; }
    public ShooterEnemy? Shooter { get; private set; }

    /// <summary>The cancel crystal of the breath being wound up, or none.</summary>
    public DamageableItem? CancelItem => _damagaebleItem;

    public int BreathsCast { get; private set; }

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < SpawnDatas.Length; i++)
        {
            SpawnDatas[i].SpawnWrapperSO?.Preload();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        Shooter = GetComponent<ShooterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var position = Transform.Position;
        Transform.Position = new Vector3(CameraController.GetCameraBounds().Right - EDGE_MARGIN, position.Y, position.Z);
        CastFireBreath();
        ChooseProjectiles();
        Crystal?.SetActive(false);
        _helmet = GetComponentInChildren<HelmetController>(true);
        if (_helmet is not null)
        {
            _onHelmetLose = () => Crystal?.SetActive(true);
            _helmet.OnHelmetLose += _onHelmetLose;
        }
        SpawnSound?.Play();
    }

    // The attack type is 1-based; one the variants do not cover falls back to the nearest of them.
    private void ChooseProjectiles()
    {
        if (Shooter is not { } shooter || AttackVariantData.Length == 0)
        {
            return;
        }
        var type = Animator?.GetInteger(_attackTypeHash) ?? 1;
        var index = Math.Clamp(type - 1, 0, AttackVariantData.Length - 1);
        if (index != type - 1)
        {
            Log.Warning("PhantomHydra " + SceneObject.Name + ": no attack variant for AttackType " + type + "; using variant " + (index + 1));
        }
        shooter.Projectiles.Clear();
        shooter.Projectiles.AddRange(AttackVariantData[index].Projectiles);
    }

    public void CastFireBreath() => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, BreathOut, WindUp);

    private void WindUp()
    {
        if (CancelCollider is null)
        {
            return;
        }
        var parent = ShootPoint ?? Transform;
        _damagaebleItem = Instantiate(CancelCollider, parent);
        _damagaebleItem.Transform.LocalPosition = Vector3.Zero;
        _damagaebleItem.Owner = this;
        if (Events is { } events)
        {
            _clearOnDeath ??= _ => ClearCollider();
            events.OnDie += _clearOnDeath;
        }
        _onCancel ??= Cancel;
        _damagaebleItem.OnBroken += _onCancel;
    }

    private void BreathOut()
    {
        if (SkillCasting.Create(this, SkillFlameBreath) is { } breath)
        {
            var cooldown = breath.Cooldown;
            breath.OnFinished += () =>
            {
                BossTimers.After(this, cooldown, CastFireBreath);
                Animator?.SetTrigger(_endSkillHash);
            };
            BreathsCast++;
            breath.InvokeSkill();
        }
        ClearCollider();
    }

    private void ClearCollider()
    {
        if (_damagaebleItem is { } item)
        {
            item.OnBroken -= _onCancel;
            if (item.IsAlive())
            {
                Destroy(item.SceneObject);
            }
            _damagaebleItem = null;
        }
        if (_clearOnDeath is not null && Events is { } events)
        {
            events.OnDie -= _clearOnDeath;
        }
    }

    private void Cancel(DamageableItem _)
    {
        CasterEnemy?.ClearSkillQueue();
        Animator?.SetTrigger(_cancelSkillHash);
        ClearCollider();
        BossTimers.After(this, SkillFlameBreath?.Cooldown ?? 0f, CastFireBreath);
    }

    /// <summary>It does not fall: its own death clip plays, and its end splits it into the heads.</summary>
    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        HP.Damage(HP.Full);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        BossKit.PlaySpecialDeath(this);
        CustomDeathScream?.Play();
        if (SpawnDatas.Length > 0 && Events is { } events)
        {
            SavedOnSpawnerDie = events.OnSpawnerDie;
            SavedOnDieReward = events.OnDieReward;
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        RaiseDeathEvents(info);
        // A frozen or stopped clip never reaches its end, so the split comes anyway.
        BossTimers.AfterEvenInactive(this, DEATH_FINISH_TIMEOUT, DeathFinish);
    }

    /// <summary>Animation event at the end of the special death.</summary>
    public void DeathFinish()
    {
        if (_split || !IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        _split = true;
        CastSummon();
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        ClearCollider();
        if (_helmet.IsAlive() && _onHelmetLose is not null)
        {
            _helmet!.OnHelmetLose -= _onHelmetLose;
        }
        base.OnDestroyed();
    }
}
