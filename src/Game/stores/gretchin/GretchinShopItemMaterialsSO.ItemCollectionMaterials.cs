namespace Varnhold.Stores.Gretchin;

public sealed partial class GretchinShopItemMaterialsSO
{
    /// <summary>A material good: drawn when the roll falls in its percent range, sold up to <see cref="MaxBuys"/> times.</summary>
    public sealed class ItemCollectionMaterials : ItemCollection
    {
        public int MaxBuys;
        public int CurrentBuys;
        public int MinPercent;
        public int MaxPercent;

        public bool ReachMaxBuys => CurrentBuys >= MaxBuys;

        public void OnBuyItem()
        {
            if (CurrentBuys < MaxBuys)
            {
                CurrentBuys++;
            }
        }

        public bool IsInRange(int value) => MinPercent < value && value <= MaxPercent;
    }
}
