using System.Globalization;
using Raylib_cs;
using Varnhold.Content.Scenes;
using Varnhold.Desktop;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Storage;

StartupMarks.Mark("main");
var options = DesktopOptions.Parse(args, out var error);
if (error is not null)
{
    // One line: the usage is --help's, not a refusal's.
    Console.Error.WriteLine(error);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.USAGE);
    return 0;
}
// Asked now, told after the cheaper checks: a wrong scene name or data folder is reported with or without a display.
var hasDisplay = DesktopStartup.FindDisplay(options);

// A named test scene never touches the player's own save: it runs on a throwaway folder unless told where.
// --level is a test option too: it plays on a throwaway copy of the save, which stays as it was.
var testScene = options.Scene is { } named && !int.TryParse(named, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
var showcase = options.DataDir is null && testScene;
var throwaway = showcase || options.Level is not null;
// The battle's test switches answer where no player's progress is at stake: a test scene, or a copy of the save.
var testRun = testScene || options.Level is not null;
string dataDir;
try
{
    dataDir = throwaway
        ? Directory.CreateTempSubdirectory("varnhold-showcase").FullName
        : Path.GetFullPath(options.DataDir ?? DataPaths.Default());
    if (!showcase && options.Level is not null)
    {
        DesktopStartup.CopySave(Path.GetFullPath(options.DataDir ?? DataPaths.Default()), dataDir);
    }
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine("The data folder " + (options.DataDir ?? DataPaths.Default()) + " cannot be written (" + e.Message + "); choose another with --data-dir");
    return options.DataDir is null ? 1 : 2;
}
DesktopPlatformServices.KeepFileSizeLimitFromKilling();
if (!throwaway)
{
    // A throwaway folder is gone before the profile would be written, and a new one has none to read.
    DesktopStartup.StartJitProfile(dataDir);
}
var fileLog = FileLogSink.TryOpen(Path.Combine(dataDir, "log.txt"), out var logError);
if (fileLog is null)
{
    // Saves cannot be kept either, so the game does not start on a data folder it cannot write. A folder named on
    // the command line is a bad option value (2); the default one failing is the machine's trouble (1).
    Console.Error.WriteLine("The data folder " + dataDir + " cannot be written (" + logError + "); choose another with --data-dir");
    return options.DataDir is null ? 1 : 2;
}
if (options.Screenshot is { } shotPath && !DesktopStartup.PrepareScreenshotFolder(shotPath))
{
    DesktopStartup.Finish(fileLog, throwaway, dataDir);
    return 2;
}
Log.AddSink(fileLog);
if (options.Skills is not null && !LoopSetUp.TestSwitchesAnswer(options, testRun))
{
    options.Notes.Add("--skills is ignored on your own save: add --developer, or play on a copy with --level");
}
foreach (var note in options.Notes)
{
    Console.Error.WriteLine(note);
}

var input = new RaylibInput(hasDisplay);
var setUp = LoopSetUp.Start(options, dataDir, input, testRun, out var registered);
var start = options.Scene ?? GameScenes.FIRST_SCENE;
var byIndex = int.TryParse(start, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index);
EngineLoop? loop = null;
// A scene named on the command line is checked before any window or sound device opens. The game's own first scene
// is always there, so a player's start-up sets the loop up while the window opens instead of before.
if (options.Scene is not null || !hasDisplay)
{
    // Only the registering is waited for: the save record and the rest load on while the window opens.
    var scenes = registered.GetAwaiter().GetResult().Scenes;
    if (byIndex ? !scenes.HasScene(index) : !scenes.HasScene(start))
    {
        loop = setUp.GetAwaiter().GetResult();
        Console.Error.WriteLine("Unknown scene '" + start + "'. Scenes: " +
                                string.Join(", ", loop.Scenes.Definitions.Select(d => d.BuildIndex >= 0 ? d.BuildIndex + " " + d.Name : d.Name)));
        loop.Dispose();
        input.Dispose();
        DesktopStartup.Finish(fileLog, throwaway, dataDir);
        return 2;
    }
    if (!hasDisplay)
    {
        loop = setUp.GetAwaiter().GetResult();
        // InitWindow aborts the process without a display; say why instead.
        Console.Error.WriteLine("No display found: set DISPLAY or run under xvfb-run");
        loop.Dispose();
        input.Dispose();
        DesktopStartup.Finish(fileLog, throwaway, dataDir);
        return 1;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// A scripted run (tests, screenshots) draws without multisampling: under software GL it is most of a frame's cost,
// and a script's pictures are read by their colours, not their edges.
Raylib.SetConfigFlags(options.Frames is null ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
StartupMarks.Mark("before-window");
Raylib.InitWindow(options.Width, options.Height, "Varnhold");
StartupMarks.Mark("window");
loop ??= setUp.GetAwaiter().GetResult();
// Escape is the game's back key; it must never close the window.
Raylib.SetExitKey(KeyboardKey.Null);
if (options.Fullscreen)
{
    Raylib.ToggleFullscreen();
}

var fonts = new FontSet();
var renderer = new RaylibRenderer(fonts);
StartupMarks.Mark("renderer");
RaylibAudio? audio = null;
loop.Renderer = renderer;
Raylib.SetTargetFPS(loop.Time.TargetFrameRate);
_ = byIndex ? loop.Scenes.LoadAsync(index) : loop.Scenes.LoadAsync(start);

StartupMarks.Watch(renderer, loop.Scenes);
const float SCRIPTED_FRAME_SECONDS = 1f / 60f;
var frame = 0;
var shown = false;
while (!loop.QuitRequested)
{
    if (options.Frames is { } limit && frame == limit - 1 && options.Screenshot is not null)
    {
        renderer.PendingScreenshot = options.Screenshot;
    }
    // The first frame puts the loading picture on the screen at once. The frames after it that only load the first
    // scene are neither held to the frame rate nor drawn (unless a picture of one is asked for): the picture stays
    // up meanwhile, and under a software renderer drawing it again would take cores from the scene being built. A
    // scripted run is never held to the frame rate: its frames count a sixtieth of a second each however fast they go.
    shown |= !loop.Scenes.IsLoading;
    Raylib.SetTargetFPS(shown && options.Frames is null ? loop.Time.TargetFrameRate : 0);
    loop.DrawsFrames = shown || frame == 0 || renderer.PendingScreenshot is not null;
    // A run with a frame limit is a script (tests, screenshots): each frame counts a sixtieth of a second, so
    // what happens at frame N does not depend on how fast or busy the machine is.
    loop.Frame(options.Frames is null ? Raylib.GetFrameTime() : SCRIPTED_FRAME_SECONDS);
    StartupMarks.FrameEnds();
    // The sound device opens once the first frame is on the screen: opening it can take longer than the frame
    // (a sound server to reach), and nothing plays before a scene is in.
    audio ??= OpenAudio(loop);
    if (!loop.DrawsFrames)
    {
        // The window still answers: its events are read as a drawn frame's end reads them. A frame that only
        // builds makes one of the font sizes, which the first scene's first drawn frame would make all at once.
        Raylib.PollInputEvents();
        fonts.LoadOne();
    }
    frame++;
    if (options.Frames is { } max && frame >= max)
    {
        break;
    }
}

loop.Quit();
loop.Dispose();
input.Dispose();
// Fonts and textures must go while the GL context still exists.
renderer.Dispose();
audio?.Dispose();
if (Raylib.IsAudioDeviceReady())
{
    Raylib.CloseAudioDevice();
}
Raylib.CloseWindow();
var status = 0;
if (options.Screenshot is { } written && !File.Exists(written))
{
    Console.Error.WriteLine("The screenshot was not written: " + written);
    status = 1;
}
DesktopStartup.Finish(fileLog, throwaway, dataDir);
return status;

static RaylibAudio OpenAudio(EngineLoop loop)
{
    Raylib.InitAudioDevice();
    if (!Raylib.IsAudioDeviceReady())
    {
        Log.Warning("No audio device: the game runs silent.");
    }
    var audio = new RaylibAudio();
    loop.AudioBackend = audio;
    StartupMarks.Mark("audio");
    return audio;
}
