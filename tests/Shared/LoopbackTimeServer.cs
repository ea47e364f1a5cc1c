using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Threading;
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
        // A thread of its own: with the thread pool full of tests side by side, an awaited receive could answer
        // later than the game's budget and a good server would read as a silent one.
        new Thread(Serve) { IsBackground = true, Name = "loopback time server" }.Start();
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

    private void Serve()
    {
        try
        {
            while (true)
            {
                IPEndPoint? client = null;
                var request = _socket.Receive(ref client);
                if (_delay > TimeSpan.Zero) new Thread(() => Answer(request, client)) { IsBackground = true }.Start();
                else Answer(request, client);
            }
        }
        catch (SocketException) { } // the socket closed by Dispose
        catch (ObjectDisposedException) { }
    }

    // A delayed answer does not hold up the requests behind it.
    private void Answer(byte[] request, IPEndPoint client)
    {
        try
        {
            if (_delay > TimeSpan.Zero && _stop.Token.WaitHandle.WaitOne(_delay)) return;
            foreach (var reply in _answer(request)) _socket.Send(reply, reply.Length, client);
        }
        // A request the answer cannot read (too short for an echo, say) gets no reply, as from a real server.
        catch (Exception) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        _stop.Dispose();
    }
}
