using System.Buffers.Binary;

namespace IdleKeep;

/// <summary>The client request and the checks on a server's reply of the simple network time protocol.</summary>
public static class SntpPacket
{
    public const int Length = 48;

    private const int OriginateAt = 24;
    private const int TransmitAt = 40;

    /// <summary>No honest server answers with an earlier time: the game did not exist yet.</summary>
    public static readonly DateTime Earliest = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Leap indicator 0, version 3, mode 3 (client), and <paramref name="transmit"/> as our
    /// transmit time: a server copies it back, which ties its reply to this request.</summary>
    public static byte[] Request(ulong transmit)
    {
        var request = new byte[Length];
        request[0] = 0x1B;
        BinaryPrimitives.WriteUInt64BigEndian(request.AsSpan(TransmitAt), transmit);
        return request;
    }

    /// <summary>The server's transmit time as UTC, or why the reply cannot be trusted.</summary>
    public static bool TryReadTransmitTime(byte[] reply, byte[] request, out DateTime utc, out string problem)
    {
        utc = default;
        problem = Check(reply, request);
        if (problem.Length > 0) return false;
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitAt));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitAt + 4));
        if (seconds == 0 && fraction == 0)
        {
            problem = "the reply carries no transmit time";
            return false;
        }
        // Seconds with the top bit clear belong to the era that began in 2036.
        if ((seconds & 0x8000_0000) == 0) seconds += 1UL << 32;
        var milliseconds = (long)(seconds * 1000 + (fraction * 1000 >> 32));
        utc = Era0.AddMilliseconds(milliseconds);
        if (utc < Earliest)
        {
            problem = $"the reply's time {utc:yyyy-MM-dd HH:mm:ss} lies before {Earliest:yyyy-MM-dd}";
            return false;
        }
        return true;
    }

    private static string Check(byte[] reply, byte[] request)
    {
        if (reply.Length < Length) return $"the reply is {reply.Length} bytes, not {Length}";
        var leap = reply[0] >> 6;
        var version = (reply[0] >> 3) & 0x7;
        var mode = reply[0] & 0x7;
        var stratum = reply[1];
        if (version is not (3 or 4)) return $"the reply is of version {version}, not 3 or 4";
        if (mode != 4) return $"the reply is in mode {mode}, not 4 (server)";
        if (leap == 3) return "the server says its clock is not synchronised";
        if (stratum is 0 or > 15) return $"the reply has stratum {stratum}";
        if (!reply.AsSpan(OriginateAt, 8).SequenceEqual(request.AsSpan(TransmitAt, 8)))
            return "the reply does not answer our request (its originate time is not our transmit time)";
        return "";
    }
}
