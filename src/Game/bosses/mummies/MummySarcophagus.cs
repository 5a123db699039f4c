using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Mummies;

/// <summary>
/// The first form of the mummy boss: a sarcophagus that drops from the sky and, in a fixed chain of steps, lets out a
/// light mummy, a flight, a medium mummy, then small coffins and a second flight; when the last coffin is broken it
/// crashes down, breaks apart and hands the wave's count over to the mummy boss inside. Only its body moves; the
/// sarcophagus itself stays where it was spawned.
/// </summary>
public partial class MummySarcophagus : Character
{
    public const float ABOVE_VIEW = 10f;
    public const float HOVER_RISE = 0.35f;
    public const float HOVER_SPEED = 0.25f;
    public const float HOVER_SHADOW_LOW = 0.45f;
    public const float HOVER_SHADOW_HIGH = 0.3f;
    public const int FRONT_ORDER = 500;

    private static readonly int _openDoorsHash = Animator.StringToHash("OpenDoors");
    private static readonly int _closeDoorsHash = Animator.StringToHash("CloseDoors");

    public SceneObject? BodyHolder;
    public float Speed = 10f;
    public AudioEvent? OpenDoorsSound;
    public AudioEvent? CloseDoorsSound;
    public ParticleSystem? GroundSparksParticle;
    public ParticleSystem? LandParticle;
    public AudioEvent? LandSound;
    public AudioEvent? CrashSound;
    public SpriteRenderer? GroundCracks;
    public SpriteRenderer? ShadowSpot;
    public SpriteRenderer? Darkness;
    public SpriteRenderer? DarknessGradient;
    public SceneObject[] Doors = [];
    public SceneObject[] IntactParts = [];
    public SceneObject[] BrokeParts = [];
    public SkillSummonEnemies? SkillSummonFlyingEnemies;
    public SkillSummonEnemies? SkillSummonCoffins;
    public SpawnWrapperSO? MummyLight;
    public SpawnWrapperSO? MummyMedium;
    public SpawnWrapperSO? MummyBoss;
    public bool TestMode;

    [NotCloned]
    private TweenHandle _floatTween;

    [NotCloned]
    private bool _summonComplete;

    [NotCloned]
    private bool _canSummonFlying;

    [NotCloned]
    private int _counter;

    [NotCloned]
    private Action<Character?>? _onDie;

    public CasterEnemy? CasterEnemy { get; private set; }
    public GiantFootStomper? StomperEnemy { get; private set; }

    /// <summary>The script's last summon is done.</summary>
    public bool SummonComplete => _summonComplete;

    /// <summary>It hovers again after the medium mummy, so the second flight may come.</summary>
    public bool CanSummonFlying => _canSummonFlying;

    /// <summary>Summoned coffins still standing.</summary>
    public int CoffinsLeft => _counter;

    /// <summary>The last crash has begun.</summary>
    public bool IsCrashing { get; private set; }

