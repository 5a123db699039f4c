using Varnhold.Engine.Loop;
using Varnhold.Inventory;

namespace Varnhold.UI.Effects;

/// <summary>The shine of legendary things: a sweep with a randomly picked length, first delay and pause.</summary>
public class ShineEffect : UIShiny
{
    public bool AutoSetSettings;
    public float MinDuration = 1f;
    public float MaxDuration = 2f;
    public float MinStartDelay = 1f;
    public float MaxStartDelay = 2f;
    public float MinBetweenDelay = 3f;
    public float MaxBetweenDelay = 5f;

    private bool _isInitialized;

    /// <summary>Starts the shine with fresh random settings.</summary>
    public void Init()
    {
        Enabled = true;
        SetSettings();
        Play = true;
        _isInitialized = true;
    }

    /// <summary>Shines only for a legendary item; anything else switches the shine off.</summary>
    public void Init(Outfit outfit)
    {
        if (outfit.RarityLevel == ItemRarity.Legendary)
        {
            Init();
        }
        else
        {
            Enabled = false;
        }
    }

    public void SetSettings()
    {
        Duration = GetDuration();
        InitialPlayDelay = GetStartDelay();
        DelayBetweenLoops = GetBetweenDelay();
    }

    public float GetDuration() => GameRandom.Range(MinDuration, MaxDuration);

    public float GetStartDelay() => GameRandom.Range(MinStartDelay, MaxStartDelay);

    public float GetBetweenDelay() => GameRandom.Range(MinBetweenDelay, MaxBetweenDelay);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AutoSetSettings)
        {
            Init();
        }
    }

    protected override void OnDeactivated()
    {
        if (_isInitialized)
        {
            base.OnDeactivated();
        }
    }
}
