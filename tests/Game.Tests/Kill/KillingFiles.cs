using System.Diagnostics;
using Varnhold.Engine.Platform;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// The OS files under the preference store, counting the saves that land; it kills the process the moment the save
/// numbered <see cref="KillAfterSave"/> has become the live file, before the game runs another line.
/// </summary>
internal sealed class KillingFiles(IFileSystem inner, string prefsFile) : IFileSystem
{
    public int Saves { get; private set; }

    public int KillAfterSave { get; set; }

    private void Landed(string to)
    {
        if (to != prefsFile)
        {
            return;
        }
        Saves++;
        if (Saves == KillAfterSave)
        {
            Process.GetCurrentProcess().Kill();
        }
    }

    public bool FileExists(string path) => inner.FileExists(path);

    public bool DirectoryExists(string path) => inner.DirectoryExists(path);

    public void CreateDirectory(string path) => inner.CreateDirectory(path);

    public void DeleteDirectory(string path) => inner.DeleteDirectory(path);

    public void MoveDirectory(string from, string to) => inner.MoveDirectory(from, to);

    public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => inner.WriteAllBytes(path, bytes);

    public void AppendAllText(string path, string text) => inner.AppendAllText(path, text);

    public void MoveFile(string from, string to, bool overwrite)
    {
        inner.MoveFile(from, to, overwrite);
        Landed(to);
    }

    public void ReplaceFile(string from, string to, string backup)
    {
        inner.ReplaceFile(from, to, backup);
        Landed(to);
    }

    public void DeleteFile(string path) => inner.DeleteFile(path);

    public string[] GetFiles(string folder, string pattern) => inner.GetFiles(folder, pattern);
}
