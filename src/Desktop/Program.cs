using System.Globalization;
using Raylib_cs;
using Varnhold.Content.Scenes;
using Varnhold.Desktop;
using Varnhold.Desktop.Backend;
using Varnhold.Desktop.Showcases;
using Varnhold.Desktop.Testing;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Storage;

var options = DesktopOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.USAGE);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.USAGE);
    return 0;
}
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
    string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    // InitWindow aborts the process without a display; say why instead.
    Console.Error.WriteLine("No display found: set DISPLAY or run under xvfb-run");
    return 1;
}

var dataDir = Path.GetFullPath(options.DataDir ?? DataPaths.Default());
DesktopPlatformServices.KeepFileSizeLimitFromKilling();
using var fileLog = FileLogSink.TryOpen(Path.Combine(dataDir, "log.txt"), out var logError);
if (fileLog is null)
{
    // Saves cannot be kept either, so the game does not start on a data folder it cannot write.
    Console.Error.WriteLine("The data folder " + dataDir + " cannot be written (" + logError + "); choose another with --data-dir");
    return 1;
}
Log.AddSink(fileLog);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(options.Width, options.Height, "Varnhold");
// Escape is the game's back key; it must never close the window.
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.InitAudioDevice();
if (!Raylib.IsAudioDeviceReady())
{
    Log.Warning("No audio device: the game runs silent.");
}
if (options.Fullscreen)
{
    Raylib.ToggleFullscreen();
}

var renderer = new RaylibRenderer(new FontSet());
var audio = new RaylibAudio();
var loop = new EngineLoop(new EngineOptions
{
    Seed = options.Seed ?? Environment.TickCount,
    Input = options.PressEscapeAt is { } escapeFrame
        ? new KeyPressAtFrameInput(new RaylibInput(), Key.Escape, escapeFrame)
        : new RaylibInput(),
    Renderer = renderer,
    Audio = audio,
    Preferences = new PreferenceStore(Path.Combine(dataDir, "prefs.json")),
    DataDirectory = dataDir,
    Platform = DesktopPlatformServices.Shared,
});
Raylib.SetTargetFPS(loop.Time.TargetFrameRate);

GameScenes.RegisterAll(loop.Scenes);
DesktopShowcases.RegisterAll(loop.Scenes);

var start = options.Scene ?? GameScenes.FIRST_SCENE;
var op = int.TryParse(start, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
    ? loop.Scenes.LoadAsync(index)
    : loop.Scenes.LoadAsync(start);
if (op is null)
{
    Console.Error.WriteLine("Unknown scene '" + start + "'. Scenes: " +
                            string.Join(", ", loop.Scenes.Definitions.Select(d => d.BuildIndex >= 0 ? d.BuildIndex + " " + d.Name : d.Name)));
    loop.Dispose();
    renderer.Dispose();
    audio.Dispose();
    Raylib.CloseWindow();
    return 2;
}

var frame = 0;
while (!loop.QuitRequested)
{
    if (options.Frames is { } limit && frame == limit - 1 && options.Screenshot is not null)
    {
        renderer.PendingScreenshot = options.Screenshot;
    }
    var targetFps = loop.Time.TargetFrameRate;
    Raylib.SetTargetFPS(targetFps);
    loop.Frame(Raylib.GetFrameTime());
    frame++;
    if (options.Frames is { } max && frame >= max)
    {
        break;
    }
}

loop.Quit();
loop.Dispose();
// Fonts and textures must go while the GL context still exists.
renderer.Dispose();
audio.Dispose();
if (Raylib.IsAudioDeviceReady())
{
    Raylib.CloseAudioDevice();
}
Raylib.CloseWindow();
return 0;
