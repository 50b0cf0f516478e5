namespace Kestrune;

/// <summary>A local notification sent a number of days after the last play.</summary>
internal sealed class NotificationConfig
{
    public int after_day;
    public string content = string.Empty;
}
