using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>The free flight of the phantoms: a sine-eased speed-based move to a random point of their rectangle.</summary>
public static class DemonPhantomFlight
{
    /// <summary>Starts a flight from where the phantom is; the target is written to <paramref name="endPos"/>.</summary>
    public static TweenHandle Start(Transform transform, float x, float y, float width, float height, float minDistance, float speed,
        out Vector3 endPos)
    {
        ArgumentNullException.ThrowIfNull(transform);
        endPos = ExtensionMethods.GetRandomPointInRectangle(x, y, x + width, y + height, transform.Position, minDistance);
        endPos.Z = transform.Position.Z;
        return transform.MoveTo(endPos, MathF.Max(speed, 0.01f)).SetSpeedBased().SetEase(Ease.InSine);
    }

    /// <summary>Whether a flight handle is under way.</summary>
    public static bool IsFlying(TweenHandle flight) => flight.IsActive && flight.IsPlaying;
}
