using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// The classic and boss-fight modes' walk through a season: its 100 levels in ranges of 20, a new range every so
/// many waves (never past the last), and the list of waves drawn anew from the current range for every wave.
/// </summary>
internal sealed class ModeRanges
{
    private List<int> _availableLevels = [];
    private List<LevelsManager.WaveInfo>? _availableWaves;
    private List<List<int>> _ranges = [];
    private int _wavesToNextRange;
    private int _currentRange = -1;

    public int CurrentRange => _currentRange;

    public IReadOnlyList<int> AvailableLevels => _availableLevels;

    public List<LevelsManager.WaveInfo>? AvailableWaves => _availableWaves;

    /// <summary>Cuts the season's levels into ranges and starts the wave countdown of the first one.</summary>
    public void Create(int season, int wavesToNextRange)
    {
        _ranges = ModeWaves.Split(ModeWaves.SeasonLevels(season), ModeWaves.RANGE);
        _wavesToNextRange = wavesToNextRange;
    }

    /// <summary>The wave being played: the first entry, the list drawn first when it is empty.</summary>
    public LevelsManager.WaveInfo? Current(bool quickStart)
    {
        if (_availableWaves is not { Count: > 0 })
        {
            Generate(quickStart);
        }
        return _availableWaves!.Count == 0 ? null : _availableWaves[0];
    }

    /// <summary>The wave is over: it is dropped and counted, and the list is drawn anew (from the next range when its waves are played).</summary>
    public void Advance(int wavesToNextRange, bool quickStart)
    {
        if (_availableWaves is { Count: > 0 })
        {
            _availableWaves.RemoveAt(0);
        }
        _wavesToNextRange--;
        if (_wavesToNextRange <= 0)
        {
            _currentRange = Math.Min(_currentRange + 1, _ranges.Count - 1);
            _wavesToNextRange = wavesToNextRange;
        }
        Generate(quickStart);
    }

    private void Generate(bool quickStart)
    {
        if (_currentRange == -1)
        {
            _currentRange = 0;
        }
        _availableLevels = _ranges.Count == 0 ? [] : ModeWaves.NonBossLevels(_ranges[_currentRange]);
        _availableWaves = ModeWaves.Waves(_availableLevels);
        if (quickStart && _availableWaves.Count > 0)
        {
            ModeWaves.QuickStart(_availableWaves[0]);
        }
    }
}
