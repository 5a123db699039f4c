namespace Varnhold.UI.Effects;

/// <summary>To: animate from the present value to the target. From: jump to the target and animate back.</summary>
public enum TweenDirection
{
    To = 0,
    From = 1,
}
