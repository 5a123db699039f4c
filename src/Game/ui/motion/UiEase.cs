namespace Varnhold.UI.Motion;

/// <summary>The easing curves the popups use.</summary>
public enum UiEase
{
    Linear,
    InSine,
    OutSine,
    InBack,
    OutBack,
    OutExpo,
    OutBounce,
}
