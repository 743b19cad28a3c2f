namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>A clock that moves only when it is told to.</summary>
internal sealed class TestClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 5, 30, 12, 0, 0, TimeSpan.Zero);

    public int UnixNow => (int)Now.ToUnixTimeSeconds();

    public override DateTimeOffset GetUtcNow() => Now;
}
