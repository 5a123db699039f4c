using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Helmets;

/// <summary>
/// A bonus a helmet gives its wearer while worn. The bonus is taken back exactly once: when the helmet is lost, or
/// when it is destroyed while still worn.
/// </summary>
public abstract class HelmetExtension : SceneComponent
{
    [NotCloned]
    public HelmetController? Helmet;

    [NotCloned]
    public Character? Character;

    [NotCloned]
    private bool _handled;

    protected override void OnCreate()
    {
        Helmet = GetComponent<HelmetController>();
        // The helmet finds its wearer in its own creation; read it from there, or look up directly when it runs later.
        Character = Helmet?.Owner ?? GetComponentInParent<Character>(true);
    }

    protected override void OnFirstFrame()
    {
        if (Helmet is not null)
        {
            Helmet.OnHelmetLose += HandleLose;
            Helmet.OnHelmetHit += OnHit;
        }
    }

    private void HandleLose()
    {
        if (_handled)
        {
            return;
        }
        _handled = true;
        LoseHandle();
    }

    public abstract void LoseHandle();

    public virtual void OnHit()
    {
    }

    protected override void OnDestroyed()
    {
        if (Helmet is not null)
        {
            Helmet.OnHelmetLose -= HandleLose;
            Helmet.OnHelmetHit -= OnHit;
        }
        if (Character.IsAlive() && !_handled)
        {
            HandleLose();
        }
    }

    /// <summary>The share <paramref name="value"/> of <paramref name="fromValue"/> in percent, or the value itself.</summary>
    public static float GetNumericRestoreType(float fromValue, float value, bool numeric) => numeric ? fromValue / 100f * value : value;
}
