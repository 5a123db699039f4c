namespace Varnhold.Engine.Platform;

/// <summary>
/// What the game needs of the operating system: files, datagrams, free disk space and a web browser. The desktop
/// executable wires <see cref="DesktopPlatformServices"/>; tests hand in fakes, so the game runs without the OS.
/// </summary>
public interface IPlatformServices
{
    /// <summary>The file system.</summary>
    IFileSystem Files { get; }

    /// <summary>Opens a datagram socket, not yet connected. May be called from any thread.</summary>
    IDatagramSocket OpenDatagram();

    /// <summary>Free bytes on the disk that holds <paramref name="folder"/>; null when the disk cannot be asked.</summary>
    long? FreeDiskBytes(string folder);

    /// <summary>Opens an absolute address in the system's browser; false when no opener could be started.</summary>
    bool OpenUrl(string url);
}
