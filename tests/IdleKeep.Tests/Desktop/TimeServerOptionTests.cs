/*
 * Plays three sessions on one save directory: a first one, a return 102 seconds later against a
 * loopback time server, and a later one without that server. Each case shapes the server's reply,
 * and the gold after each return shows how much time away was paid. The first two sessions quit
 * before the next starts, so that it finds their save.
 */
using IdleKeep.Desktop.Host;
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Desktop;

/// <summary>The game started as the desktop host starts it with "--time-server", against a server on
/// loopback: only a good answer is trusted, and a refused one costs nothing but the network time.</summary>
public sealed class TimeServerOptionTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Two seconds are played before quitting, so 102 - 2 = 100 seconds count as time away, paid
    /// with 100 gold.
    /// </summary>
    private static readonly DateTime Back = FirstStart.AddSeconds(102);

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Each answer function receives the request's bytes. "wrong originate" ignores them, so its
    /// reply cannot echo the request's timestamp as SNTP demands.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Replies => new()
    {
        { "short", r => SntpReplies.Answer(r, Back)[..47] },
        { "zero", _ => new byte[48] },
        { "wrong version", r => WithFirstByte(SntpReplies.Answer(r, Back), 0x04) },
        { "wrong originate", _ => SntpReplies.At(Back) },
        { "before the game", r => SntpReplies.Answer(r, new DateTime(2025, 12, 31, 23, 0, 0, DateTimeKind.Utc)) },
        { "past the horizon", r => SntpReplies.Answer(r, new DateTime(2056, 1, 2, 0, 0, 0, DateTimeKind.Utc)) },
        { "good", r => SntpReplies.Answer(r, Back) },
    };

    private static byte[] WithFirstByte(byte[] reply, byte first)
    {
        // Changes the given array in place. In an SNTP header 0x04 means version 0 with mode 4, a
        // server's reply.
        reply[0] = first;
        return reply;
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Refused_replies_fall_back_to_the_device_clock_and_pay_only_the_time_away(string kind, Func<byte[], byte[]> answer)
    {
        using (var first = new MainSceneHost(_save.Root, FirstStart))
        {
            first.Main.Gold_Max = C_Main.CapLimit;
            first.RunFor(2);
            first.Host.Engine.Quit();
        }

        using (var server = new LoopbackTimeServer(answer))
        {
            var options = Assert.IsType<HostOptions>(HostOptions.Parse(new[] { "--time-server", $"127.0.0.1:{server.Port}" }).Options);
            using var game = new MainSceneHost(_save.Root, Back, options.TimeServerLink());
            var good = kind == "good";
            Assert.Equal(good, TimeManager.Instance!.isNetworkTime);
            Assert.Empty(game.Host.Log.At(LogLevel.Error));
            var warnings = game.Host.Log.At(LogLevel.Warning).Where(w => w.StartsWith(">>>>>>>>InitNetworkTime Error:", StringComparison.Ordinal));
            if (good) Assert.Empty(warnings);
            else Assert.Single(warnings);
            // The device clock and the good reply both say Back, so the pay is the same in all
            // cases.
            Assert.Equal(100, game.Main.Gold);
            game.RunFor(2);
            game.Host.Engine.Quit();
        }

        // Nothing of a refused reply was kept as the stamp.
        using var later = new MainSceneHost(_save.Root, Back.AddSeconds(102));
        // Again 2 of the 102 seconds were played, leaving 100 to pay. A stamp taken from a refused
        // reply, such as one from 2056, would change this sum.
        Assert.Equal(100 + 100, later.Main.Gold);
    }
}
