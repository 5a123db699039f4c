using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A goblin on glider wings: it sweeps in from beyond the top or right edge, drops its bomb on the hero and flies off
/// out of the battle; its attack animation calls <see cref="ThrowBomb"/>.
/// </summary>
public class GretchinSkywalker : Character
{
    public const float EXIT_Y = 30f;
    public const float EXIT_TIME = 2f;
    public const float FALLBACK_DROP = 10f;
    public const float GLIDE_TILT = 55f;

    private static readonly int _canAttackHash = Animator.StringToHash("CanAttack");

    public RangedFloat Speed = new(2f, 4f);
    public BombController? Bomb;

    public bool IsLeaving { get; private set; }

    // It drops its bomb only once it is over the field: the animator must not start the drop on its first update.
    protected override void OnCreate()
    {
        base.OnCreate();
        SetCanAttack(false);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var bounds = CameraController.GetCameraBounds();
        var right = MathF.Max(bounds.Left, bounds.Right);
        var k = GameRandom.Range(-10, 0);
        var start = GameRandom.Value > 0.5f ? new Vector3(right + k, bounds.Top + 3f, 0f) : new Vector3(right + 3f, bounds.Top + k, 0f);
        SceneObject.SetActive(false);
        Transform.Position = start;
        SceneObject.SetActive(true);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GLIDE_TILT * MathF.PI / 180f);
        var target = new Vector3(GameRandom.Range(0f, 2f) - 10f, GameRandom.Range(-1f, 1f) + 5f, 0f);
        Transform.MoveTo(target, Speed.GetRandomValue()).SetSpeedBased().SetEase(Ease.Linear).OnComplete(ReadyToThrow).LinkTo(SceneObject);
        // The bob adds to the flight instead of pinning its height.
        Transform.BlendableMoveBy(new Vector3(0f, 1f, 0f), 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(UpdateKind.Fixed)
            .LinkTo(SceneObject);
    }

    private void ReadyToThrow() => SetCanAttack(true);

    private void SetCanAttack(bool value)
    {
        if (Animator is { } animator && animator.ContainsParam(_canAttackHash))
        {
            animator.SetBool(_canAttackHash, value);
        }
    }

    /// <summary>Animation event: drops the bomb on the hero (or straight down without one) and leaves.</summary>
    public void ThrowBomb()
    {
        if (!Bomb.IsAlive() || IsDead)
        {
            Bomb = null;
            return;
        }
        var hub = SceneManager.FindFirstOfType<EventsPlayer>();
        var to = hub is not null ? hub.Transform.Position : Transform.Position - new Vector3(0f, FALLBACK_DROP, 0f);
        var bomb = Bomb!;
        Bomb = null;
        bomb.DropTo(to);
        FlyUp();
    }

    /// <summary>The exit: up and out of sight, then out of the battle without a reward.</summary>
    public void FlyUp()
    {
        IsLeaving = true;
        Transform.MoveYTo(EXIT_Y, EXIT_TIME).SetEase(Ease.InSine).OnComplete(Remove).LinkTo(SceneObject);
    }

    public override void Die(DamageInfo info)
    {
        var frozen = IsFrozen;
        base.Die(info);
        Transform.KillTweens();
        if (frozen)
        {
            this.InvokeNextFrame(FallFrozen);
        }
    }

    // A frozen glider drops like a stone.
    private void FallFrozen()
    {
        var bodies = GetComponentsInChildren<Body2D>(true);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Mass = 1f;
            bodies[i].GravityScale = 2f;
            bodies[i].BodyType = BodyType2D.Dynamic;
        }
        var joints = GetComponentsInChildren<Joint2D>(true);
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].Enabled = false;
        }
    }
}