    /// <summary>The mummy boss it turned into, once it has.</summary>
    public Character? Released { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonCoffins?.Preload();
        SkillSummonFlyingEnemies?.Preload();
        MummyLight?.Preload();
        MummyMedium?.Preload();
        MummyBoss?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        StomperEnemy = GetComponent<GiantFootStomper>();
        if (GroundCracks is not null)
        {
            GroundCracks.Color = GroundCracks.Color.WithAlpha(0f);
        }
        if (ShadowSpot is not null)
        {
            ShadowSpot.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Shots only break what it lets out; it goes down by its own script.
        IsImmune = true;
        if (BodyHolder is not null)
        {
            var holder = BodyHolder.Transform;
            holder.Position = new Vector3(holder.Position.X, CameraController.GetCameraBounds().Top + ABOVE_VIEW, 0f);
            _floatTween = holder.BlendableLocalMoveBy(new Vector3(0f, HOVER_RISE, 0f), HOVER_SPEED).SetSpeedBased().SetLoops(-1, LoopType.Yoyo)
                .SetEase(Ease.InOutSine).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
            var hover = _floatTween;
            _floatTween.OnUpdate(() => SetShadow(HOVER_SHADOW_LOW + ((HOVER_SHADOW_HIGH - HOVER_SHADOW_LOW)
                * Math.Clamp(hover.ElapsedDirectionalPercentage(), 0f, 1f))));
        }
        if (TestMode)
        {
            _counter = 0;
            _summonComplete = true;
            ShowCracks();
            CheckConditionForCrash();
        }
        else
        {
            LandParticle?.Play();
            LandSound?.Play();
            Land(StepLightMummy);
        }
        if (Events is { } events)
        {
            _onDie ??= OnSarcophagusDie;
            events.OnDie += _onDie;
        }
    }

    /// <summary>Comes down onto its place on the ground.</summary>
    public void Land(Action? callback) => Descend(Speed, Ease.OutCubic, true, callback);

    /// <summary>The last fall, twice as fast, its sparks left lying on the field.</summary>
    public void Crash(Action? callback) => Descend(Speed * 2f, Ease.Linear, false, callback);

    /// <summary>Rises to hovering height, world height 0, and hovers on from there.</summary>
    public void FlyUp(Action? callback)
    {
        if (BodyHolder is null)
        {
            callback?.Invoke();
            return;
        }
        var holder = BodyHolder.Transform;
        var from = ShadowScale();
        var move = holder.MoveTo(new Vector3(holder.Position.X, 0f, 0f), Speed * 0.5f).SetSpeedBased().SetEase(Ease.InOutCubic)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        move.OnUpdate(() => SetShadow(Vector3.Lerp(from, new Vector3(HOVER_SHADOW_LOW, HOVER_SHADOW_LOW, 0f),
            Math.Clamp(move.ElapsedPercentage(), 0f, 1f)))).OnComplete(() =>
        {
            callback?.Invoke();
            _floatTween.Play();
        });
    }

    private void Descend(float speed, Ease ease, bool sparksOnBoss, Action? callback)
    {
        _floatTween.Pause();
        if (BodyHolder is null)
        {
            Touchdown(sparksOnBoss, callback);
            return;
        }
        var from = ShadowScale();
        var move = BodyHolder.Transform.LocalMoveTo(Vector3.Zero, speed).SetSpeedBased().SetEase(ease)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        move.OnUpdate(() => SetShadow(Vector3.Lerp(from, Vector3.One, Math.Clamp(move.ElapsedPercentage(), 0f, 1f))))
            .OnComplete(() => Touchdown(sparksOnBoss, callback));
    }

    private void Touchdown(bool sparksOnBoss, Action? callback)
    {
        CrashSound?.Play();
        if (GroundSparksParticle is not null)
        {
            var sparks = Instantiate(GroundSparksParticle.SceneObject, Transform.Position, Quaternion.Identity, sparksOnBoss ? Transform : null);
            sparks.GetComponent<ParticleSystem>()?.Play();
        }
        StomperEnemy?.Stomp(null);
        callback?.Invoke();
    }

    /// <summary>The door clip's event as the doors swing open.</summary>
    public void OpenDoors() => OpenDoorsSound?.Play();

    /// <summary>The door clip's event as the doors shut.</summary>
    public void CloseDoors() => CloseDoorsSound?.Play();

    /// <summary>The shell's last look: doors and the intact shell gone, the broken one shown.</summary>
    public void ShowBrokenParts()
    {
        SetActive(Doors, false);
        SetActive(IntactParts, false);
        SetActive(BrokeParts, true);
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
        CustomDeathScream?.Play(false);
        BreakParts();
        Events?.EventOnDieInvoke();
        Destroy(SceneObject, 5f);
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        MummyShell.Fling(this, part);
    }

    private void OnSarcophagusDie(Character? _)
    {
        if (GroundCracks is not null)
        {
            GroundCracks.FadeTo(0f, 2.25f).SetEase(Ease.InCubic).LinkTo(GroundCracks.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        if (ShadowSpot is not null)
        {
            ShadowSpot.FadeTo(0f, 0.25f).SetEase(Ease.InCubic).LinkTo(ShadowSpot.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        Darkness?.SceneObject.SetActive(false);
        DarknessGradient?.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        UnsubscribeMinions();
        base.OnDestroyed();
    }

    private void ShowCracks()
    {
        if (GroundCracks is not null)
        {
            GroundCracks.FadeTo(1f, 0.5f).SetEase(Ease.OutCubic).LinkTo(GroundCracks.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private Vector3 ShadowScale() => ShadowSpot is not null ? ShadowSpot.Transform.LocalScale : Vector3.One;

    private void SetShadow(float scale) => SetShadow(Vector3.One * scale);

    private void SetShadow(Vector3 scale)
    {
        if (ShadowSpot is not null)
        {
            ShadowSpot.Transform.LocalScale = scale;
        }
    }

    private static void SetActive(SceneObject[] objects, bool active)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i].IsAlive())
            {
                objects[i].SetActive(active);
            }
        }
    }
}
