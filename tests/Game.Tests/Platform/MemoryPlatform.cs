/*
 * Stands in for the operating system with a dictionary of file bytes and a set of folders, so that
 * a game can run without disk or network. Paths pass through Norm before they are used as keys,
 * and keys are compared with case. Files and folders are not linked: writes check that the parent
 * folder is in the set, while moving and deleting folders find their contents by path prefix. A
 * Socket asks the Answer delegate when it sends and hands the reply out when it receives.
 */
using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Engine.Platform;

namespace Varnhold.Game.Tests.Platform;

/// <summary>Platform services with no OS behind them: files in memory, a scripted time server, a recorded browser.</summary>
internal sealed class MemoryPlatform : IPlatformServices, IFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirs = new(StringComparer.Ordinal);

    public IFileSystem Files => this;
    public List<string> OpenedUrls { get; } = [];
    /// <summary>
    /// The default is 1 TiB, so space runs short only in a test that sets it.
    /// </summary>
    public long? FreeBytes { get; set; } = 1L << 40;

    /// <summary>What the datagram peer answers to each request, or null for silence.</summary>
    public Func<byte[], byte[]?> Answer { get; set; } = static _ => null;

    public IDatagramSocket OpenDatagram() => new Socket(this);
    public long? FreeDiskBytes(string folder) => FreeBytes;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public string Text(string path) => Encoding.UTF8.GetString(_files[Norm(path)]);

    /// <summary>
    /// Makes different spellings meet on one key: "/saves/../data/" becomes "/data".
    /// </summary>
    private static string Norm(string path) => Path.GetFullPath(path).TrimEnd('/');

    public bool FileExists(string path) => _files.ContainsKey(Norm(path));
    public bool DirectoryExists(string path) => _dirs.Contains(Norm(path));

    public void CreateDirectory(string path)
    {
        // Adds the folder and each parent below the root: "/a/b/c" also adds "/a/b" and "/a".
        for (var d = Norm(path); !string.IsNullOrEmpty(d) && d != "/"; d = Path.GetDirectoryName(d)!)
        {
            _dirs.Add(d);
        }
    }

    public void DeleteDirectory(string path)
    {
        var d = Norm(path);
        // The slash in the prefix keeps neighbours apart: deleting "/a/b" leaves "/a/bc" alone.
        _dirs.RemoveWhere(x => x == d || x.StartsWith(d + "/", StringComparison.Ordinal));
        foreach (var f in _files.Keys.Where(f => f.StartsWith(d + "/", StringComparison.Ordinal)).ToList())
        {
            _files.Remove(f);
        }
    }

    public void MoveDirectory(string from, string to)
    {
        string f = Norm(from), t = Norm(to);
        if (!_dirs.Contains(f) || _dirs.Contains(t))
        {
            throw new IOException("cannot move " + from + " to " + to);
        }
        foreach (var d in _dirs.Where(x => x == f || x.StartsWith(f + "/", StringComparison.Ordinal)).ToList())
        {
            _dirs.Remove(d);
            // Keeps the part after the old root: moving "/a" to "/x" turns "/a/b" into "/x/b".
            _dirs.Add(t + d[f.Length..]);
        }
        foreach (var file in _files.Keys.Where(x => x.StartsWith(f + "/", StringComparison.Ordinal)).ToList())
        {
            _files[t + file[f.Length..]] = _files[file];
            _files.Remove(file);
        }
    }

    /// <summary>
    /// Returns a copy, so a caller that edits the array does not change the stored file.
    /// </summary>
    public byte[] ReadAllBytes(string path) =>
        _files.TryGetValue(Norm(path), out var b) ? (byte[])b.Clone() : throw new FileNotFoundException(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        RequireFolder(path);
        _files[Norm(path)] = bytes.ToArray();
    }

    public void AppendAllText(string path, string text)
    {
        RequireFolder(path);
        // A file that does not exist counts as empty, so the first append creates it.
        _files[Norm(path)] = [.. _files.GetValueOrDefault(Norm(path), []), .. Encoding.UTF8.GetBytes(text)];
    }

    public void MoveFile(string from, string to, bool overwrite)
    {
        if (!overwrite && FileExists(to))
        {
            throw new IOException(to + " exists");
        }
        // Reading throws for a missing source, before anything has been changed.
        _files[Norm(to)] = ReadAllBytes(from);
        _files.Remove(Norm(from));
    }

    public void ReplaceFile(string from, string to, string backup)
    {
        // The old content must be saved before the move overwrites it, and the target has to
        // exist.
        _files[Norm(backup)] = ReadAllBytes(to);
        MoveFile(from, to, true);
    }

    public void DeleteFile(string path) => _files.Remove(Norm(path));

    public string[] GetFiles(string folder, string pattern)
    {
        var d = Norm(folder);
        // The pattern is escaped first and its wildcards are turned back after: "*.json" becomes
        // "^.*\.json$".
        var match = new Regex("^" + Regex.Escape(pattern).Replace("\\*", ".*").Replace("\\?", ".") + "$");
        var list = _files.Keys.Where(f => Path.GetDirectoryName(f) == d && match.IsMatch(Path.GetFileName(f))).ToArray();
        Array.Sort(list, StringComparer.Ordinal);
        return list;
    }

    private void RequireFolder(string path)
    {
        if (!DirectoryExists(Path.GetDirectoryName(Norm(path))!))
        {
            throw new DirectoryNotFoundException(path);
        }
    }

    private sealed class Socket(MemoryPlatform platform) : IDatagramSocket
    {
        private byte[]? _answer;

        public void Connect(string host, int port) => _answer = null;
        public void Send(ReadOnlySpan<byte> datagram) => _answer = platform.Answer(datagram.ToArray());

        public int Receive(Span<byte> buffer, int timeoutMilliseconds)
        {
            // Silence is reported at once as -1; the timeout is not waited out.
            if (_answer is null)
            {
                return -1;
            }
            // A longer answer is cut to the buffer. It also stays pending, so another Receive gets
            // it again until a Send, Connect or DiscardPending.
            var n = Math.Min(buffer.Length, _answer.Length);
            _answer.AsSpan(0, n).CopyTo(buffer);
            return n;
        }

        public void DiscardPending() => _answer = null;
        public void Dispose() { }
    }
}
