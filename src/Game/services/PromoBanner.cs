namespace Varnhold.Services;

/// <summary>A cross-promotion window; none ever opens.</summary>
public static class PromoBanner
{
    /// <summary>Whether a promo banner window is open.</summary>
    public static bool HasOpenPromoBanner => false;
}
