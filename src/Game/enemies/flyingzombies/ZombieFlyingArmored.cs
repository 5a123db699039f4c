using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Enemies.FlyingZombies;

/// <summary>A flying zombie that flies with its shell closed and opens it only to shoot, once a flight is over.</summary>
public class ZombieFlyingArmored : CharacterFlying
{
    public const float SHELL_DELAY = 0.5f;
    public const float OPEN_RETRY = 0.2f;

    private static readonly int _shellActive = Animator.StringToHash("ShellActive");

    [NotCloned]
    private readonly List<StackedProjectileMarker> _markers = [];

    /// <summary>The shell is closed (as the animator was last told).</summary>
    public bool IsShellClosed => Animator is { } animator && animator.ContainsParam(_shellActive) && animator.GetBool(_shellActive);

    public override void StartFlying()
    {
        CloseShell();
        if (Flying is not { } flying)
        {
            return;
        }
        flying.FlyingRepeatedly(FirstFlightEnd, StopShooting, StartShooting);
    }

    private void FirstFlightEnd()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(StartShootDelay, OpenAndHold);
        shooter.OnPostAttack(() =>
        {
            shooter.TriggerAttack(GetRandomShootDelay(), OpenAndHold);
            CloseShell();
            Flying?.EnableFlying();
        });
    }

    private void OpenAndHold()
    {
        OpenShell();
        Flying?.DisableFlying();
    }

    /// <summary>Closes the shell half a second later, unless a projectile is stuck in the flyer.</summary>
    public void CloseShell() => Tweens.DelayedCall(SHELL_DELAY, () =>
    {
        if (!HasStackedProjectile())
        {
            SetShell(true);
        }
    }).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    /// <summary>Opens the shell once the current flight is over, and shoots again half a second after.</summary>
    public void OpenShell()
    {
        if (Flying is { IsFlying: true })
        {
            this.Invoke(OPEN_RETRY, OpenShell);
            return;
        }
        SetShell(false);
        StopShooting();
        Tweens.DelayedCall(SHELL_DELAY, StartShooting).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public bool HasStackedProjectile()
    {
        _markers.Clear();
        SceneObject.GetComponentsInChildren(_markers, true);
        return _markers.Count > 0;
    }

    private void SetShell(bool closed)
    {
        if (Animator is { } animator && animator.ContainsParam(_shellActive))
        {
            animator.SetBool(_shellActive, closed);
        }
    }
}
