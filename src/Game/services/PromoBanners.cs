namespace Varnhold.Services;

/// <summary>The cross-promotion strip; the game promotes nothing, so it never has banners.</summary>
public static class PromoBanners
{
    /// <summary>Whether banners are still to be shown.</summary>
    public static bool HasBanners => false;
}
