namespace Nightfray.Engine;

/// <summary>Where the date comes from: the wall clock on a desktop, a fixed start plus frames in a headless run.</summary>
public interface IDateSource
{
    DateTime Now { get; }
}

/// <summary>The date for game code, such as the timestamps of saved records.</summary>
public static class Clock
{
    private static IDateSource _source = new FixedDateSource(new DateTime(2026, 1, 1, 21, 0, 0, DateTimeKind.Utc));

    public static DateTime Now => _source.Now;

    public static void Use(IDateSource source) => _source = source;
}

/// <summary>A date that moves on with the game's frames only.</summary>
public sealed class FixedDateSource(DateTime start) : IDateSource
{
    public DateTime Now => start.AddSeconds(Time.UnscaledTime);
}
