using Varnhold.Engine.Loop;

namespace Varnhold.Core.Downloads;

/// <summary>
/// One running download of a key from the content catalogue. The desktop fetches nothing: the bytes arrive at the
/// catalogue's rate in real time, and a lost connection (<see cref="ContentCatalog.Offline"/>) fails it.
/// </summary>
public sealed class ContentDownload
{
    private readonly double _bytesPerSecond;
    private readonly double _startTime;
    private double _downloaded;
    private ContentDownloadStatus _status;

    internal ContentDownload(string key, long totalBytes, double bytesPerSecond)
    {
        Key = key;
        TotalBytes = totalBytes;
        _bytesPerSecond = bytesPerSecond;
        _startTime = EngineLoop.Current.Time.RealTime;
    }

    /// <summary>The key being downloaded.</summary>
    public string Key { get; }

    /// <summary>Bytes to download in all.</summary>
    public long TotalBytes { get; }

    /// <summary>Bytes downloaded so far.</summary>
    public long DownloadedBytes => (long)_downloaded;

    /// <summary>Progress 0..1.</summary>
    public float Percent => TotalBytes <= 0 ? 1f : (float)(_downloaded / TotalBytes);

    /// <summary>Whether the download has ended, either way.</summary>
    public bool IsDone => Status != ContentDownloadStatus.Running;

    /// <summary>How the download stands; reading it brings the download up to now.</summary>
    public ContentDownloadStatus Status
    {
        get
        {
            Advance();
            return _status;
        }
    }

    /// <summary>Whether the handle is still held.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Lets the handle go; the content system does not release it by itself.</summary>
    public void Release() => IsValid = false;

    private void Advance()
    {
        if (_status != ContentDownloadStatus.Running)
        {
            return;
        }
        if (ContentCatalog.Offline)
        {
            _status = ContentDownloadStatus.Failed;
            return;
        }
        _downloaded = Math.Min(TotalBytes, (EngineLoop.Current.Time.RealTime - _startTime) * _bytesPerSecond);
        if (_downloaded >= TotalBytes)
        {
            _status = ContentDownloadStatus.Succeeded;
            ContentCatalog.MarkCached(Key);
        }
    }
}
