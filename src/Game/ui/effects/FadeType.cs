namespace Varnhold.UI.Effects;

/// <summary>Which way a <see cref="FadeEffect"/> fades.</summary>
public enum FadeType
{
    FadeOut = 0,
    FadeIn = 1,
}
