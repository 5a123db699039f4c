using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>An element that shows while ads are on, or with <see cref="IsInverseShow"/> while they are off.</summary>
public sealed class NoAdsItems : SceneComponent
{
    public bool IsInverseShow;

    /// <summary>Every live element.</summary>
    public static List<NoAdsItems> Instances { get; } = [];

    protected override void OnFirstFrame()
    {
        if (!Instances.Contains(this))
        {
            Instances.Add(this);
        }
        Apply(Purchases.IsAdMobActive);
    }

    protected override void OnDestroyed() => Instances.Remove(this);

    /// <summary>Applies the rule to every element with <paramref name="isActive"/> as the ads state.</summary>
    public static void SetActive(bool isActive)
    {
        for (var i = 0; i < Instances.Count; i++)
        {
            Instances[i].Apply(isActive);
        }
    }

    private void Apply(bool adsOn) => SceneObject.SetActive(adsOn != IsInverseShow);

    [StaticReset]
    internal static void ResetStatics() => Instances.Clear();
}
