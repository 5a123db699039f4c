/*
 * Checks RandomSource for its range ends and repeatability, and GameRandom for lending its draws
 * to another source. Both tests work with twins: two sources with the same seed must give equal
 * numbers as long as they make the same draws in the same order.
 */
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Tests.Loop;

public class RandomSourceTests
{
    [Fact]
    public void Ranges_respect_their_ends_and_seeds_repeat()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        bool sawTop = false, sawBottom = false;
        for (var i = 0; i < 20000; i++)
        {
            // The upper end is exclusive for integers, so 0, 1 and 2 can come up.
            var n = a.Range(0, 3);
            Assert.InRange(n, 0, 2);
            Assert.Equal(n, b.Range(0, 3));
            var f = a.Range(0f, 1f);
            // Drawn only to keep b level with a; leaving it out would shift the numbers compared
            // in the next round.
            b.Range(0f, 1f);
            Assert.InRange(f, 0f, 1f);
            var p = a.InsideUnitCircle;
            _ = b.InsideUnitCircle;
            Assert.True(p.Length() <= 1.0001f);
            sawTop |= n == 2;
            sawBottom |= n == 0;
        }
        Assert.True(sawTop && sawBottom);
        // An empty range returns its lower end.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void A_borrowed_source_takes_the_draws_and_the_engine_s_sequence_goes_on_after_it()
    {
        using var host = new EngineHost();
        GameRandom.Reseed(3);
        var engine = new RandomSource(3);
        var own = new RandomSource(40);
        var ownCopy = new RandomSource(40);
        Assert.Equal(engine.Range(0, 1000), GameRandom.Range(0, 1000));
        using (GameRandom.Borrow(own))
        {
            Assert.Equal(ownCopy.Range(0, 1000), GameRandom.Range(0, 1000));
            using (GameRandom.Borrow(new RandomSource(5)))
            {
                _ = GameRandom.Value;
            }
            // Leaving the inner loan returns to own, not to the engine's source, and own continues
            // with its second draw.
            Assert.Equal(ownCopy.Value, GameRandom.Value);
        }
        Assert.Equal(engine.Range(0, 1000), GameRandom.Range(0, 1000));
    }
}
