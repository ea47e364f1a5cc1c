using System.Threading.Tasks;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>One request to the time server, exchanged on a worker so the start goes on while it travels. The
/// reply carries the engine's real time at its arrival, so the clock it sets is right however late it is taken.</summary>
public sealed class TimeQuery
{
    private readonly Task<(byte[] Reply, double ArrivedAt)> _exchange;

    private TimeQuery(byte[] request, double sentAt, Task<(byte[], double)> exchange)
    {
        Request = request;
        SentAt = sentAt;
        _exchange = exchange;
    }

    public byte[] Request { get; }

    /// <summary>The engine's real time when the request left.</summary>
    public double SentAt { get; }

    /// <summary>Sends a request with sixty-four random bits from <paramref name="random"/> as its transmit time,
    /// which the server must echo.</summary>
    public static TimeQuery Send(ITimeServerLink server, IRandomSource random, IClock clock)
    {
        ulong Half() => (uint)random.Range(int.MinValue, int.MaxValue);
        var request = SntpPacket.Request(Half() << 32 | Half());
        return new TimeQuery(request, clock.RealtimeSinceStartup, Task.Run(() => (server.Exchange(request), clock.RealtimeSinceStartup)));
    }

    /// <summary>Whether the reply (or the exchange's failure) is in, so taking it does not wait.</summary>
    public bool Arrived => _exchange.IsCompleted;

    /// <summary>Waits for the reply; throws what the exchange threw.</summary>
    public (byte[] Reply, double ArrivedAt) Reply() => _exchange.GetAwaiter().GetResult();
}
