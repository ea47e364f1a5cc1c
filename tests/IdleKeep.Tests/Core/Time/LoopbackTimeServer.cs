/*
 * Gives the time tests a real UDP peer on the local machine. The constructor starts a receive loop
 * that hands each datagram to the given delegate and sends its result back to the sender. Link
 * makes a client aimed at the port the system chose, and Dispose ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Core.Time;

/// <summary>A UDP server on 127.0.0.1 that answers each request as told (or stays silent on null).</summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// Port reads back the number chosen.
    /// </summary>
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();

    public LoopbackTimeServer(Func<byte[], byte[]?> answer) => _ = Serve(answer);

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    public ITimeServerLink Link(TimeSpan budget) => new UdpTimeServerLink("127.0.0.1", Port, budget);

    /// <summary>A loopback port nothing listens on: a request there is refused at once.</summary>
    public static int ClosedPort()
    {
        // Binding to port 0 yields a number that was free, and the using releases it on return,
        // before the caller sends to it.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private async Task Serve(Func<byte[], byte[]?> answer)
    {
        // Cancellation and a disposed socket are the two normal ways out of the endless loop, so
        // both end it quietly.
        try
        {
            while (true)
            {
                var request = await _socket.ReceiveAsync(_stop.Token);
                // A null answer sends nothing and goes back to waiting, so the client has to run
                // out its own time budget.
                if (answer(request.Buffer) is { } reply) await _socket.SendAsync(reply, request.RemoteEndPoint, _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        // Cancelling comes first so that a pending receive is told to stop before its socket goes
        // away.
        _stop.Cancel();
        _socket.Dispose();
        _stop.Dispose();
    }
}
