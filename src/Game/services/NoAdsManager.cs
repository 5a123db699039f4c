namespace Varnhold.Services;

/// <summary>The no-ads offer. The desktop shows no ads, so there is no offer to show.</summary>
public static class NoAdsManager
{
    /// <summary>Shows the no-ads panel when its rules allow; with no offer component, nothing.</summary>
    public static void ShowNoAdsPanel()
    {
    }
}
