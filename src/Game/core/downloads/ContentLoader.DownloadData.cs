namespace Varnhold.Core.Downloads;

public sealed partial class ContentLoader
{
    /// <summary>The download state of one content key, shared by everybody who asks for that key.</summary>
    public sealed class DownloadData
    {
        /// <summary>The state of a key's download.</summary>
        public enum DownloadStatus
        {
            /// <summary>Not started, or reset for a new attempt.</summary>
            None = 0,

            /// <summary>Downloading.</summary>
            Downloading = 1,

            /// <summary>On the device.</summary>
            Cached = 2,

            /// <summary>Refused: larger than the free space.</summary>
            NoFreeSpace = 3,

            /// <summary>The download failed.</summary>
            NoInternetConnection = 4,
        }

#pragma warning disable IDE1006 // record fields as other code reads them
        /// <summary>The key.</summary>
        public string Name = "";

        /// <summary>Bytes downloaded so far.</summary>
        public float DownloadedBytes;

        /// <summary>Bytes to download in all.</summary>
        public float TotalBytes;

        /// <summary>Progress 0..1.</summary>
        public float Percent;

        /// <summary>The state.</summary>
        public DownloadStatus Status;
#pragma warning restore IDE1006
    }
}
