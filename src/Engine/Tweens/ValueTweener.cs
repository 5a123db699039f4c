namespace Varnhold.Engine.Tweens;

/// <summary>
/// A number from one value to another, handed to a callback. It holds the number itself and is its own context, so a
/// value tween comes from the pool like any other and allocates nothing.
/// </summary>
internal sealed class ValueTweener : Tweener<float, FloatMath>
{
    internal float Value;
    internal Action<float>? OnValue;

    internal override void Reset()
    {
        base.Reset();
        Value = 0f;
        OnValue = null;
    }

    internal void Deliver(float v)
    {
        Value = v;
        OnValue!(v);
    }
}
