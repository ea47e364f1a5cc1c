using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace IdleKeep.Platform;

/// <summary>The exchange over UDP and IPv4, bounded by one time budget for the name look-up and the
/// reply together, so a server that never answers cannot hold the start.</summary>
public sealed class UdpTimeServerLink : ITimeServerLink
{
    private readonly string _host;
    private readonly int _port;
    private readonly TimeSpan _budget;

    public UdpTimeServerLink(string host, int port, TimeSpan budget)
    {
        _host = host;
        _port = port;
        _budget = budget;
    }

    public byte[] Exchange(byte[] request)
    {
        using var budget = new CancellationTokenSource(_budget);
        var exchange = ExchangeAsync(request, budget.Token);
        try
        {
            // The wait itself is bounded too: a look-up that ignores cancellation is left behind.
            if (!exchange.Wait(_budget + TimeSpan.FromMilliseconds(100))) throw Silent();
            return exchange.Result;
        }
        catch (AggregateException e) when (e.InnerException is OperationCanceledException)
        {
            throw Silent();
        }
        catch (AggregateException e) when (e.InnerException != null)
        {
            throw e.InnerException;
        }
    }

    private TimeoutException Silent() => new($"no answer from {_host}:{_port} within {_budget.TotalSeconds:0.#} s");

    private async Task<byte[]> ExchangeAsync(byte[] request, CancellationToken token)
    {
        var addresses = await Dns.GetHostAddressesAsync(_host, AddressFamily.InterNetwork, token).ConfigureAwait(false);
        if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(new IPEndPoint(addresses[0], _port), token).ConfigureAwait(false);
        await socket.SendAsync(request, SocketFlags.None, token).ConfigureAwait(false);
        var reply = new byte[512];
        var length = await socket.ReceiveAsync(reply, SocketFlags.None, token).ConfigureAwait(false);
        return reply[..length];
    }
}
