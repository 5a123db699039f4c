using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>A pinata hung on a rope from above the view; it pays a shower of coins and gems when it breaks.</summary>
public sealed class CharacterTargetPinata : CharacterTarget
{
    public TargetRope? Rope;
    public SceneObject? Particle;
    public SceneObject? CoinsParticle;
    public SceneObject? GemsParticle;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var b = CameraController.GetCameraBounds();
        SetRope(b.Left, b.Right, b.Top, b.Bottom);
        if (Events is not { } events)
        {
            return;
        }
        events.OnDie += _ => ClearRope();
        events.OnDieReward += () =>
        {
            Particle?.SetActive(true);
            CoinsParticle?.SetActive(true);
            GemsParticle?.SetActive(true);
        };
    }

    /// <summary>Hangs the rope from just above the top of the view.</summary>
    public void SetRope(float left, float right, float top, float bottom)
    {
        _ = left;
        _ = right;
        _ = bottom;
        Rope?.Hang(new System.Numerics.Vector3(Transform.Position.X, top + 5f, 0f));
    }

    public void ClearRope()
    {
        if (Rope is not null)
        {
            CustomDeathScream?.Play(false);
            Rope.Drop(1f);
        }
    }

    public override void Remove()
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        ReleaseBodyparts();
        if (Events is { } events)
        {
            events.ClearEventsOnDieReward();
            events.EventOnDieInvoke();
        }
        Destroy(SceneObject, 5f);
    }
}
