using Varnhold.Engine.Audio;
using Varnhold.Engine.Input;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Loop;

/// <summary>What an engine loop is built with.</summary>
public sealed class EngineOptions
{
    /// <summary>The seed of the loop's random source.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Where input comes from; a <see cref="ScriptedInput"/> when null.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>The drawing backend; none when headless.</summary>
    public IRenderBackend? Renderer { get; init; }

    /// <summary>The audio device; silent when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The device preference store; an in-memory one when null.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The folder for the player's data (saves, logs).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The operating system's services; the desktop ones when null.</summary>
    public IPlatformServices? Platform { get; init; }
}
