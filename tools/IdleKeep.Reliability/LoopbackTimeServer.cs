using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace IdleKeep.Reliability;

/// <summary>A UDP time server on 127.0.0.1 that answers each request with the datagrams it is told to send
/// (none: it stays silent).</summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();

    public LoopbackTimeServer(Func<byte[], byte[][]> answer) => _ = Serve(answer);

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    private async Task Serve(Func<byte[], byte[][]> answer)
    {
        try
        {
            while (true)
            {
                var request = await _socket.ReceiveAsync(_stop.Token);
                foreach (var reply in answer(request.Buffer)) await _socket.SendAsync(reply, request.RemoteEndPoint, _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>A good answer to <paramref name="request"/>: leap 0, version 3, server mode, stratum 2, its
    /// transmit time copied back as the originate time, and <paramref name="utc"/> as the server's time.</summary>
    public static byte[] Answer(byte[] request, DateTime utc, byte first = 0x1C, byte stratum = 2)
    {
        var reply = new byte[48];
        reply[0] = first;
        reply[1] = stratum;
        request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        var since = utc - Era;
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)(since.Ticks / TimeSpan.TicksPerSecond));
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), (uint)((ulong)(since.Ticks % TimeSpan.TicksPerSecond) * (1UL << 32) / TimeSpan.TicksPerSecond));
        return reply;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        _stop.Dispose();
    }
}
