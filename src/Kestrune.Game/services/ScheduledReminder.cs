namespace Kestrune;

/// <summary>One reminder waiting for its time.</summary>
internal sealed record ScheduledReminder(int Id, DateTime Due, string Title, string Message);
