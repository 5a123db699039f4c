using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Services;

/// <summary>
/// The local notifications. The desktop has no system tray to post to: a scheduled notification is logged with its
/// time, and shown as a timed banner if that time passes while the game runs.
/// </summary>
public sealed class GameNotificationManager : SceneComponent
{
    /// <summary>No notification fires from this hour (local) ...</summary>
    public const int NIGHT_START_HOUR = 22;

    /// <summary>... until this one.</summary>
    public const int NIGHT_END_HOUR = 9;

    private const string TITLE = "Your free chest is ready!";
    private const string MESSAGE = "Come back and open it";

    private static DateTime? _freeChestAt;
    private float _checkLeft;

    /// <summary>When the chest notification fires (UTC), none while nothing is scheduled.</summary>
    public static DateTime? FreeChestAt => _freeChestAt;

    /// <summary>Schedules the chest-ready notification <paramref name="minutes"/> from now, moved out of the night hours.</summary>
    public static void SetFreeChestNotification(Loot.LootBoxType lootBoxType, int minutes)
    {
        var at = OutOfNight(ServerTimeManager.TimeNow.AddMinutes(minutes), TimeZoneInfo.Local);
        _freeChestAt = at;
        Log.Message("Notification scheduled: " + TITLE + " (" + lootBoxType + ") at " + at.ToString("u", CultureInfo.InvariantCulture));
    }

    /// <summary>A time in the night hours of <paramref name="zone"/> becomes the next morning's end of the night.</summary>
    public static DateTime OutOfNight(DateTime utc, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);
        if (local.Hour >= NIGHT_START_HOUR)
        {
            local = local.Date.AddDays(1).AddHours(NIGHT_END_HOUR);
        }
        else if (local.Hour < NIGHT_END_HOUR)
        {
            local = local.Date.AddHours(NIGHT_END_HOUR);
        }
        else
        {
            return utc;
        }
        return TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone);
    }

    protected override void OnTick()
    {
        _checkLeft -= Time.UnscaledDeltaTime;
        if (_checkLeft > 0f || _freeChestAt is not { } at)
        {
            return;
        }
        _checkLeft = 1f;
        if (ServerTimeManager.TimeNow >= at)
        {
            _freeChestAt = null;
            PopupsManager.ShowWarningPopup(TranslationKey.Translate(TITLE) + "\n" + TranslationKey.Translate(MESSAGE), Characters.CharacterKind.None, null);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _freeChestAt = null;
}
