/*
 * Carries out file operations through .NET's File and Directory classes, keeping no state, so OS
 * exceptions reach the caller. Deleting a folder, writing bytes and listing files add steps of
 * their own to meet the interface's promises.
 */
using System.Text;

namespace Varnhold.Engine.Platform;

/// <summary>The OS file system.</summary>
public sealed class DesktopFileSystem : IFileSystem
{
    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public bool DirectoryExists(string path) => Directory.Exists(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <inheritdoc/>
    public void DeleteDirectory(string path)
    {
        // Directory.Delete throws on a missing folder, which callers may pass.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }
    }

    /// <inheritdoc/>
    public void MoveDirectory(string from, string to) => Directory.Move(from, to);

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <inheritdoc/>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // Create empties an existing file on opening, and FileShare.None keeps others from opening
        // it meanwhile.
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        // Passing true also flushes the OS's buffers to disk; disposing alone would not.
        fs.Flush(true);
    }

    /// <inheritdoc/>
    public void AppendAllText(string path, string text) => File.AppendAllText(path, text, Encoding.UTF8);

    /// <inheritdoc/>
    public void MoveFile(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    /// <inheritdoc/>
    public void ReplaceFile(string from, string to, string backup) => File.Replace(from, to, backup, ignoreMetadataErrors: true);

    /// <inheritdoc/>
    public void DeleteFile(string path) => File.Delete(path);

    /// <inheritdoc/>
    public string[] GetFiles(string folder, string pattern)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }
        var files = Directory.GetFiles(folder, pattern);
        // The OS guarantees no order. Ordinal sorting ignores culture and puts "B.txt" before
        // "a.txt".
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
