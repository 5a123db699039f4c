using System.Text;
using Varnhold.Core;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Debug;

/// <summary>
/// The developer console: backquote opens it under the developer switch, Escape or backquote closes it. A typed
/// line runs through <see cref="ConsoleRegistry"/> and its answer goes to the log; PageUp and PageDown scroll the
/// log. While open it holds the keyboard and its backdrop takes the pointer, so the game below gets neither.
/// </summary>
public sealed class DeveloperConsole : SceneComponent
{
    public const int MAX_LOG_LINES = 200;
    public const int MAX_INPUT = 200;

    public SceneObject? Panel;
    public Text? InputText;
    public Text? LogText;
    public int VisibleLines = 14;

    private static DeveloperConsole? _instance;

    private readonly List<string> _log = [];
    private readonly StringBuilder _input = new();
    private int _scroll;

    /// <summary>Whether the console is open.</summary>
    public static bool IsOpen => _instance is { Panel.ActiveSelf: true };

    /// <summary>The console that answers the key.</summary>
    public static DeveloperConsole? Instance => _instance;

    /// <summary>The log, oldest first.</summary>
    public IReadOnlyList<string> Lines => _log;

    protected override void OnCreate()
    {
        _instance = this;
        Panel?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnTick()
    {
        if (Panel is null)
        {
            return;
        }
        if (!Panel.ActiveSelf)
        {
            if (Settings.DeveloperMode && GameInput.GetKeyDown(Key.Backquote))
            {
                Open();
            }
            return;
        }
        if (GameInput.GetCapturedKeyDown(Key.Escape) || GameInput.GetCapturedKeyDown(Key.Backquote))
        {
            Close();
            return;
        }
        var changed = Type(GameInput.TypedText);
        if (GameInput.GetCapturedKeyDown(Key.Backspace) && _input.Length > 0)
        {
            _input.Length--;
            changed = true;
        }
        if (GameInput.GetCapturedKeyDown(Key.Enter))
        {
            Submit();
            changed = true;
        }
        if (GameInput.GetCapturedKeyDown(Key.PageUp))
        {
            Scroll(VisibleLines - 1);
        }
        if (GameInput.GetCapturedKeyDown(Key.PageDown))
        {
            Scroll(1 - VisibleLines);
        }
        if (changed)
        {
            ShowInput();
        }
    }

    public void Open()
    {
        Panel?.SetActive(true);
        GameInput.CaptureKeyboard();
        ShowInput();
        ShowLog();
    }

    public void Close()
    {
        Panel?.SetActive(false);
        GameInput.ReleaseKeyboard();
    }

    /// <summary>Runs a line as if typed and entered, and logs it with its answer.</summary>
    public void Run(string line)
    {
        AddLine("> " + line);
        var answer = ConsoleRegistry.Execute(line);
        foreach (var part in answer.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            AddLine(part);
        }
        _scroll = 0;
        ShowLog();
    }

    private bool Type(string typed)
    {
        var changed = false;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            // The backquote is the console's own key, and the log line has no room for control characters.
            if (c == '`' || char.IsControl(c) || _input.Length >= MAX_INPUT)
            {
                continue;
            }
            _input.Append(c);
            changed = true;
        }
        return changed;
    }

    private void Submit()
    {
        var line = _input.ToString().Trim();
        _input.Clear();
        if (line.Length > 0)
        {
            Run(line);
        }
    }

    private void AddLine(string line)
    {
        // The game's log keeps what was typed and answered after the console's own lines scroll away.
        Log.Message("Console: " + line);
        _log.Add(line);
        if (_log.Count > MAX_LOG_LINES)
        {
            _log.RemoveAt(0);
        }
    }

    private void Scroll(int lines)
    {
        _scroll = Math.Clamp(_scroll + lines, 0, Math.Max(0, _log.Count - VisibleLines));
        ShowLog();
    }

    private void ShowInput()
    {
        if (InputText is not null)
        {
            InputText.Value = "> " + _input + "_";
        }
    }

    private void ShowLog()
    {
        if (LogText is null)
        {
            return;
        }
        var end = _log.Count - _scroll;
        var text = new StringBuilder();
        for (var i = Math.Max(0, end - VisibleLines); i < end; i++)
        {
            text.Append(_log[i]).Append('\n');
        }
        LogText.Value = text.ToString();
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
