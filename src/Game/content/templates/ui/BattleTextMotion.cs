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

    // A headshot shows one of these on every hit: its callbacks and lists are made once, not per show.
    [NotCloned]
    private Vector3 _start;

    [NotCloned]
    private PopupController? _popup;

    [NotCloned]
    private Action? _finished;

    [NotCloned]
    private readonly List<WorldText> _texts = [];

    [NotCloned]
    private readonly List<WorldText> _allTexts = [];

    [NotCloned]
    private readonly List<Color> _colours = [];

    [NotCloned]
    private readonly List<Action<float>> _fades = [];

    protected override void OnActivated() => _pending = true;

    protected override void OnLateTick()
    {
        if (!_pending)
        {
            return;
        }
        _pending = false;
        _popup = GetComponent<PopupController>();
        _start = Transform.LocalPosition;
        Transform.LocalScale = new Vector3(0.3f);
        UiMotion.ScaleTo(this, Transform, Vector3.One, 0.2f, Ease.OutBack, false);
        _finished ??= Finished;
        UiMotion.MoveLocalTo(this, Transform, _start + new Vector3(0, Rise, 0), Duration, Ease.OutSine, false, 0f, _finished);
        _texts.Clear();
        SceneObject.GetComponentsInChildren(_texts);
        _colours.Clear();
        for (var i = 0; i < _texts.Count; i++)
        {
            _colours.Add(_texts[i].Color);
            while (_fades.Count <= i)
            {
                _fades.Add(FadeOf(_fades.Count));
            }
            UiMotion.Value(this, _texts[i], Duration * 0.4f, Duration * 0.6f, false, Ease.Linear, _fades[i]);
        }
    }

    // The text at this place in the list of the current show fades from the colour it had when the show began.
    private Action<float> FadeOf(int index) => t => _texts[index].Color = _colours[index] with { A = _colours[index].A * (1f - t) };

    private void Finished()
    {
        Transform.LocalPosition = _start;
        RestoreColours();
        _popup?.ReturnToStack();
    }

    private void RestoreColours()
    {
        _allTexts.Clear();
        SceneObject.GetComponentsInChildren(_allTexts, true);
        for (var i = 0; i < _allTexts.Count; i++)
        {
            _allTexts[i].Color = _allTexts[i].Color with { A = 1f };
        }
    }
}
