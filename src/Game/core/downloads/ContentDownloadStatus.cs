namespace Varnhold.Core.Downloads;

/// <summary>How a <see cref="ContentDownload"/> stands.</summary>
public enum ContentDownloadStatus
{
    Running,
    Succeeded,
    Failed,
}
