namespace Varnhold.Engine.Platform;

/// <summary>
/// File and folder operations on full paths. Failures throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>, as the OS reports them.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether a file exists at the path.</summary>
    bool FileExists(string path);

    /// <summary>Whether a folder exists at the path.</summary>
    bool DirectoryExists(string path);

    /// <summary>Creates the folder and its parents; nothing when it exists.</summary>
    void CreateDirectory(string path);

    /// <summary>Deletes the folder with everything in it; nothing when it does not exist.</summary>
    void DeleteDirectory(string path);

    /// <summary>Renames a folder; the target must not exist.</summary>
    void MoveDirectory(string from, string to);

    /// <summary>The whole file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk before returning.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Appends UTF-8 text to the file, creating it when missing.</summary>
    void AppendAllText(string path, string text);

    /// <summary>Renames a file, replacing the target when <paramref name="overwrite"/> is set.</summary>
    void MoveFile(string from, string to, bool overwrite);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step, keeping the replaced file as <paramref name="backup"/>.</summary>
    void ReplaceFile(string from, string to, string backup);

    /// <summary>Deletes the file; nothing when it does not exist.</summary>
    void DeleteFile(string path);

    /// <summary>The full paths of the files directly in the folder whose names match the pattern (* and ?), sorted.</summary>
    string[] GetFiles(string folder, string pattern);
}
