using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// An eye on a tentacle that reaches down from the top of the view and shoots from there; killed, it draws back up
/// and is gone.
/// </summary>
public class PhantomTentacleEye : CharacterShooter
{
    /// <summary>How far it hangs below the top edge.</summary>
    public const float REACH = 5f;

    public float StopDistance = 5f;
    public float StopMaxX = 18f;
    public float ShowSpeed = 5f;
    public float HideSpeed = 5f;

    [NotCloned]
    private Vector3 _startPos;

    [NotCloned]
    private Vector3 _endPos;

    [NotCloned]
    private TweenHandle _moveTween;

    public Shooter? Shooter { get; private set; }

    /// <summary>It has come all the way down.</summary>
    public bool HasArrived { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = GetComponent<Shooter>();
        var top = CameraController.GetCameraBounds().Top;
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>() is { } spawner ? spawner.Transform.Position.X : 0f;
        var min = hero + StopDistance;
        Transform.Position = new Vector3(GameRandom.Range(min, MathF.Max(min, StopMaxX)), top, 0f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var top = CameraController.GetCameraBounds().Top;
        var x = Transform.Position.X;
        _startPos = new Vector3(x, top, 0f);
        _endPos = new Vector3(x, top - REACH, 0f);
        Show(_endPos, () => HasArrived = true);
    }

    public void Show(Vector3 endPos, Action? callback) => _moveTween = TentacleMotion.Move(this, _moveTween, endPos, ShowSpeed, callback);

    public void Hide(Vector3 endPos, Action? callback) => _moveTween = TentacleMotion.Move(this, _moveTween, endPos, HideSpeed, callback);

    /// <summary>Switches its shooting on and sends its first shot after <paramref name="delay"/>; the shooter chains the rest.</summary>
    public void OpenFire(float delay)
    {
        StartShooting();
        Shooter?.TriggerAttack(delay, null);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        MarkDead();
        TentacleMotion.PlayDeath(this);
        CustomDeathScream?.Play(false);
        RaiseDeathEvents(info);
        Hide(_startPos, () => Destroy(SceneObject));
    }
}
