using System.Text;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Messages;

/// <summary>
/// The global message bus. Each listener has an owner component: listeners of a disabled owner are skipped, those
/// of a destroyed owner are dropped at the next publish of their message.
/// </summary>
public static class Messenger
{
    private static readonly Dictionary<Message, List<EventData>> _eventTable = [];
    private static readonly List<Message> _permanentMessages = [];
    private static readonly Stack<List<Delegate>> _snapshots = new();

    /// <summary>Adds a handler without arguments.</summary>
    public static void AddListener(SceneComponent owner, Message message, Callback handler) => Add(owner, message, handler);

    /// <summary>Adds a handler with one argument.</summary>
    public static void AddListener<T>(SceneComponent owner, Message message, Callback<T> handler) => Add(owner, message, handler);

    /// <summary>Adds a handler with two arguments.</summary>
    public static void AddListener<T, U>(SceneComponent owner, Message message, Callback<T, U> handler) => Add(owner, message, handler);

    /// <summary>Adds a handler with three arguments.</summary>
    public static void AddListener<T, U, V>(SceneComponent owner, Message message, Callback<T, U, V> handler) =>
        Add(owner, message, handler);

    /// <summary>Removes every handler of <paramref name="owner"/> for <paramref name="message"/>.</summary>
    public static void RemoveListener(SceneComponent owner, Message message)
    {
        if (!_eventTable.TryGetValue(message, out var list))
        {
            return;
        }
        list.RemoveAll(e => e.EventMono == owner);
        if (list.Count == 0)
        {
            _eventTable.Remove(message);
        }
    }

    /// <summary>Publishes a message without arguments.</summary>
    public static void Broadcast(Message message)
    {
        var handlers = Snapshot(message);
        if (handlers is null)
        {
            return;
        }
        try
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                if (handlers[i] is Callback c)
                {
                    c();
                }
            }
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>Publishes a message with one argument.</summary>
    public static void Broadcast<T>(Message message, T arg1)
    {
        var handlers = Snapshot(message);
        if (handlers is null)
        {
            return;
        }
        try
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                if (handlers[i] is Callback<T> c)
                {
                    c(arg1);
                }
            }
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>Publishes a message with two arguments.</summary>
    public static void Broadcast<T, U>(Message message, T arg1, U arg2)
    {
        var handlers = Snapshot(message);
        if (handlers is null)
        {
            return;
        }
        try
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                if (handlers[i] is Callback<T, U> c)
                {
                    c(arg1, arg2);
                }
            }
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>Publishes a message with three arguments.</summary>
    public static void Broadcast<T, U, V>(Message message, T arg1, U arg2, V arg3)
    {
        var handlers = Snapshot(message);
        if (handlers is null)
        {
            return;
        }
        try
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                if (handlers[i] is Callback<T, U, V> c)
                {
                    c(arg1, arg2, arg3);
                }
            }
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>Keeps <paramref name="message"/> through <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(Message message) => _permanentMessages.Add(message);

    /// <summary>Removes the listeners of every message not marked permanent.</summary>
    public static void Cleanup()
    {
        var drop = new List<Message>();
        foreach (var message in _eventTable.Keys)
        {
            if (!_permanentMessages.Contains(message))
            {
                drop.Add(message);
            }
        }
        foreach (var message in drop)
        {
            _eventTable.Remove(message);
        }
    }

    /// <summary>Writes the listener table to the log.</summary>
    public static void PrintEventTable()
    {
        var sb = new StringBuilder("=== Messenger event table ===");
        foreach (var (message, list) in _eventTable)
        {
            sb.Append('\n').Append(message).Append(": ").Append(list.Count).Append(" listener(s)");
        }
        Log.Message(sb.ToString());
    }

    private static void Add(SceneComponent owner, Message message, Delegate handler)
    {
        if (!_eventTable.TryGetValue(message, out var list))
        {
            list = [];
            _eventTable.Add(message, list);
        }
        list.Add(new EventData(owner, handler));
    }

    // The handlers to call, taken before any runs so that a handler subscribing others does not reach them now.
    private static List<Delegate>? Snapshot(Message message)
    {
        if (!_eventTable.TryGetValue(message, out var list))
        {
            return null;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].EventMono.IsDestroyed)
            {
                list.RemoveAt(i);
            }
        }
        var handlers = _snapshots.Count > 0 ? _snapshots.Pop() : [];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].EventMono.Enabled)
            {
                handlers.Add(list[i].EventDelegate);
            }
        }
        return handlers;
    }

    private static void Return(List<Delegate> handlers)
    {
        handlers.Clear();
        _snapshots.Push(handlers);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _eventTable.Clear();
        _permanentMessages.Clear();
    }

    /// <summary>One listener: its owner and its handler.</summary>
    public sealed class EventData(SceneComponent eventMono, Delegate eventDelegate)
    {
        /// <summary>The owner component.</summary>
        public SceneComponent EventMono { get; } = eventMono;

        /// <summary>The handler.</summary>
        public Delegate EventDelegate { get; } = eventDelegate;
    }
}
