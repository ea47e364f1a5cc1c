using System.Buffers.Binary;

namespace IdleKeep;

/// <summary>The client request and the checks on a server's reply of the simple network time protocol.</summary>
public static class SntpPacket
{
    public const int Length = 48;

    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Leap indicator 0, version 3, mode 3 (client); the rest zero.</summary>
    public static byte[] Request()
    {
        var request = new byte[Length];
        request[0] = 0x1B;
        return request;
    }

    /// <summary>The server's transmit time as UTC, or why the reply cannot be trusted.</summary>
    public static bool TryReadTransmitTime(byte[] reply, out DateTime utc, out string problem)
    {
        utc = default;
        problem = Check(reply);
        if (problem.Length > 0) return false;
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(40));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(44));
        if (seconds == 0 && fraction == 0)
        {
            problem = "the reply carries no transmit time";
            return false;
        }
        // The seconds count from 1900 in every era: no roll-over handling.
        var milliseconds = (long)(seconds * 1000 + (fraction * 1000 >> 32));
        utc = Era.AddMilliseconds(milliseconds);
        return true;
    }

    private static string Check(byte[] reply)
    {
        if (reply.Length < Length) return $"the reply is {reply.Length} bytes, not {Length}";
        var leap = reply[0] >> 6;
        var mode = reply[0] & 0x7;
        var stratum = reply[1];
        if (mode != 4) return $"the reply is in mode {mode}, not 4 (server)";
        if (leap == 3) return "the server says its clock is not synchronised";
        if (stratum is 0 or > 15) return $"the reply has stratum {stratum}";
        return "";
    }
}
