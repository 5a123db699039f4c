using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Helmets;

/// <summary>Doubles the hero's coin rewards while the helmet is worn; taken back once, at loss or destruction.</summary>
public class HelmetDoubleCoins : SceneComponent
{
    [NotCloned]
    private HelmetController? _helmet;

    [NotCloned]
    private bool _isRemoved;

    protected override void OnCreate()
    {
        _helmet = GetComponent<HelmetController>();
        if (_helmet is not null)
        {
            _helmet.OnHelmetLose += Remove;
        }
        EventsPlayer.MoneyMultiplier += 1f;
    }

    private void Remove()
    {
        if (_isRemoved)
        {
            return;
        }
        _isRemoved = true;
        EventsPlayer.MoneyMultiplier -= 1f;
    }

    protected override void OnDestroyed()
    {
        if (_helmet is not null)
        {
            _helmet.OnHelmetLose -= Remove;
        }
        Remove();
    }
}
