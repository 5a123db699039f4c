namespace Varnhold.Engine.Rendering;

/// <summary>A start colour: constant, between two colours, or from a gradient (by cycle position or at random).</summary>
public readonly record struct MinMaxColor(MinMaxColorMode Mode, Color ColorMin, Color ColorMax, Gradient? Gradient)
{
    /// <summary>One colour.</summary>
    public static implicit operator MinMaxColor(Color color) => new(MinMaxColorMode.Color, color, color, null);

    /// <summary>A random blend between two colours.</summary>
    public static MinMaxColor Between(Color a, Color b) => new(MinMaxColorMode.TwoColors, a, b, null);

    /// <summary>The gradient at a random position (blood colours).</summary>
    public static MinMaxColor RandomFrom(Gradient gradient) => new(MinMaxColorMode.RandomColor, Color.White, Color.White, gradient);

    /// <summary>The gradient over the system's cycle.</summary>
    public static MinMaxColor OverCycle(Gradient gradient) => new(MinMaxColorMode.Gradient, Color.White, Color.White, gradient);

    /// <summary>Picks a colour; <paramref name="cycle01"/> is the system's position in its duration.</summary>
    public Color Evaluate(Random random, float cycle01) => Mode switch
    {
        MinMaxColorMode.TwoColors => Color.Lerp(ColorMin, ColorMax, (float)random.NextDouble()),
        MinMaxColorMode.Gradient => Gradient?.Evaluate(cycle01) ?? ColorMin,
        MinMaxColorMode.RandomColor => Gradient?.Evaluate((float)random.NextDouble()) ?? ColorMin,
        _ => ColorMin,
    };
}
