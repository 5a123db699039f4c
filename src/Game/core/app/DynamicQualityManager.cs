using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.App;

/// <summary>
/// Picks the asynchronous upload settings from the device's memory once per run. The desktop engine streams no
/// textures, so the chosen values are only recorded for now.
/// </summary>
public sealed class DynamicQualityManager : SceneComponent
{
    private static bool _initialized;

    /// <summary>Gigabytes of memory: below it the highEnd values apply, at or above it the lowEnd ones.</summary>
    public float highEndMemoryThreshold = 4f;
    public bool lowEndPersistentBuffer;
    public int lowEndTimeSlice = 2;
    public int lowEndBufferSize = 8;
    public bool highEndPersistentBuffer = true;
    public int highEndTimeSlice = 4;
    public int highEndBufferSize = 32;

    /// <summary>The applied settings: keep the upload buffer, milliseconds per frame, buffer megabytes.</summary>
    public static (bool PersistentBuffer, int TimeSlice, int BufferSize) Applied { get; private set; }

    protected override void OnFirstFrame()
    {
        if (_initialized)
        {
            return;
        }
        var megabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        Apply(megabytes);
    }

    /// <summary>Chooses and applies the settings for a device with <paramref name="systemMemoryMegabytes"/> of memory.</summary>
    internal void Apply(long systemMemoryMegabytes)
    {
        var gigabytes = systemMemoryMegabytes / 1024f;
        // As the game always had it: the bigger budget goes to devices below the threshold.
        if (gigabytes < highEndMemoryThreshold)
        {
            SetQuality(highEndPersistentBuffer, highEndTimeSlice, highEndBufferSize);
        }
        else
        {
            SetQuality(lowEndPersistentBuffer, lowEndTimeSlice, lowEndBufferSize);
        }
        _initialized = true;
    }

    /// <summary>Applies the three upload settings.</summary>
    public static void SetQuality(bool persistentBuffer, int timeSlice, int bufferSize) =>
        Applied = (persistentBuffer, timeSlice, bufferSize);

    [StaticReset]
    internal static void ResetStatics()
    {
        _initialized = false;
        Applied = default;
    }
}
