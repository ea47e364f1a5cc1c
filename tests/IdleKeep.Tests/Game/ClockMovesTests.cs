using System.Globalization;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Game;

/// <summary>A player who moves the device clock between starts, with short real absences: what each start
/// pays, measured in gold (the mine pays one gold per second away).</summary>
public sealed class ClockMovesTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private const int SecondsAway = 100;
    private const int SecondsPlayed = 2;

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>Starts a run of <see cref="SecondsPlayed"/> s and returns the seconds its start paid. The clock
    /// is "net" (a time server answers with the real time, the device clock is right) or the hours the device
    /// clock is set from the real time, with no time server.</summary>
    private int Run(DateTime realUtc, string clock, ref int gold)
    {
        var network = clock == "net";
        var shiftHours = network ? 0 : double.Parse(clock, CultureInfo.InvariantCulture);
        using var game = new MainSceneHost(_save.Root, realUtc.AddHours(shiftHours), network ? new FakeTimeServer(realUtc) : null);
        var paid = game.Main.Gold - gold;
        game.Main.Gold_Max = C_Main.CapLimit;
        game.RunFor(SecondsPlayed);
        gold = game.Main.Gold;
        game.Host.Engine.Quit();
        return paid;
    }

    [Theory]
    // Set back less than twelve hours: nothing is paid while the stamp is ahead; the next honest start pays
    // from the stamp that was kept, so both absences and the short run between them.
    [InlineData("0", "-6 0 0", new[] { 0, 2 * SecondsAway + SecondsPlayed, SecondsAway })]
    // Set forward a year: that start pays the cap (the device clock alone cannot tell it from a year away),
    // the next honest one nothing, and the one after only its own absence.
    [InlineData("0", "8760 0 0", new[] { 43_200, 0, SecondsAway })]
    // Set forward six hours: paid in advance, then nothing until the real time has caught up.
    [InlineData("0", "6 0 0", new[] { 6 * 3600 + SecondsAway, 0, 0 })]
    // Set back a day: its stamp looks the same as one left by a clock that was set forward, so it is
    // replaced, and the next honest start pays the cap for a short absence.
    [InlineData("0", "-24 0 0", new[] { 0, 43_200, SecondsAway })]
    // A stamp the server gave is kept against a device clock set back a day.
    [InlineData("net", "-24 net net", new[] { 0, 2 * SecondsAway + SecondsPlayed, SecondsAway })]
    [InlineData("net", "-24 0", new[] { 0, 2 * SecondsAway + SecondsPlayed })]
    // With the server answering, the device clock does not matter at all.
    [InlineData("net", "net net", new[] { SecondsAway, SecondsAway })]
    // A stamp from a clock set forward is dropped by the first start that knows the real time.
    [InlineData("net", "8760 net net", new[] { 43_200, 0, SecondsAway })]
    public void Moving_the_device_clock_between_starts(string firstClock, string laterClocks, int[] expectedPaid)
    {
        var gold = 0;
        var real = FirstStart;
        Run(real, firstClock, ref gold);
        var paid = new List<int>();
        foreach (var clock in laterClocks.Split(' '))
        {
            real = real.AddSeconds(SecondsPlayed + SecondsAway);
            paid.Add(Run(real, clock, ref gold));
        }
        Assert.Equal(expectedPaid, paid);
    }

    [Fact]
    public void Clock_set_back_a_day_mid_run_stops_no_loop()
    {
        using var game = new MainSceneHost(_save.Root, FirstStart);
        game.RunFor(5);
        var (played, saves) = (game.Main.tGamePlayedTime, game.Saves);
        game.Host.Clock.SetWallClock(game.Host.Clock.UtcNowTicks - TimeSpan.FromDays(1).Ticks);
        game.RunFor(31);
        Assert.InRange(game.Main.tGamePlayedTime - played, 30, 31);
        Assert.True(game.Saves > saves);
    }
}
