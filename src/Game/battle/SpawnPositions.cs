/*
 * Cuts the span from minX to maxX into columns, shuffles them and returns a point in the first
 * whose box holds no collider outside two ignored layers. The lists are static buffers reused by
 * each call, so their contents last only until the next one.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>Finds a free place in the air for a flying enemy: a 5-unit column with nothing in it.</summary>
public static class SpawnPositions
{
    private const float COLUMN = 5f;
    private const float HEIGHT = 15f;
    private static readonly List<float> _columns = [];
    private static readonly List<Collider2D> _hits = [];

    [StaticReset]
    internal static void ResetStatics()
    {
        _columns.Clear();
        _hits.Clear();
    }

    public static bool GetFreePosition(out Vector2 position, float minX, float maxX, float minY, float maxY)
    {
        _columns.Clear();
        // From 0 to 12 the starts are 0, 5 and 10, so the last column reaches past maxX to 15. An
        // empty range gives no column and the result is false.
        for (var c = minX; c < maxX; c += COLUMN)
        {
            _columns.Add(c);
        }
        _columns.Shuffle();
        var mask = ~Layers.GetMask("ProjectilesTriggers", "Background");
        for (var i = 0; i < _columns.Count; i++)
        {
            var c = _columns[i];
            var centre = new Vector2(c + COLUMN / 2f, minY + HEIGHT / 2f);
            if (Physics2D.OverlapBox(centre, new Vector2(COLUMN, HEIGHT), 0f, _hits, mask) == 0)
            {
                position = new Vector2(c + COLUMN / 2f, GameRandom.Range(minY, maxY));
                return true;
            }
        }
        position = Vector2.Zero;
        return false;
    }
}
