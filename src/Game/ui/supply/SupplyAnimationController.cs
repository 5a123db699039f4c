/*
 * Sends icons from a fixed pool to a currency counter in two ways. CreateParticles scatters a
 * volley around a point, waits, and lets Fly move it to the counter; CreateParticlesOnPlace starts
 * icons on a given element and sends each through GoToSingle. Both borrow icons from
 * GetCurrencyList and mark them with IsAnimating until DoSingleReset frees them. Initialize has to
 * run first, as it registers the instance behind the static entry points and records the icons'
 * normal size.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Supply;

/// <summary>
/// Flies a volley of currency icons from where a reward was shown into that currency's counter, from a fixed pool
/// of icon images. Decoration only: the counters follow the balances on their own.
/// </summary>
public class SupplyAnimationController : Manager
{
    private const int VOLLEY_SIZE = 20;
    private const float POP_TIME = 0.25f;
    private const float ON_PLACE_TIME = 0.5f;
    private const float ON_PLACE_STAGGER = 0.06f;
    private static SupplyAnimationController? _instance;
    /// <summary>
    /// The engine loop in which the instance was registered; Instance returns null once a different
    /// loop is current.
    /// </summary>
    private static EngineLoop? _instanceLoop;

    public List<Image> supplyImages = [];
    public float DelayFactor = 0.02f;
    public float MoveToCurrencyDuration = 0.5f;
    public float DelayToGoToPosition = 0.3f;
    public float ScaleFactorGems = 1.55f;
    public float ScaleFactorCoins = 1.1f;
    public float ScaleFactorFood = 1.3f;

    private readonly List<Image> _picked = [];
    /// <summary>
    /// Size of the first pool icon, taken in Initialize before any flight has resized it.
    /// </summary>
    private Vector3 _cachedSize;
    /// <summary>
    /// Goes up by one per icon and is not reset between volleys, so successive food icons step
    /// through the food pictures. If it wraps to a negative number, GetAnimation masks the sign bit
    /// and still gets a valid index.
    /// </summary>
    private int _foodPick;

    /// <summary>The controller of the running game (one from an earlier engine run does not count).</summary>
    public static SupplyAnimationController? Instance =>
        _instance is not null && !_instance.IsDestroyed && _instanceLoop == EngineLoop.CurrentOrNull ? _instance : null;

    /// <summary>
    /// Does nothing when no controller is registered, so callers need no check of their own.
    /// </summary>
    public static void ShowSupplyParticle(GoodsType goodsType, Vector2 fromPos, bool transformPoint) =>
        Instance?.CreateParticles(goodsType, fromPos, transformPoint, VOLLEY_SIZE);

    public static void ShowSupplyParticleOnPlace(GoodsType goodsType, RectTransform transform, bool transformPoint, int particlesCount) =>
        Instance?.CreateParticlesOnPlace(goodsType, transform, transformPoint, particlesCount);

    public float GetScaleFactorByGoodsType(GoodsType goodsType) => goodsType switch
    {
        GoodsType.Food => ScaleFactorFood,
        GoodsType.Coins => ScaleFactorCoins,
        GoodsType.Gems => ScaleFactorGems,
        _ => 1f,
    };

    public override void InitManager() => Initialize();

    public void Initialize()
    {
        _instance = this;
        _instanceLoop = EngineLoop.CurrentOrNull;
        if (supplyImages.Count > 0)
        {
            var size = supplyImages[0].RectTransform.SizeDelta;
            _cachedSize = new Vector3(size.X, size.Y, 0f);
        }
    }

    /// <summary>The first free pool icons, in list order; fewer when fewer are free.</summary>
    public List<Image> GetCurrencyList(int count)
    {
        var list = new List<Image>(count);
        foreach (var image in supplyImages)
        {
            if (list.Count >= count)
            {
                break;
            }
            var item = image.GetComponent<SupplyAnimatedItem>();
            // Both tests are needed: Fly hides an icon as it lands while the rest of its volley is
            // still in the air, and that icon stays reserved until the reset. Images without a
            // SupplyAnimatedItem are passed over, which is why the callers can use the component
            // without a null check.
            if (!image.SceneObject.ActiveSelf && item is { IsAnimating: false })
            {
                list.Add(image);
            }
        }
        return list;
    }

    public void CreateParticles(GoodsType goodsType, Vector2 fromPos, bool transformPoint, int count)
    {
        var from = new Vector3(fromPos, 0f);
        if (transformPoint)
        {
            from = ToScreen(from);
        }
        var factor = GetScaleFactorByGoodsType(goodsType);
        var icons = GetCurrencyList(count);
        if (icons.Count == 0)
        {
            return;
        }
        foreach (var icon in icons)
        {
            icon.GetComponent<SupplyAnimatedItem>()!.IsAnimating = true;
            icon.Sprite = CurrencyIcons.GetAnimation(goodsType, _foodPick++);
            // Puts back the normal size, since an on-place flight leaves an icon at the size of
            // the counter's icon.
            icon.RectTransform.SizeDelta = new Vector2(_cachedSize.X, _cachedSize.Y);
            // A random point within a radius of 99 to 120, shifted up by 75, so icons appear at
            // most 120 to either side and between 45 below and 195 above the source.
            var offset = GameRandom.InsideUnitCircle * GameRandom.Range(99f, 120f) + new Vector2(0f, 75f);
            icon.Transform.Position = from + new Vector3(offset, 0f);
            icon.SceneObject.SetActive(true);
            icon.Transform.LocalScale = Vector3.Zero;
            // Grows to the currency's own factor, 1.3 for food by default, in unscaled time so
            // that a paused game does not hold it up.
            icon.Transform.ScaleTo(factor, POP_TIME).SetEase(Ease.OutBack).SetUpdate(true);
        }
        var counter = ActiveCurrenciesUI.GetCurrency(goodsType);
        var target = counter?.GetIconPosition() ?? from;
        if (transformPoint)
        {
            target = ToScreen(target);
        }
        target.Z = 0f;
        // Each volley keeps its own icons and its own wait, so a volley that lands never cuts another short.
        Tweens.DelayedCall(DelayToGoToPosition, () => Fly(icons, target), ignoreTimeScale: true).LinkTo(this);
    }

    public void CreateParticlesOnPlace(GoodsType goodsType, RectTransform transform, bool transformPoint, int particlesCount)
    {
        var from = transform.Position;
        if (transformPoint)
        {
            from = ToScreen(from);
        }
        var icons = GetCurrencyList(particlesCount);
        var counter = ActiveCurrenciesUI.GetCurrency(goodsType);
        var target = counter?.GetIconPosition() ?? from;
        var targetSize = counter?.GetIconSize() ?? _cachedSize;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.GetComponent<SupplyAnimatedItem>()!.IsAnimating = true;
            icon.Sprite = CurrencyIcons.GetAnimation(goodsType, _foodPick++);
            icon.Transform.Position = from;
            icon.SceneObject.SetActive(true);
            // Starts at the size of the source element at scale 1; GoToSingle then changes the
            // size, not the scale, to match the counter's icon.
            icon.RectTransform.SizeDelta = transform.Size;
            icon.Transform.LocalScale = Vector3.One;
            GoToSingle(icon, target, targetSize, transformPoint, i);
        }
    }

    private void GoToSingle(Image icon, Vector3 target, Vector3 targetSize, bool transformPoint, int index)
    {
        if (transformPoint)
        {
            target = ToScreen(target);
        }
        // The flight bends through a point 200 to the left of and 200 below the target: for (500,
        // 900) it passes (300, 700).
        Vector3[] waypoints = [new(target.X - 200f, target.Y - 200f, 0f), new(target.X, target.Y, 0f)];
        icon.Transform.PathTo(waypoints, ON_PLACE_TIME, PathType.CatmullRom)
            .SetDelay(ON_PLACE_STAGGER * index)
            .SetEase(Ease.OutSine)
            .SetUpdate(true)
            .OnComplete(() => DoSingleReset(icon));
        icon.RectTransform.SizeTo(new Vector2(targetSize.X, targetSize.Y), ON_PLACE_TIME);
        // Each icon moves to the start of the sibling order, so later icons of the batch end up
        // before earlier ones.
        icon.Transform.SetAsFirstSibling();
    }

    private void Fly(List<Image> icons, Vector3 target)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            // The last icon has the longest delay, so its landing ends the volley. With 20 icons
            // and the default timings it leaves after 0.38 seconds and lands after 0.88.
            var last = i == icons.Count - 1;
            icon.Transform.MoveTo(target, MoveToCurrencyDuration)
                .SetDelay(DelayFactor * i)
                .SetEase(Ease.InBack)
                .SetUpdate(true)
                .OnComplete(() =>
                {
                    icon.SceneObject.SetActive(false);
                    if (last)
                    {
                        // Frees the whole volley together, including the icons that were hidden
                        // earlier as they landed.
                        DoReset(icons);
                    }
                });
        }
    }

    private static void DoReset(List<Image> icons)
    {
        foreach (var icon in icons)
        {
            DoSingleReset(icon);
        }
    }

    private static void DoSingleReset(Image icon)
    {
        // Tweens are killed before the scale is set, so none of them can overwrite it, and
        // IsAnimating is cleared last, when the icon is ready for reuse.
        icon.Transform.KillTweens();
        icon.Transform.LocalScale = Vector3.Zero;
        icon.SceneObject.SetActive(false);
        icon.GetComponent<SupplyAnimatedItem>()!.IsAnimating = false;
    }

    /// <summary>
    /// Without a main camera the point is returned unchanged.
    /// </summary>
    private static Vector3 ToScreen(Vector3 world) => Camera.Main?.WorldToScreenPoint(world) ?? world;

    protected override void OnDestroyed()
    {
        // A controller that has already been replaced must not unregister its successor.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _instanceLoop = null;
    }
}
