using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Counters;

/// <summary>
/// A currency counter of the menus: shows its balance and counts to each new one, pulses its plus button when a
/// purchase lacks this currency, and (food) fills towards the next regenerated unit.
/// </summary>
public class CurrencyCounterUI : SceneComponent
{
    private const float COUNT_TIME = 0.5f;

    public Text? Textfield;
    public Button? AddButton;
    public Transform? PlusButtonTransform;
    public GoodsType Type = GoodsType.Coins;
    public RectTransform? IconPosition;
    public Image? FoodFillImage;

    private Currency.Expendable? _currency;
    private TweenHandle _increaseTween;
    private TweenHandle _fillFoodTween;
    private bool _started;
    private int _oldValue;
    private int _newValue;

    /// <summary>Opens the general store at a tab; set by the store once it exists.</summary>
    public static Action<GoodsType>? OpenGeneralShop { get; set; }

    /// <summary>A count animation is running.</summary>
    public bool IsTweenRunning { get; private set; }

    /// <summary>The value the label counts towards.</summary>
    public int NewValue => _newValue;

    public GoodsType GetGoodsType() => Type;

    public Vector3 GetIconPosition() => IconPosition?.Position ?? Transform.Position;

    public Vector3 GetIconSize()
    {
        var size = IconPosition?.Size ?? Vector2.Zero;
        return new Vector3(size.X, size.Y, 0f);
    }

    /// <summary>Counts from the shown value to the new balance; the change itself is not used.</summary>
    public void SetValue(int changeAmount)
    {
        _oldValue = _newValue;
        Show(_oldValue);
        _newValue = _currency?.Value ?? _newValue;
        _increaseTween.Kill();
        IsTweenRunning = true;
        FillFoodIndicator();
        _increaseTween = Tweens.Value(_oldValue, _newValue, COUNT_TIME, OnCountStep)
            .SetUpdate(true)
            .OnComplete(() => IsTweenRunning = false)
            .OnKill(() => IsTweenRunning = false);
    }

    /// <summary>The not-enough reaction: the no-money sound and three pulses of the plus button.</summary>
    public void Attract(int changeAmount)
    {
        PlaySound.NoMoney();
        if (PlusButtonTransform is null)
        {
            return;
        }
        PlusButtonTransform.KillTweens();
        PlusButtonTransform.LocalScale = Vector3.One;
        PlusButtonTransform.ScaleTo(1.2f, 0.2f).SetLoops(6, LoopType.Yoyo).SetUpdate(true);
    }

    public void ForceUpdateTextField()
    {
        if (IsTweenRunning)
        {
            Show(_newValue);
        }
    }

    public void SetStartingValue()
    {
        _oldValue = _newValue;
        _newValue = _currency?.Value ?? 0;
        Show(_newValue);
    }

    protected override void OnFirstFrame()
    {
        _currency = Type switch
        {
            GoodsType.Gems => Currency.Gems,
            GoodsType.Coins => Currency.Coins,
            GoodsType.Food => Currency.Food,
            _ => null,
        };
        if (_currency is null)
        {
            Destroy(this);
            return;
        }
        InitFoodFillIndicator();
        SceneManager.SceneLoaded += OnSceneLoaded;
        _currency.OnChange += SetValue;
        _currency.OnNotEnough += Attract;
        SetStartingValue();
        AddButton?.OnClick.AddListener(OnPlusPressed);
        // A button made while its scene was still being built took the disabled tint; refresh it now it is live.
        AddButton?.ApplyState();
        _started = true;
    }

    protected override void OnActivated()
    {
        if (_started)
        {
            SetStartingValue();
        }
    }

    protected override void OnDestroyed()
    {
        _increaseTween.Kill();
        _fillFoodTween.Kill();
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (_currency is not null)
        {
            _currency.OnChange -= SetValue;
            _currency.OnNotEnough -= Attract;
        }
    }

    private void OnCountStep(float value)
    {
        if (Textfield is null || Textfield.IsDestroyed)
        {
            _increaseTween.Kill();
            return;
        }
        // Math.Round sends halves to the even neighbour.
        Show((int)Math.Round(value));
    }

    private void Show(int value)
    {
        if (Textfield is not null && !Textfield.IsDestroyed)
        {
            Textfield.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void InitFoodFillIndicator()
    {
        if (Type == GoodsType.Food && FoodFillImage is not null)
        {
            FoodFillImage.FillAmount = Currency.Food.Value < Currency.MaxFood ? 0f : 1f;
        }
    }

    private void FillFoodIndicator()
    {
        if (Type != GoodsType.Food || FoodFillImage is null)
        {
            return;
        }
        if (Currency.Food.Value >= Currency.MaxFood)
        {
            FoodFillImage.FillAmount = 1f;
            return;
        }
        _fillFoodTween.Kill();
        FoodFillImage.FillAmount = 0f;
        _fillFoodTween = FoodFillImage.FillTo(1f, Currency.FoodRestoreTime);
    }

    private void OnPlusPressed()
    {
        PlaySound.Click();
        // A finger holding an inventory slot means a drag, not a visit to the store; the inventory joins this test.
        OpenGeneralShop?.Invoke(Type);
        AnalyticsManager.FirstClick((AnalyticsManager.FirstClickButtons)((int)Type + 7));
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => ForceUpdateTextField();

    [StaticReset]
    internal static void ResetStatics() => OpenGeneralShop = null;
}
