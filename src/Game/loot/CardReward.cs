using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;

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

    /// <summary>A picked card stops squashing on presses: its scale now belongs to the pick and the won row.</summary>
    public void RemovePressAnimation()
    {
        if (GetComponent<ButtonExtended>() is { } press)
        {
            press.Enabled = false;
            Destroy(press);
        }
        Transform.KillTweens();
    }

    public void InitCardUI(BossLoot.Items entry)
    {
        LootCardUI?.Init(entry);
        LootCardUI?.ToggleLootedGO(false);
    }

    /// <summary>Turns the card over in two halves, swapping the faces in between.</summary>
    public void FlipCard(Action? callback)
    {
        _isFlipping = true;
        // The faces narrow and widen, not the card: the card's own scale belongs to the pick and the won row.
        var shown = (_isFlipped ? Front : Back)?.Transform;
        if (shown is null)
        {
            Swap(callback);
            return;
        }
        shown.ScaleTo(new Vector3(0f, 1f, 1f), 0.175f).SetUpdate(true).LinkTo(this).OnComplete(() =>
        {
            shown.LocalScale = Vector3.One;
            var next = (_isFlipped ? Back : Front)?.Transform;
            Swap(null);
            if (next is null)
            {
                Done(callback);
                return;
            }
            next.LocalScale = new Vector3(0f, 1f, 1f);
            next.ScaleTo(Vector3.One, 0.175f).SetUpdate(true).LinkTo(this).OnComplete(() => Done(callback));
        });
    }

    private void Swap(Action? callback)
    {
        _isFlipped = !_isFlipped;
        Front?.SetActive(_isFlipped);
        Back?.SetActive(!_isFlipped);
        if (callback is not null)
        {
            Done(callback);
        }
    }

    private void Done(Action? callback)
    {
        _isFlipping = false;
        callback?.Invoke();
    }

    private void OnPressed() => CardsController?.OnCardPickHandle(this);
}
