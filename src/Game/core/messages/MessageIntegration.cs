using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Messages;

/// <summary>Listening and publishing on the message bus from any component (the owner).</summary>
public static class MessageIntegration
{
    /// <summary>Adds a handler without arguments owned by <paramref name="owner"/>.</summary>
    public static void AddListener(this SceneComponent owner, Message message, Callback handler) =>
        Messenger.AddListener(owner, message, handler);

    /// <summary>Adds a handler with one argument.</summary>
    public static void AddListener<T>(this SceneComponent owner, Message message, Callback<T> handler) =>
        Messenger.AddListener(owner, message, handler);

    /// <summary>Adds a handler with two arguments.</summary>
    public static void AddListener<T, U>(this SceneComponent owner, Message message, Callback<T, U> handler) =>
        Messenger.AddListener(owner, message, handler);

    /// <summary>Adds a handler with three arguments.</summary>
    public static void AddListener<T, U, V>(this SceneComponent owner, Message message, Callback<T, U, V> handler) =>
        Messenger.AddListener(owner, message, handler);

    /// <summary>Removes every handler of the owner for the message.</summary>
    public static void RemoveListener(this SceneComponent owner, Message message) => Messenger.RemoveListener(owner, message);

    /// <summary>Publishes a message without arguments.</summary>
    public static void PublishMessage(this SceneComponent owner, Message message) => Messenger.Broadcast(message);

    /// <summary>Publishes a message with one argument.</summary>
    public static void PublishMessage<T>(this SceneComponent owner, Message message, T arg1) => Messenger.Broadcast(message, arg1);

    /// <summary>Publishes a message with two arguments.</summary>
    public static void PublishMessage<T, U>(this SceneComponent owner, Message message, T arg1, U arg2) =>
        Messenger.Broadcast(message, arg1, arg2);

    /// <summary>Publishes a message with three arguments.</summary>
    public static void PublishMessage<T, U, V>(this SceneComponent owner, Message message, T arg1, U arg2, V arg3) =>
        Messenger.Broadcast(message, arg1, arg2, arg3);
}
