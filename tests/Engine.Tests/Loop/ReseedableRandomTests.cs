/*
 * Compares ReseedableRandom with the framework's seeded Random number by number. The reused
 * generator is first run on another seed, then reseeded, so state left over from before would show
 * up as a difference.
 */
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Tests.Loop;

public sealed class ReseedableRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456789)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_reseeded_stream_gives_the_numbers_of_a_new_seeded_random(int seed)
    {
        // 300 draws move the generator well away from its starting state.
        var reused = new ReseedableRandom(99);
        for (var i = 0; i < 300; i++)
        {
            reused.Next();
        }
        reused.Reseed(seed);
        // The seeds include int.MinValue, which has no positive int counterpart and so needs its
        // own handling when a seed is made positive.
        var fresh = new Random(seed);
        for (var i = 0; i < 500; i++)
        {
            Assert.Equal(fresh.Next(), reused.Next());
            Assert.Equal(fresh.Next(10), reused.Next(10));
            Assert.Equal(fresh.Next(-5, 5), reused.Next(-5, 5));
            // This span is wider than int.MaxValue and takes a different path in Random. A draw
            // too many or too few here would put the following calls out of step.
            Assert.Equal(fresh.Next(int.MinValue, int.MaxValue), reused.Next(int.MinValue, int.MaxValue));
            Assert.Equal(fresh.NextDouble(), reused.NextDouble());
            Assert.Equal(fresh.NextSingle(), reused.NextSingle());
        }
    }
}
