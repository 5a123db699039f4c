using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.UI;

/// <summary>The battle texts' own animation: pop up, rise and fade in game time, then go back to the pool.</summary>
public sealed class BattleTextMotion : SceneComponent
{
    public float Rise = 1.2f;
    public float Duration = 0.9f;
    private bool _pending;

    protected override void OnActivated() => _pending = true;

    protected override void OnLateTick()
    {
        if (!_pending)
        {
            return;
        }
        _pending = false;
        var popup = GetComponent<PopupController>();
        var start = Transform.LocalPosition;
        Transform.LocalScale = new Vector3(0.3f);
        UiMotion.ScaleTo(this, Transform, Vector3.One, 0.2f, Ease.OutBack, false);
        UiMotion.MoveLocalTo(this, Transform, start + new Vector3(0, Rise, 0), Duration, Ease.OutSine, false, 0f, () =>
        {
            Transform.LocalPosition = start;
            RestoreColours();
            popup?.ReturnToStack();
        });
        var texts = GetComponentsInChildren<WorldText>();
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var colour = text.Color;
            UiMotion.Value(this, text, Duration * 0.4f, Duration * 0.6f, false, Ease.Linear,
                t => text.Color = colour with { A = colour.A * (1f - t) });
        }
    }

    private void RestoreColours()
    {
        var texts = GetComponentsInChildren<WorldText>(true);
        for (var i = 0; i < texts.Count; i++)
        {
            texts[i].Color = texts[i].Color with { A = 1f };
        }
    }
}
