namespace Varnhold.Engine.Physics;

/// <summary>Which contact or overlap hook a pair's step calls.</summary>
internal enum ContactEvent
{
    Begin,
    Stay,
    End,
}
