using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>One card of the card pick: a back and a front that turn over, the front showing the card entry.</summary>
public sealed class CardReward : SceneComponent
{
    public Button? Button;
    public SceneObject? Back;
    public SceneObject? Front;
    public LootCardUI? LootCardUI;
    public CardsController? CardsController;

    private bool _isFlipping;
    private bool _isFlipped;

    public bool IsCardPicked { get; set; }

    public bool IsFlipping => _isFlipping;

    /// <summary>The front is up.</summary>
    public bool IsFlipped => _isFlipped;

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnFirstFrame() => Button?.OnClick.AddListener(OnPressed);

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnPressed);

    public void InitCardUI(BossLoot.Items entry)
    {
        LootCardUI?.Init(entry);
        LootCardUI?.ToggleLootedGO(false);
    }

    /// <summary>Turns the card over in two halves, swapping the faces in between.</summary>
    public void FlipCard(Action? callback)
    {
        _isFlipping = true;
        Transform.ScaleTo(new System.Numerics.Vector3(0f, Transform.LocalScale.Y, 1f), 0.175f).SetUpdate(true).LinkTo(this).OnComplete(() =>
        {
            _isFlipped = !_isFlipped;
            Front?.SetActive(_isFlipped);
            Back?.SetActive(!_isFlipped);
            Transform.ScaleTo(new System.Numerics.Vector3(Transform.LocalScale.Y, Transform.LocalScale.Y, 1f), 0.175f).SetUpdate(true).LinkTo(this)
                .OnComplete(() =>
                {
                    _isFlipping = false;
                    callback?.Invoke();
                });
        });
    }

    private void OnPressed() => CardsController?.OnCardPickHandle(this);
}
