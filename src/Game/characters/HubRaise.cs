/*
 * Raises events one subscriber at a time, with the try inside the loop so that a failure ends that
 * subscriber's call and not the whole raise. The overloads differ only in the number of arguments
 * they pass on. Subscribers run synchronously in the order they were added, and the raiser gets
 * control back after the last one.
 */
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Characters;

/// <summary>
/// Calls each subscriber of a hub event in turn. A subscriber that throws is logged and the next one still runs: a
/// failing death listener must not keep the spawner from counting the death, or the wave never ends.
/// </summary>
internal static class HubRaise
{
    /// <summary>
    /// An event without subscribers is null and returns at once. The name serves only the log
    /// entry, to tell which event's subscriber failed.
    /// </summary>
    public static void Raise(Action? handlers, string name)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                h();
            }
            catch (Exception e)
            {
                Log.Exception(e, name);
            }
        }
    }

    public static void Raise<T1>(Action<T1>? handlers, T1 a, string name)
    {
        if (handlers is null)
        {
            return;
        }
        // Delegates are immutable, so a subscriber that unsubscribes itself or another during the
        // raise changes the event for the next raise, not this list.
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                h(a);
            }
            catch (Exception e)
            {
                Log.Exception(e, name);
            }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b, string name)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                h(a, b);
            }
            catch (Exception e)
            {
                Log.Exception(e, name);
            }
        }
    }

    public static void Raise<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 a, T2 b, T3 c, string name)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                h(a, b, c);
            }
            catch (Exception e)
            {
                Log.Exception(e, name);
            }
        }
    }

    /// <summary>
    /// The fifth argument already takes the name e, so the caught exception is ex here.
    /// </summary>
    public static void Raise<T1, T2, T3, T4, T5>(Action<T1, T2, T3, T4, T5>? handlers, T1 a, T2 b, T3 c, T4 d, T5 e, string name)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                h(a, b, c, d, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, name);
            }
        }
    }
}
