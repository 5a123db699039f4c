using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Services;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// The doubling offer as a window of its own: copies of the win screen's doublable reward cards, following their
/// counts, a picture and the watch-ad button. The medium-rectangle ad stays hidden while it is open.
/// </summary>
#pragma warning disable IDE1006 // the name the win screen knows it by
public sealed class Window_DoubleRewardsOffer : SceneComponent
#pragma warning restore IDE1006
{
    /// <summary>Keeps a copied card's amount text equal to its source's.</summary>
    public sealed class SyncText : SceneComponent
    {
        public Text? From;
        public Text? To;

        protected override void OnTick()
        {
            if (From.IsAlive() && To.IsAlive())
            {
                To.Value = From.Value;
            }
        }
    }

    public const int ONE_ROW = 5;

    public Button? _close;
    public Button? _rewardedAdButton;
    public Transform? _content;
    public Transform? _images;
    public Transform? _itemsHolder;
    public Transform? _itemsHolder1;
    public Transform? _itemsHolder2;

    public Button? RewardedAdButton => _rewardedAdButton;

    protected override void OnCreate()
    {
        SceneObject.SetActive(false);
        _close?.OnClick.AddListener(Close);
        _close?.SceneObject.SetActive(false);
    }

    protected override void OnActivated() => Start_Admob.MrecAdHider.Activate(SceneObject.InstanceId, SceneObject.Name);

    protected override void OnDeactivated() => Start_Admob.MrecAdHider.TryDeactivate(SceneObject.InstanceId);

    /// <summary>Copies the doublable cards under <paramref name="itemsHolder"/>: one row up to four, else four and the rest.</summary>
    public void Initialize(Transform itemsHolder)
    {
        // A second initialization (the offer shown again after a failed ad) starts from empty rows, not one more set.
        Clear(_itemsHolder);
        Clear(_itemsHolder1);
        Clear(_itemsHolder2);
        var cards = new List<LootCardUI>();
        foreach (var card in itemsHolder.SceneObject.GetComponentsInChildren<LootCardUI>())
        {
            if (card.CachedItem is { } item && (item.IsCurrencyReward || IsDoublable(item.Outfit)))
            {
                cards.Add(card);
            }
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var holder = cards.Count < ONE_ROW ? _itemsHolder : i < 4 ? _itemsHolder1 : _itemsHolder2;
            var copy = SceneObject.Instantiate(cards[i], holder);
            copy.Transform.LocalScale = Vector3.One;
            var sync = copy.SceneObject.AddComponent<SyncText>();
            sync.From = cards[i].CurrencyAmountText;
            sync.To = copy.CurrencyAmountText;
        }
        ShowOnePicture();
    }

    // Gear, pets and skills are never doubled; materials and other items are.
    private static bool IsDoublable(Outfit? outfit) => outfit is not null && outfit is not ArmorOutfit
        && outfit.Type is not (OutfitType.Pet or OutfitType.Skill or OutfitType.SkillShield) && !IsWeapon(outfit.Type);

    private static bool IsWeapon(OutfitType type) => type is OutfitType.Bow or OutfitType.Crossbow or OutfitType.Spear or OutfitType.Shuriken
        or OutfitType.Axe or OutfitType.Hammer or OutfitType.Shield or OutfitType.Orb or OutfitType.Wand or OutfitType.Staff
        or OutfitType.Rod or OutfitType.Melee or OutfitType.SpellBook or OutfitType.Pistol or OutfitType.Rifle
        or OutfitType.RifleElectric or OutfitType.MachineGun or OutfitType.Cannon or OutfitType.Bazooka;

    private static void Clear(Transform? holder)
    {
        if (holder is null)
        {
            return;
        }
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).SceneObject;
            // Destroy is deferred to the end of the frame; detach at once so the new copies are the only children.
            child.Transform.SetParent(null);
            SceneObject.Destroy(child);
        }
    }

    private void ShowOnePicture()
    {
        if (_images is null || _images.ChildCount == 0)
        {
            return;
        }
        var shown = GameRandom.Range(0, _images.ChildCount);
        for (var i = 0; i < _images.ChildCount; i++)
        {
            _images.GetChild(i).SceneObject.SetActive(i == shown);
        }
        var picture = _images.GetChild(shown);
        var scale = picture.LocalScale;
        picture.LocalScale = Vector3.Zero;
        picture.ScaleTo(scale, 0.25f).SetEase(Ease.OutBack).SetDelay(0.25f).SetUpdate(true).LinkTo(picture.SceneObject);
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        if (_content is not null)
        {
            _content.LocalScale = Vector3.Zero;
            _content.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetDelay(0.05f).SetUpdate(true).LinkTo(_content.SceneObject);
        }
        if (_close is not null)
        {
            _close.SceneObject.SetActive(true);
            var scale = _close.Transform.LocalScale == Vector3.Zero ? Vector3.One : _close.Transform.LocalScale;
            _close.Transform.LocalScale = Vector3.Zero;
            _close.Transform.ScaleTo(scale, 0.25f).SetEase(Ease.OutBack).SetDelay(1f).SetUpdate(true).LinkTo(_close.SceneObject);
        }
    }

    public void Close()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (_content is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        _content.ScaleTo(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(_content.SceneObject).OnComplete(() => SceneObject.SetActive(false));
    }
}
