using Varnhold.Engine.Platform;

namespace Varnhold.Engine.Tests.Storage;

/// <summary>The OS file system with chosen operations failing the way a full disk or a locked file makes them fail.</summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly DesktopFileSystem _os = new();

    /// <summary>Writes to a path ending in this write half the bytes and then throw <see cref="WriteFault"/>.</summary>
    public string? FailWritesTo { get; set; }

    public Exception WriteFault { get; set; } = new IOException("No space left on device");

    /// <summary>Reads of a path ending in this throw <see cref="ReadFault"/>.</summary>
    public string? FailReadsOf { get; set; }

    public Exception ReadFault { get; set; } = new UnauthorizedAccessException("Access to the path is denied.");

    public bool FileExists(string path) => _os.FileExists(path);
    public bool DirectoryExists(string path) => _os.DirectoryExists(path);
    public void CreateDirectory(string path) => _os.CreateDirectory(path);
    public void DeleteDirectory(string path) => _os.DeleteDirectory(path);
    public void MoveDirectory(string from, string to) => _os.MoveDirectory(from, to);

    public byte[] ReadAllBytes(string path) =>
        FailReadsOf is not null && path.EndsWith(FailReadsOf, StringComparison.Ordinal) ? throw ReadFault : _os.ReadAllBytes(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (FailWritesTo is not null && path.EndsWith(FailWritesTo, StringComparison.Ordinal))
        {
            _os.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw WriteFault;
        }
        _os.WriteAllBytes(path, bytes);
    }

    public void AppendAllText(string path, string text) => _os.AppendAllText(path, text);
    public void MoveFile(string from, string to, bool overwrite) => _os.MoveFile(from, to, overwrite);
    public void ReplaceFile(string from, string to, string backup) => _os.ReplaceFile(from, to, backup);
    public void DeleteFile(string path) => _os.DeleteFile(path);
    public string[] GetFiles(string folder, string pattern) => _os.GetFiles(folder, pattern);
}
