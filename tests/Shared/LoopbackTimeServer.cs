using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using IdleKeep.Platform;

namespace IdleKeep.Testing;

/// <summary>A UDP time server on 127.0.0.1 that answers each request with the datagrams it is told to send (none:
/// it stays silent), after <c>delay</c>, as a server some way off would. Shared by the tests, the reliability trials
/// and the start-up benchmark.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<byte[], IEnumerable<byte[]>> _answer;
    private readonly TimeSpan _delay;

    public LoopbackTimeServer(Func<byte[], IEnumerable<byte[]>> answer, TimeSpan delay = default)
    {
        (_answer, _delay) = (answer, delay);
        _ = Serve();
    }

    /// <summary>One reply to each request, or none for null.</summary>
    public LoopbackTimeServer(Func<byte[], byte[]?> answer) : this(request => answer(request) is { } reply ? [reply] : []) { }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    public ITimeServerLink Link(TimeSpan budget) => new UdpTimeServerLink("127.0.0.1", Port, budget);

    /// <summary>A loopback port nothing listens on: a request there is refused at once.</summary>
    public static int ClosedPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var request = await _socket.ReceiveAsync(_stop.Token);
                if (_delay > TimeSpan.Zero) _ = Answer(request.Buffer, request.RemoteEndPoint);
                else await Answer(request.Buffer, request.RemoteEndPoint);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    // A delayed answer does not hold up the requests behind it.
    private async Task Answer(byte[] request, IPEndPoint client)
    {
        try
        {
            if (_delay > TimeSpan.Zero) await Task.Delay(_delay, _stop.Token);
            foreach (var reply in _answer(request)) await _socket.SendAsync(reply, client, _stop.Token);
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
