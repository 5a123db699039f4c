using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>
/// The duck hunt's dog: sent on a hunt it runs to the collectable farthest from it, picks up every visible one it runs
/// through, and runs back into its owner's pet holder.
/// </summary>
public sealed class PetHuntingDog : Pet
{
    /// <summary>The hunt button's cooldown, in seconds; the dog itself does not use it.</summary>
    public float Cooldown = 5f;

    /// <summary>Running speed, in units per second.</summary>
    public float Speed = 10f;

    [NotCloned]
    private Vector3 _targetPosition;

    [NotCloned]
    private TweenHandle _moveTween;

    public bool IsHunting => _moveTween.IsActive;

    protected override void OnDestroyed()
    {
        _moveTween.Kill();
        base.OnDestroyed();
    }

    /// <summary>Starts a hunt; <paramref name="callback"/> runs once the dog is back, or at once with nothing to hunt.</summary>
    public void Hunt(Action? callback)
    {
        if (GetTarget() is not { } target)
        {
            callback?.Invoke();
            return;
        }
        _targetPosition = target.Transform.Position;
        StartMovement(callback);
    }

    /// <summary>The collectable farthest from the dog, or none.</summary>
    public Collectable? GetTarget()
    {
        Collectable? best = null;
        var bestDistance = -1f;
        var p = Transform.Position;
        foreach (var c in SceneManager.FindAllOfType<Collectable>())
        {
            var d = Vector3.Distance(p, c.Transform.Position);
            if (d > bestDistance)
            {
                (best, bestDistance) = (c, d);
            }
        }
        return best;
    }

    private void StartMovement(Action? callback)
    {
        var home = Transform.Position;
        var holder = Transform.Parent;
        var scale = Transform.LocalScale;
        Transform.SetParent(null, true);
        GoToPosition(_targetPosition, () => GoToPosition(home, () =>
        {
            // Back into the owner's pet holder, wherever the owner stands by now.
            if ((Owner?.Equipment?.PetHolder ?? holder) is { } petHolder)
            {
                Transform.SetParent(petHolder, true);
                Transform.LocalRotation = Quaternion.Identity;
                Transform.LocalScale = scale;
            }
            callback?.Invoke();
        }));
    }

    private void GoToPosition(Vector3 target, Action callback)
    {
        _moveTween.Kill();
        // It runs head first, both ways.
        var s = Transform.LocalScale;
        var ahead = target.X >= Transform.Position.X ? 1f : -1f;
        Transform.LocalScale = new Vector3(MathF.Abs(s.X) * ahead, s.Y, s.Z);
        _moveTween = Transform.MoveTo(target, Speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(callback)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (CameraController.IsPointOutsideView(other.Transform.Position, true))
        {
            return;
        }
        other.GetComponentInParent<Collectable>()?.Collect();
    }
}
