/*
 * Answers time requests over UDP on a port the system picks. The constructor starts a receive
 * loop, which hands each datagram to its own unawaited answer task, so waiting out the delay for
 * one request does not hold up the next. Disposal cancels a shared token that ends the loop and
 * the pending answers.
 */
using System;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace IdleKeep.Bench.Startup;

/// <summary>A time server on 127.0.0.1 that answers every request truthfully after <paramref name="delay"/>,
/// as a server some way off would, so the start asks one as a player's does without leaving the machine.</summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private readonly TimeSpan _delay;

    public LoopbackTimeServer(TimeSpan delay)
    {
        _delay = delay;
        _ = Serve();
    }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var request = await _socket.ReceiveAsync(_stop.Token);
                _ = Answer(request.Buffer, request.RemoteEndPoint);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    private async Task Answer(byte[] request, IPEndPoint client)
    {
        if (request.Length < 48) return;
        try
        {
            await Task.Delay(_delay, _stop.Token);
            var reply = new byte[48];
            reply[0] = 0x1C; // no leap warning, version 3, server
            reply[1] = 2;
            // The client's transmit time goes back as the originate time, by which an SNTP client
            // can match the reply to its request.
            request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
            var since1900 = DateTime.UtcNow - Era0;
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)(long)since1900.TotalSeconds);
            // The fraction of a second in units of 1/2^32 s: half a second becomes 2147483648.
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), (uint)(since1900.TotalSeconds % 1 * 4294967296.0));
            await _socket.SendAsync(reply, client, _stop.Token);
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        // Cancelling comes first, so that pending waits end as cancellations, which both tasks
        // swallow.
        _stop.Cancel();
        _socket.Dispose();
        _stop.Dispose();
    }
}
