using Varnhold.Engine.Loop;

namespace Varnhold.Loot;

/// <summary>
/// The own random stream of the mines, the gift calendar and the dungeon windows, seeded from the engine's seed without drawing from it.
/// Their screens live on the level map and in the menus, where a draw from the engine's stream (a sound's clip,
/// volume and pitch, the flying coins) would change every fight played after them.
/// </summary>
public static class LootScreensRandom
{
    private static RandomSource? _source;
    private static EngineLoop? _loop;
    private static int _seed;

    /// <summary>The stream; a new engine loop or seed starts it again.</summary>
    public static RandomSource Source
    {
        get
        {
            var loop = EngineLoop.Current;
            var seed = loop.Random.Seed;
            if (_source is null || _loop != loop || _seed != seed)
            {
                (_loop, _seed) = (loop, seed);
                _source = new RandomSource(unchecked((seed * 37) + 0x4D1E));
            }
            return _source;
        }
    }

    /// <summary>Shared code run inside the returned scope draws from this stream.</summary>
    public static GameRandom.BorrowScope Use() => GameRandom.Borrow(Source);

    [StaticReset]
    internal static void ResetStatics()
    {
        _source = null;
        _loop = null;
        _seed = 0;
    }
}
