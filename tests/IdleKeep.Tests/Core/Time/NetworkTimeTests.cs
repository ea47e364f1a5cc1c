using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Time;

public sealed class NetworkTimeTests : IDisposable
{
    private static readonly DateTime DeviceStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new(startUtc: DeviceStart);
    private readonly TimeManager _time;

    public NetworkTimeTests()
    {
        var holder = new GameObject(nameof(TimeManager));
        _time = holder.AddComponent<TimeManager>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Transmit_time_counts_from_1900_with_its_fraction()
    {
        Assert.True(SntpPacket.TryReadTransmitTime(SntpReplies.Raw(3_913_056_000, 1u << 31), out var utc, out _));
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), utc);
        Assert.Equal(0x1B, SntpPacket.Request()[0]);
        Assert.Equal(48, SntpPacket.Request().Length);
    }

    [Theory]
    [InlineData(0x1C, 2, 47, "47 bytes")]
    [InlineData(0x1B, 2, 48, "mode 3")]
    [InlineData(0x1C, 0, 48, "stratum 0")]
    [InlineData(0x1C, 16, 48, "stratum 16")]
    [InlineData(0xDC, 2, 48, "not synchronised")]
    public void Replies_that_cannot_be_trusted_are_refused(byte first, byte stratum, int length, string problem)
    {
        var reply = SntpReplies.Raw(3_913_056_000, 0, first, stratum, length);
        Assert.False(SntpPacket.TryReadTransmitTime(reply, out _, out var why));
        Assert.Contains(problem, why);
    }

    [Fact]
    public void Reply_without_a_transmit_time_is_refused()
    {
        Assert.False(SntpPacket.TryReadTransmitTime(SntpReplies.Raw(0, 0), out _, out var why));
        Assert.Contains("no transmit time", why);
    }

    [Fact]
    public void Loopback_server_answer_sets_the_clock_which_then_follows_real_time_only()
    {
        var served = new DateTime(2027, 3, 4, 5, 6, 7, 250, DateTimeKind.Utc);
        using var server = new LoopbackServer(request => request.Length == 48 && request[0] == 0x1B ? SntpReplies.At(served) : null);
        _time.ServerLink = server.Link(TimeSpan.FromSeconds(2));

        Assert.Equal(served, _time.InitNetworkTime());
        Assert.True(_time.isNetworkTime);
        Assert.Empty(_host.Log.At(LogLevel.Error));

        _host.RunFor(10);
        _host.Clock.SetWallClock(DeviceStart.AddYears(3).Ticks);
        Assert.Equal(served.AddSeconds(10), _time.GetCurrentTime(), TimeSpan.FromMilliseconds(1));
    }

    public static TheoryData<string, Func<byte[], byte[]?>> FailingServers => new()
    {
        { "garbage", _ => "not a time reply"u8.ToArray() },
        { "silent", _ => null },
        { "kiss of death", _ => SntpReplies.Raw(3_913_056_000, 0, stratum: 0) },
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void Failed_query_falls_back_to_the_device_clock_with_one_error_line(string kind, Func<byte[], byte[]?> answer)
    {
        using var server = new LoopbackServer(answer);
        _time.ServerLink = server.Link(TimeSpan.FromMilliseconds(300));

        Assert.Equal(DeviceStart, _time.InitNetworkTime());
        Assert.False(_time.isNetworkTime, kind);
        var error = Assert.Single(_host.Log.At(LogLevel.Error));
        Assert.StartsWith(">>>>>>>>InitNetworkTime Error:", error);
    }

    [Fact]
    public void Unknown_host_falls_back_too()
    {
        _time.ServerLink = new UdpTimeServerLink("no-such-time-server.invalid", 123, TimeSpan.FromSeconds(1));
        _time.InitNetworkTime();
        Assert.False(_time.isNetworkTime);
        Assert.Single(_host.Log.At(LogLevel.Error));
    }

    /// <summary>A UDP server on 127.0.0.1 that answers each request as told (or stays silent on null).</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly CancellationTokenSource _stop = new();

        public LoopbackServer(Func<byte[], byte[]?> answer) => _ = Serve(answer);

        public ITimeServerLink Link(TimeSpan budget) =>
            new UdpTimeServerLink("127.0.0.1", ((IPEndPoint)_socket.Client.LocalEndPoint!).Port, budget);

        private async Task Serve(Func<byte[], byte[]?> answer)
        {
            try
            {
                while (true)
                {
                    var request = await _socket.ReceiveAsync(_stop.Token);
                    if (answer(request.Buffer) is { } reply) await _socket.SendAsync(reply, request.RemoteEndPoint, _stop.Token);
                }
            }
            catch (OperationCanceledException) { }
            catch (ObjectDisposedException) { }
        }

        public void Dispose()
        {
            _stop.Cancel();
            _socket.Dispose();
            _stop.Dispose();
        }
    }
}
