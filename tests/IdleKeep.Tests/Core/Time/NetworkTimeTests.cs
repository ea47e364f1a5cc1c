/*
 * Covers the way from an SNTP packet to the game's clock. The packet tests call SntpPacket
 * directly with hand-made replies. The others build a HeadlessHost with a time server and ask
 * TimeManager, which either takes the served time or falls back to the device clock with a
 * warning. The host must exist before TimeManager is used, and each test keeps it in _host so that
 * Dispose can end it. AskEarly splits the query in two: it is sent ahead, and InitNetworkTime
 * collects the reply.
 */
using System.Buffers.Binary;
using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Core.Time;

public sealed class NetworkTimeTests : IDisposable
{
    /// <summary>
    /// Lies inside the span of times the game accepts, so a reply that serves it can only be
    /// refused for another reason.
    /// </summary>
    private static readonly DateTime DeviceStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A fixed request for the packet tests; its number is what a reply must repeat to count as an
    /// answer.
    /// </summary>
    private static readonly byte[] Request = SntpPacket.Request(0x0123_4567_89AB_CDEF);

    /// <summary>
    /// Stays null in the tests that only read packets.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>A fresh run whose start asks <paramref name="server"/>.</summary>
    private TimeManager Asking(ITimeServerLink? server)
    {
        // The host comes first, as the manager read next works with this host's clock and time
        // server.
        _host = new HeadlessHost(startUtc: DeviceStart, timeServer: server);
        return TimeManager.Instance!;
    }

    private static byte[] Answering(byte[] reply)
    {
        // A server returns the client's transmit time, bytes 40 to 47, as the originate time in
        // bytes 24 to 31. Without this copy the reader refuses the reply as not ours. The reply is
        // changed in place.
        Request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        return reply;
    }

