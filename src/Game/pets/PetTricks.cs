using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Animation;

namespace Varnhold.Pets;

/// <summary>
/// Keeps a pet lively: a tap on it starts a trick, and it does one on its own every few seconds and after each of
/// its attacks. It only sets the animator's "Trick" and "AutoTrick"; the animator picks the trick.
/// </summary>
public class PetTricks : SceneComponent
{
    public static readonly int Animator_Trick = Animator.StringToHash("Trick");
    public static readonly int Animator_AutoTrick = Animator.StringToHash("AutoTrick");
    public static readonly int Animator_TrickIndex = Animator.StringToHash("TrickIndex");

    public RangedFloat AutoTrickCooldown = new(5f, 10f);

    /// <summary>How many tricks the animator knows; each trick wanted picks one of them ("TrickIndex", 1-based).</summary>
    public int TrickCount = 1;

    /// <summary>How far from the pet's middle a tap counts as a tap on it, in world units.</summary>
    public float TapRadius = 0.8f;

    [NotCloned]
    public OnAnimatorStateEvents? TrickStateMachine;

    [NotCloned]
    private bool _canPlayTrickOnClick = true;
    [NotCloned]
    private Animator? _animator;
    [NotCloned]
    private TweenHandle _cooldownTween;
    // Made once: the pet waits for its next trick for as long as it stands.
    [NotCloned]
    private Action? _cooldownDone;
    [NotCloned]
    private CasterPet? _caster;
    [NotCloned]
    private MeleePet? _melee;
    [NotCloned]
    private ShooterPet? _shooter;

    public bool CanPlayTrickOnClick => _canPlayTrickOnClick;

    protected override void OnCreate()
    {
        _animator = GetComponentInParent<Animator>(true);
        TrickStateMachine = _animator?.GetBehaviour<OnAnimatorStateEvents>();
        if (GetComponentInChildren<Image>(true) is { } tapArea)
        {
            tapArea.Color = tapArea.Color with { A = 0f };
        }
        if (TrickStateMachine is not null)
        {
            TrickStateMachine.OnEnterStateMachine += OnEnterState;
            TrickStateMachine.OnExitStateMachine += OnExitState;
        }
        _caster = GetComponent<CasterPet>();
        _melee = GetComponent<MeleePet>();
        _shooter = GetComponent<ShooterPet>();
        if (_caster is not null)
        {
            _caster.OnCastSkill += CooldownTrick;
        }
        if (_melee is not null)
        {
            _melee.OnAttackTrigger += CooldownTrick;
        }
        if (_shooter is not null)
        {
            _shooter.OnAttack += CooldownTrick;
        }
    }

    protected override void OnFirstFrame()
    {
        _canPlayTrickOnClick = !ScenesLoader.InOnGameScene;
        CooldownTrick();
    }

    protected override void OnDestroyed()
    {
        if (TrickStateMachine is not null)
        {
            TrickStateMachine.OnEnterStateMachine -= OnEnterState;
            TrickStateMachine.OnExitStateMachine -= OnExitState;
        }
        if (_caster is not null)
        {
            _caster.OnCastSkill -= CooldownTrick;
        }
        if (_melee is not null)
        {
            _melee.OnAttackTrigger -= CooldownTrick;
        }
        if (_shooter is not null)
        {
            _shooter.OnAttack -= CooldownTrick;
        }
        _cooldownTween.Kill();
    }

    // The pet stands in the world, not on a canvas: a tap is a touch that begins on it and not over the UI.
    protected override void OnTick()
    {
        var touches = GameInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began && !EventSystem.IsPointerOverUI(touches[i].FingerId) && Camera.Main is { } camera)
            {
                var p = camera.ScreenToWorldPoint(new Vector3(touches[i].Position, 0f));
                var centre = Transform.Position + new Vector3(0f, TapRadius, 0f);
                if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(centre.X, centre.Y)) <= TapRadius)
                {
                    PlayTrick();
                }
            }
        }
    }

    /// <summary>The tap on the pet.</summary>
    public void PlayTrick()
    {
        if (!_canPlayTrickOnClick)
        {
            return;
        }
        PickTrick();
        _animator?.SetTrigger(Animator_Trick);
        TriggerAutoTrick(false);
        ResetCooldown();
    }

    private void PickTrick()
    {
        if (_animator is { } a && a.HasParameter(Animator_TrickIndex))
        {
            a.SetInteger(Animator_TrickIndex, PetRandom.Range(1, Math.Max(1, TrickCount) + 1));
        }
    }

    public void TriggerAutoTrick(bool canAutoTrick) => _animator?.SetBool(Animator_AutoTrick, canAutoTrick);

    public void CooldownTrick()
    {
        _cooldownTween = Tweens.DelayedCall(PetRandom.Range(AutoTrickCooldown.MinValue, AutoTrickCooldown.MaxValue),
            _cooldownDone ??= CooldownDone).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void CooldownDone()
    {
        PickTrick();
        TriggerAutoTrick(true);
        ResetCooldown();
    }

    public void ResetCooldown()
    {
        _cooldownTween.Kill();
        CooldownTrick();
    }

    public void OnEnterState()
    {
        TriggerAutoTrick(false);
        _canPlayTrickOnClick = false;
    }

    public void OnExitState() => _canPlayTrickOnClick = true;
}
