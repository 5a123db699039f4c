using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

/// <summary>Signs, digits, and numbers cleaned out of free text.</summary>
public static partial class NumbersExtensions
{
    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>The value times +1 or −1, each with chance one half.</summary>
    public static float WithRandomSign(this float value) => GameRandom.Range(0, 2) == 0 ? value : -value;

    /// <summary>The value times +1 or −1, each with chance one half.</summary>
    public static int WithRandomSign(this int value) => GameRandom.Range(0, 2) == 0 ? value : -value;

    /// <summary>The decimal digit at position <paramref name="digit"/> from the right, 1 being the units.</summary>
    public static int GetLeastSignificantDigit(this int number, int digit)
    {
        for (var i = 1; i < digit; i++)
        {
            number /= 10;
        }
        return number % 10;
    }

    /// <summary>The leading decimal digit; a number below 10 comes back unchanged.</summary>
    public static int GetFirstDigit(this int n)
    {
        while (n >= 10)
        {
            n /= 10;
        }
        return n;
    }

    /// <summary>The remainder of division by 10 (negative for a negative number).</summary>
    public static int GetLastDigit(this int n) => n % 10;

    /// <summary>
    /// The digits of the text read as an int, every other character (the minus sign too) dropped; 0 when none are left.
    /// Throws <see cref="OverflowException"/> when the digits do not fit an int.
    /// </summary>
    public static int CleanInt(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        var digits = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c is >= '0' and <= '9')
            {
                digits.Append(c);
            }
        }
        return digits.Length == 0 ? 0 : int.Parse(digits.ToString(), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The first signed decimal number in the text ("12", "-3.5", "+.25"), 0 when there is none. The point is always
    /// the decimal separator, whatever the player's culture, so saved and remote texts read the same everywhere.
    /// </summary>
    public static float CleanFloat(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        var match = FloatPattern().Match(text);
        return match.Success ? float.Parse(match.Value, NumberStyles.Float, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>The value truncated toward zero through an int.</summary>
    public static float ToInt(this float value) => (int)value;

    /// <summary>The value cut toward zero after <paramref name="precision"/> decimal places.</summary>
    public static decimal TruncateDecimal(this decimal value, int precision)
    {
        var step = 1m;
        for (var i = 0; i < precision; i++)
        {
            step *= 10m;
        }
        return Math.Truncate(value * step) / step;
    }

    /// <summary>1 for a value above 0, otherwise −1 (0 gives −1).</summary>
    public static float GetSign(this float value) => value > 0 ? 1 : -1;

    /// <summary>Bytes to megabytes (divided by 2^20).</summary>
    public static float ByteToMegabyte(this float bytes) => bytes / 1048576f;

    [GeneratedRegex("[-+]?[0-9]*\\.?[0-9]+", RegexOptions.CultureInvariant)]
    private static partial Regex FloatPattern();
}