    [Theory]
    [InlineData(4_007_750_400u, 1u << 31, "2027-01-01 00:00:00.500")]
    // Seconds with the top bit clear count from 2036-02-07 06:28:16.
    [InlineData(100u, 0u, "2036-02-07 06:29:56.000")]
    [InlineData(0x7FFF_FFFFu, 0u, "2104-02-26 09:42:23.000")]
    public void Transmit_time_counts_from_1900_in_its_era_with_its_fraction(uint seconds, uint fraction, string expected)
    {
        // The fraction counts in units of 1/2^32 second, so 1u << 31 is half a second. Seconds of
        // 100 have the top bit clear and count from 06:28:16, which gives 06:29:56.
        Assert.True(SntpPacket.TryReadTransmitTime(Answering(SntpReplies.Raw(seconds, fraction)), Request, out var utc, out var why), why);
        Assert.Equal(expected, utc.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Fact]
    public void Request_is_a_version_3_client_packet_carrying_the_engines_dice_as_transmit_time()
    {
        byte[]? asked = null;
        var server = new RecordingServer(r => asked = r);
        _host = new HeadlessHost(startUtc: DeviceStart, timeServer: server);
        // The two numbers become the upper and lower half of the transmit time: 0x12345678, then
        // -1, whose bits are FFFFFFFF.
        _host.Random.Enqueue(0x1234_5678, -1);
        TimeManager.Instance!.InitNetworkTime();

        Assert.NotNull(asked);
        Assert.Equal(48, asked.Length);
        // The first byte holds two bits of leap indicator, three of version and three of mode:
        // 0x1B is 00 011 011, version 3 and mode 3, a client.
        Assert.Equal(0x1B, asked[0]);
        Assert.Equal(0x1234_5678_FFFF_FFFFUL, BinaryPrimitives.ReadUInt64BigEndian(asked.AsSpan(40)));
        Assert.All(asked[1..40], b => Assert.Equal(0, b));
    }

    /// <summary>
    /// Each row spoils one thing in a reply that is otherwise good. A good first byte is 0x1C, 00
    /// 011 100, version 3 and mode 4, a server. 0x14 has 010 as its version, 0x1B has the client's
    /// mode, and 0xDC sets both leap bits, which means the server's clock is not synchronised.
    /// </summary>
    [Theory]
    [InlineData(0x1C, 2, 47, "47 bytes")]
    [InlineData(0x04, 2, 48, "version 0")]
    [InlineData(0x14, 2, 48, "version 2")]
    [InlineData(0x3C, 2, 48, "version 7")]
    [InlineData(0x1B, 2, 48, "mode 3")]
    [InlineData(0x1C, 0, 48, "stratum 0")]
    [InlineData(0x1C, 16, 48, "stratum 16")]
    [InlineData(0xDC, 2, 48, "not synchronised")]
    public void Replies_that_cannot_be_trusted_are_refused(byte first, byte stratum, int length, string problem)
    {
        var reply = SntpReplies.Raw(4_007_750_400, 0, first, stratum, 48);
        // The reply is cut only after the request's number is copied in, so the row of 47 bytes
        // fails for its length alone.
        Assert.False(SntpPacket.TryReadTransmitTime(Answering(reply)[..length], Request, out _, out var why));
        Assert.Contains(problem, why);
    }

    [Fact]
    public void Version_4_is_understood()
    {
        // 0x24 is 00 100 100: version 4, mode 4.
        var reply = Answering(SntpReplies.Raw(4_007_750_400, 0, first: 0x24));
        Assert.True(SntpPacket.TryReadTransmitTime(reply, Request, out _, out var why), why);
    }

    /// <summary>
    /// 3,976,214,399 is 2025-12-31 23:59:59, one second before the earliest time taken. 0x80000000
    /// is the smallest value with the top bit set, so it counts from 1900 and lands in 1968. The
    /// last row leaves out Answering, so its time is good but it does not repeat the request's
    /// number.
    /// </summary>
    public static TheoryData<string, byte[], string> RefusedTimes => new()
    {
        { "no transmit time", Answering(SntpReplies.Raw(0, 0)), "no transmit time" },
        { "the year before the game", Answering(SntpReplies.Raw(3_976_214_399, 0)), "lies before 2026-01-01" },
        { "1968, the top of the first era", Answering(SntpReplies.Raw(0x8000_0000, 0)), "lies before 2026-01-01" },
        { "an answer to no request of ours", SntpReplies.Raw(4_007_750_400, 0), "does not answer our request" },
    };

    [Theory]
    [MemberData(nameof(RefusedTimes))]
    public void Replies_with_an_implausible_time_or_not_answering_us_are_refused(string kind, byte[] reply, string problem)
    {
        Assert.False(SntpPacket.TryReadTransmitTime(reply, Request, out _, out var why), kind);
        Assert.Contains(problem, why);
    }

    /// <summary>
    /// Pairs each device year with times just inside and outside the accepted span, from the start
    /// of 2026 to the start of 2056. Whether a time is taken depends on the served time alone, so
    /// the flag is the same for each device year.
    /// </summary>
    public static TheoryData<int, string, bool> DeviceClocksAndServedTimes()
    {
        var data = new TheoryData<int, string, bool>();
        foreach (var device in new[] { 2000, 2010, 2025, 2027, 2040, 2056, 2060 })
        {
            data.Add(device, "2027-03-04 05:06:07", true);
            data.Add(device, "2055-12-31 23:59:59", true);
            data.Add(device, "2056-01-01 00:00:01", false);
            data.Add(device, "2025-12-31 23:59:59", false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DeviceClocksAndServedTimes))]
    public void A_good_reply_is_taken_whatever_the_device_clock_says_and_one_far_from_it_is_said_once(int deviceYear, string servedText, bool taken)
    {
        // The parsed text has no time zone; marking it as UTC keeps the digits as they are.
        var served = DateTime.SpecifyKind(DateTime.Parse(servedText, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var device = new DateTime(deviceYear, 3, 4, 5, 0, 0, DateTimeKind.Utc);
        using var server = new LoopbackTimeServer(request => SntpReplies.Answer(request, served));
        _host = new HeadlessHost(startUtc: device, timeServer: server.Link(TimeSpan.FromSeconds(2)));
        var time = TimeManager.Instance!;

        var now = time.InitNetworkTime();
        Assert.Equal(taken, time.isNetworkTime);
        Assert.Equal(taken ? served : device, now, TimeSpan.FromSeconds(1));
        // A second answer from the same server is taken too, so that the count below shows the
        // warning is not repeated.
        if (taken) Assert.True(time.TakeAnswer(time.AskAgain()!, out _));

        var far = _host.Log.At(LogLevel.Warning).Where(w => w.StartsWith("the time server says", StringComparison.Ordinal)).ToList();
        // The warning is due only when the two clocks differ by more than 12 hours. For device
        // year 2027 and the served 2027-03-04 05:06:07 the gap is 6 minutes 7 seconds, so nothing
        // is said.
        Assert.Equal(taken && (served - device).Duration() > TimeSpan.FromHours(12) ? 1 : 0, far.Count);
        if (!taken) Assert.Single(_host.Log.At(LogLevel.Warning), w => w.StartsWith(">>>>>>>>InitNetworkTime Error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Loopback_server_answer_sets_the_clock_which_then_follows_real_time_only()
    {
        var served = new DateTime(2027, 3, 4, 5, 6, 7, 250, DateTimeKind.Utc);
        // Answers only a 48-byte version 3 client packet and stays silent otherwise, so a
        // malformed request would fail the test.
        using var server = new LoopbackTimeServer(request => request.Length == 48 && request[0] == 0x1B ? SntpReplies.Answer(request, served) : null);
        var time = Asking(server.Link(TimeSpan.FromSeconds(2)));

        // A quarter of a second is exact in the packet's binary fraction, so the times can be
        // compared without a tolerance.
        Assert.Equal(served, time.InitNetworkTime());
        Assert.True(time.isNetworkTime);
        Assert.Empty(_host!.Log.At(LogLevel.Error));

        _host.RunFor(10);
        // Moves the device clock three years on. The game's time must show only the 10 seconds
        // that were run.
        _host.Clock.SetWallClock(DeviceStart.AddYears(3).Ticks);
        Assert.Equal(served.AddSeconds(10), time.GetCurrentTime(), TimeSpan.FromMilliseconds(1));
    }

    /// <summary>
    /// Servers whose answer must not be used. The garbage is 16 bytes, too short for a reply, and
    /// null means that nothing is sent, so the query ends by its timeout. The last two rows are
    /// well-formed packets that SntpPacket itself can read; they are refused because their time is
    /// past the horizon.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]?>> FailingServers => new()
    {
        { "garbage", _ => "not a time reply"u8.ToArray() },
        { "silent", _ => null },
        { "kiss of death", r => KissOfDeath(SntpReplies.Answer(r, DeviceStart)) },
        { "2104, the end of the era after 2036", r => SntpReplies.Answer(r, new DateTime(2104, 2, 26, 9, 42, 23, DateTimeKind.Utc)) },
        { "past the horizon thirty years after 2026", r => SntpReplies.Answer(r, new DateTime(2056, 1, 2, 0, 0, 0, DateTimeKind.Utc)) },
    };

    private static byte[] KissOfDeath(byte[] reply)
    {
        // Byte 1 is the stratum. Zero there marks a reply that carries a refusal and not a time.
        reply[1] = 0;
        return reply;
    }

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void Failed_query_falls_back_to_the_device_clock_with_one_warning_line(string kind, Func<byte[], byte[]?> answer)
    {
        using var server = new LoopbackTimeServer(answer);
        // The timeout is short because the silent server uses all of it.
        var time = Asking(server.Link(TimeSpan.FromMilliseconds(300)));

        Assert.Equal(DeviceStart, time.InitNetworkTime());
        Assert.False(time.isNetworkTime, kind);
        // No network is an ordinary state of a computer, not a fault of the game.
        Assert.StartsWith(">>>>>>>>InitNetworkTime Error:", Assert.Single(_host!.Log.At(LogLevel.Warning)));
        Assert.Empty(_host.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Server_behind_a_closed_port_falls_back_too()
    {
        // Nothing listens on the port, so the query ends in a socket error or in the timeout; both
        // must lead to the same fallback.
        var time = Asking(new UdpTimeServerLink("127.0.0.1", LoopbackTimeServer.ClosedPort(), TimeSpan.FromSeconds(1)));
        time.InitNetworkTime();
        Assert.False(time.isNetworkTime);
        Assert.StartsWith(">>>>>>>>InitNetworkTime Error:", Assert.Single(_host!.Log.At(LogLevel.Warning)));
    }

    [Fact]
    public void Without_a_time_server_the_device_clock_is_used_without_asking()
    {
        var time = Asking(null);
        Assert.Equal(DeviceStart, time.InitNetworkTime());
        Assert.False(time.isNetworkTime);
        // Having no server is a setting, not a failure, so no error may be logged.
        Assert.Empty(_host!.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Early_query_lets_the_frames_run_while_the_server_is_slow_and_its_one_reply_is_taken_when_the_time_is_needed()
    {
        var served = new DateTime(2027, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        using var server = new SlowServer(served);
        _host = new HeadlessHost(startUtc: DeviceStart, timeServer: server);

        TimeManager.AskEarly();
        // The request arrives while the test's own thread goes on, so the query runs on another
        // thread. The limit turns a query that was never sent into a failure instead of an endless
        // wait.
        Assert.True(server.Asked.Wait(TimeSpan.FromSeconds(5)));
        // The reply is still on its way: nothing waits for it yet.
        _host.RunFrames(30);
        // The reply must be released before InitNetworkTime, which needs it to return the served
        // time.
        server.Answer.Set();

        var time = TimeManager.Instance!;
        Assert.Equal(served, time.InitNetworkTime());
        Assert.True(time.isNetworkTime);
        // One exchange in all: InitNetworkTime took the early query's reply and did not ask again.
        Assert.Equal(1, server.Exchanges);
        Assert.Empty(_host.Log.At(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void Early_query_refused_falls_back_to_the_device_clock_as_a_late_one_does(string kind, Func<byte[], byte[]?> answer)
    {
        using var server = new LoopbackTimeServer(answer);
        _host = new HeadlessHost(startUtc: DeviceStart, timeServer: server.Link(TimeSpan.FromMilliseconds(300)));
        // The failure happens during the early query, yet it must be reported just once, when
        // InitNetworkTime asks for the result.
        TimeManager.AskEarly();

        var time = TimeManager.Instance!;
        Assert.Equal(DeviceStart, time.InitNetworkTime());
        Assert.False(time.isNetworkTime, kind);
        Assert.StartsWith(">>>>>>>>InitNetworkTime Error:", Assert.Single(_host.Log.At(LogLevel.Warning)));
    }

    /// <summary>Answers each request with <paramref name="served"/>, but only once told to.</summary>
    private sealed class SlowServer(DateTime served) : ITimeServerLink, IDisposable
    {
        public ManualResetEventSlim Asked { get; } = new();
        public ManualResetEventSlim Answer { get; } = new();
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int Exchanges;

        public byte[] Exchange(byte[] request)
        {
            Interlocked.Increment(ref Exchanges);
            Asked.Set();
            // Holds the query until the test sets Answer. After 10 seconds it replies anyway, so a
            // failed test does not leave the thread waiting for good.
            Answer.Wait(TimeSpan.FromSeconds(10));
            return SntpReplies.Answer(request, served);
        }

        public void Dispose()
        {
            // Releases an exchange that is still waiting before the events are disposed.
            Answer.Set();
            Asked.Dispose();
            Answer.Dispose();
        }
    }

    /// <summary>
    /// Hands each request to the callback, then gives a valid answer, so the query it watches ends
    /// in the ordinary way.
    /// </summary>
    private sealed class RecordingServer : ITimeServerLink
    {
        private readonly Action<byte[]> _seen;

        public RecordingServer(Action<byte[]> seen) => _seen = seen;

        public byte[] Exchange(byte[] request)
        {
            _seen(request);
            return SntpReplies.Answer(request, DeviceStart);
        }
    }
}
