/*
 * Covers the helpers for random picks, shuffling, containment, moving and counting in lists,
 * arrays and dictionaries. The random tests either reseed the shared GameRandom to compare two
 * draws, or draw so often that missing an allowed element is practically impossible. Others check
 * whether a helper changes the collection it is given or leaves it alone, which callers depend on.
 */
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Core;

public sealed class CollectionsExtensionsTests : IDisposable
{
    /// <summary>
    /// The numbers lie far apart, so a draw over the numeric range instead of the declared members
    /// would add values beyond the three expected.
    /// </summary>
    private enum Spread { A = 1, B = 50, C = 1000 }

    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_value_of_an_empty_list_is_default_and_draws_nothing()
    {
        GameRandom.Reseed(7);
        Assert.Null(new List<string>().RandomValue());
        // This draw follows the empty pick, the later one follows only the reseed. They are equal
        // only if the empty pick took no number from the generator.
        var afterEmpty = GameRandom.Range(0, 1000);
        GameRandom.Reseed(7);
        Assert.Equal(afterEmpty, GameRandom.Range(0, 1000));
        Assert.Equal("only", new[] { "only" }.RandomValue());
    }

    [Fact]
    public void Random_value_respects_the_start_index_and_reaches_every_allowed_element()
    {
        int[] items = [0, 1, 2, 3, 4];
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Each draw picks one of 3 elements, so the chance of missing a given one in 200 draws
            // is (2/3)^200.
            seen.Add(items.RandomValue(2));
        }
        Assert.Equal([2, 3, 4], seen.Order());
    }

    [Fact]
    public void Random_enum_value_reaches_every_declared_value()
    {
        var seen = new HashSet<Spread>();
        for (var i = 0; i < 100; i++)
        {
            seen.Add(CollectionsExtensions.RandomEnumValue<Spread>());
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Shuffle_is_an_in_place_permutation_returning_the_same_instance()
    {
        var list = Enumerable.Range(0, 20).ToList();
        Assert.Same(list, list.Shuffle());
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // A shuffle may legally return the starting order, but for 20 elements that is one case in
        // 20!.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        var one = new[] { 9 };
        Assert.Same(one, one.Shuffle());
        Assert.Equal([9], one);
    }

    [Fact]
    public void Random_elements_take_at_most_the_count_and_leave_the_source_alone()
    {
        int[] source = [1, 2, 3];
        // Asking for 5 of 3 elements gives all 3, sorted here because the order of the picks is
        // not fixed.
        Assert.Equal([1, 2, 3], source.GetRandomElements(5).Order());
        Assert.Empty(source.GetRandomElements(0));
        // The source values differ, so two distinct results prove that no element was picked
        // twice.
        Assert.Equal(2, source.GetRandomElements(2).Distinct().Count());
        Assert.Equal([1, 2, 3], source);
    }

    [Fact]
    public void Contains_all_and_any()
    {
        Assert.True(new[] { 1, 2, 2, 3 }.ContainsAll([2, 3]));
        Assert.False(new[] { 1, 2 }.ContainsAll([2, 3]));
        // For an empty list of wanted items, ContainsAll is true and ContainsAny is false.
        Assert.True(new[] { 1 }.ContainsAll([]));
        Assert.False(new[] { 1 }.ContainsAny([]));
        Assert.True(new[] { 1, 5 }.ContainsAny([7, 5]));
    }

    [Fact]
    public void Moves_removals_and_counts()
    {
        var counts = new Dictionary<string, int> { ["kills"] = 4 };
        counts.Increment("kills");
        // A missing key counts as 0, so its first increment stores 1.
        counts.Increment("shots");
        Assert.Equal(5, counts["kills"]);
        Assert.Equal(1, counts["shots"]);

        var front = new List<char> { 'a', 'b', 'c' };
        front.MoveItemAtIndexToFront(2);
        Assert.Equal(['c', 'a', 'b'], front);
        var back = new List<char> { 'a', 'b', 'c' };
        back.MoveItemAtIndexToBack(0);
        Assert.Equal(['b', 'c', 'a'], back);

        char[] array = ['a', 'b', 'c', 'd'];
        // The element goes from index 3 to index 1, and those between shift right by one: b from 1
        // to 2, c from 2 to 3.
        array.MoveWithinArray(3, 1);
        Assert.Equal(['a', 'd', 'b', 'c'], array);

        char[] source = ['a', 'b', 'c'];
        // On an array, RemoveAt returns a shorter new one; the next check shows the source
        // unchanged.
        Assert.Equal(['a', 'c'], source.RemoveAt(1));
        Assert.Equal(['a', 'b', 'c'], source);
        Assert.Equal(['b', 'c'], source.SubArray(1, 2));
    }
}
