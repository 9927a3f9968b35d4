using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>Daily reminders, which the host shows only while the game is in the background.</summary>
public sealed class NotificationModule : BaseModule
{
    private readonly List<NotificationInfo> RepeatDayMessage = [];

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        Clean();
        cb();
    }

    public void AddRepeat(NotificationInfo info)
    {
        if (!RepeatDayMessage.Contains(info))
        {
            RepeatDayMessage.Add(info);
        }
    }

    /// <summary>Schedules every daily reminder.</summary>
    public void Register() => RepeatDayMessage.ForEach(info => Schedule(info.Title, info.Message, info.Time, isRepeatDay: true));

    public void Send(NotificationInfo info) => Schedule(info.Title, info.Message, info.Time, isRepeatDay: false);

    public void Schedule(string title, string message, NotificationTime time, bool isRepeatDay) =>
        Client.Ins.Native.LocalNotification(title, message, time.ToTimeMillis(), isRepeatDay);

    /// <summary>Cancels all that the host has scheduled.</summary>
    public void Clean() => Client.Ins.Native.CleanNotification();
}
