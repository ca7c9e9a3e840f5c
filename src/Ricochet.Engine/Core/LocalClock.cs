namespace Ricochet.Engine;

/// <summary>The local date and time; tests set it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that shows what a test sets, and moves only when told to.</summary>
public sealed class ManualClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
