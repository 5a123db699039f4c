/*
 * Pins the exact results of the number, text, time, enum and sorting extension methods, mostly at
 * their edges: null, empty, negative, overflowing and tied input. The tests are independent of one
 * another. Those that depend on culture switch the current culture and put the old one back in a
 * finally block, so a failed assertion cannot leak it into later tests.
 */
using System.Globalization;
using Varnhold.Core.Extensions;

namespace Varnhold.Game.Tests.Core;

public sealed class NumbersAndTextsTests
{
    [Theory]
    [InlineData("price: 12.5 coins", 12.5f)]
    [InlineData("-3.25", -3.25f)]
    [InlineData("+.5x", 0.5f)]
    [InlineData("7", 7f)]
    [InlineData("no digits", 0f)]
    [InlineData("", 0f)]
    [InlineData(null, 0f)]
    public void Clean_float_reads_the_point_as_decimal_separator_in_every_culture(string? text, float expected)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Russian uses a comma as decimal separator, so a parse that followed the current
            // culture would not read 12.5 from the first row.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
            Assert.Equal(expected, text.CleanFloat());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The minus sign is dropped like any other non-digit, so -45 gives 45, and text without digits
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("a1b2c3", 123)]
    [InlineData("-45", 45)]
    [InlineData("none", 0)]
    [InlineData(null, 0)]
    public void Clean_int_keeps_only_the_digits(string? text, int expected) => Assert.Equal(expected, text.CleanInt());

    [Fact]
    public void Clean_int_that_overflows_fails()
    {
        Assert.Throws<OverflowException>(() => "99999999999".CleanInt());
    }

    [Fact]
    public void Digits_and_signs()
    {
        Assert.Equal(4, 4821.GetFirstDigit());
        Assert.Equal(7, 7.GetFirstDigit());
        // Positions count from 1 at the right: in 4821, position 1 holds 1 and position 2 holds 2.
        Assert.Equal(2, 4821.GetLeastSignificantDigit(2));
        // The sign stays on the digit, as with the C# remainder: -47 % 10 is -7.
        Assert.Equal(-7, (-47).GetLastDigit());
        // Zero counts as negative here, unlike Math.Sign, which returns 0 for it.
        Assert.Equal(-1, 0f.GetSign());
        Assert.Equal(1, 0.1f.GetSign());
        Assert.Equal(-2f, (-2.9f).ToInt());
        Assert.Equal(1.23m, 1.2399m.TruncateDecimal(2));
        // Cuts towards zero; rounding down would give -1.24.
        Assert.Equal(-1.23m, (-1.2399m).TruncateDecimal(2));
        Assert.Equal(1f, 1048576f.ByteToMegabyte());
    }

    [Fact]
    public void Text_edits()
    {
        // The ellipsis comes on top of the limit: 12 characters are cut to 10, and the result has
        // 11.
        Assert.Equal("0123456789…", "0123456789AB".Truncate(10));
        Assert.Equal("0123456789", "0123456789".Truncate(10));
        Assert.Equal("abc", "abc".ReplaceFirst("x", "y"));
        Assert.Equal("a-b.c.", "a.b.c.".ReplaceFirst(".", "-"));
        Assert.Equal("a.b.c-", "a.b.c.".ReplaceLast(".", "-"));
        // Overwrites as many characters as the new text has: c and d become X and Y, and the
        // length stays 5.
        Assert.Equal("abXYe", "abcde".ReplaceAt(2, "XY"));
        Assert.Equal("bow", "Bow".ToLowerFirstChar());
        Assert.Equal("Bow", "bow".FirstCharToUpper());
        var empty = Assert.Throws<ArgumentException>(() => "".FirstCharToUpper());
        Assert.Equal("input", empty.ParamName);
        Assert.StartsWith("input cannot be empty", empty.Message);
        Assert.Throws<ArgumentNullException>(() => ((string)null!).FirstCharToUpper());
    }

    [Fact]
    public void Time_span_texts_drop_days_and_pad_to_two_digits_in_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            // One day, 2 hours, 3 minutes and 4 seconds. The day is left out and not turned into
            // hours, so 25 hours further down shows as 01.
            var span = new TimeSpan(1, 2, 3, 4);
            Assert.Equal("02:03:04", span.TimespanToMinSecs());
            Assert.Equal("03:04", span.TimespanToMinSecsOnly());
            Assert.Equal("02h 03m", span.TimespanToMin());
            Assert.Equal("01:00:05", new TimeSpan(25, 0, 5).TimespanToMinSecs());
            Assert.Equal("12:34", new TimeSpan(0, 12, 34).TimespanToMinSecsOnly());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Unix_timestamp_is_floored_to_whole_seconds()
    {
        // 1.9 seconds after the epoch, where rounding to the nearest second would give 2.
        var date = new DateTime(1970, 1, 1, 0, 0, 1, 900, DateTimeKind.Utc);
        Assert.Equal(1, date.ConvertToUnixTimestamp());
    }

    /// <summary>
    /// Two is declared after Ten, so declaration order and value order differ and the test can tell
    /// them apart.
    /// </summary>
    private enum Kind { Zero, One, Ten = 10, Two = 2 }

    [Fact]
    public void Enum_helpers_list_values_in_order_and_refuse_other_types()
    {
        Assert.Equal(4, ExtensionMethods.GetEnumSize<Kind>());
        Assert.Equal([Kind.Zero, Kind.One, Kind.Two, Kind.Ten], ExtensionMethods.GetEnumValues<Kind>());
        Assert.Equal("T must be an enumerated type", Assert.Throws<ArgumentException>(() => ExtensionMethods.GetEnumSize<int>()).Message);
        Assert.Equal("T must be of type System.Enum", Assert.Throws<ArgumentException>(() => ExtensionMethods.GetEnumValues<int>()).Message);
    }

    [Fact]
    public void Natural_sort_orders_by_length_then_name_and_keeps_ties_in_order()
    {
        var items = new List<(string Name, int Id)> { ("a10", 0), ("b2", 1), ("a2", 2), ("b2", 3) };
        var sorted = ExtensionMethods.Sort(items, static i => i.Name);
        // The two-character names come first: a2 (2), then both b2 in their input order (1, 3),
        // then the longer a10 (0). The check after it shows that the input list was not reordered.
        Assert.Equal([2, 1, 3, 0], sorted.Select(i => i.Id));
        Assert.Equal(0, items[0].Id);
    }
}
