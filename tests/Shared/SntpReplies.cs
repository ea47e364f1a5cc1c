using System;
using System.Buffers.Binary;
using IdleKeep.Platform;

namespace IdleKeep.Testing;

/// <summary>Server replies as a time server would send them. Shared by the tests, the reliability trials and the
/// start-up benchmark.</summary>
public static class SntpReplies
{
    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>An answer to <paramref name="request"/>, its transmit time copied back as the originate time; good
    /// unless <paramref name="first"/> (leap, version, mode) or <paramref name="stratum"/> say otherwise.</summary>
    public static byte[] Answer(byte[] request, DateTime utc, byte first = 0x1C, byte stratum = 2)
    {
        var reply = At(utc, first, stratum);
        request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        return reply;
    }

    /// <summary>Leap 0, version 3, mode 4 (server), stratum 2 unless told otherwise, with the given transmit time and
    /// no originate time.</summary>
    public static byte[] At(DateTime utc, byte first = 0x1C, byte stratum = 2)
    {
        var since = utc - Era;
        var seconds = (uint)(since.Ticks / TimeSpan.TicksPerSecond);
        var fraction = (uint)((ulong)(since.Ticks % TimeSpan.TicksPerSecond) * (1UL << 32) / TimeSpan.TicksPerSecond);
        return Raw(seconds, fraction, first, stratum);
    }

    public static byte[] Raw(uint seconds, uint fraction, byte first = 0x1C, byte stratum = 2, int length = 48)
    {
        var reply = new byte[Math.Max(length, 48)];
        reply[0] = first;
        reply[1] = stratum;
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), fraction);
        return reply[..length];
    }
}

/// <summary>A time server that says what it is told, without a socket.</summary>
public sealed class FakeTimeServer(DateTime utc) : ITimeServerLink
{
    public DateTime Utc { get; set; } = utc;

    public byte[] Exchange(byte[] request) => SntpReplies.Answer(request, Utc);
}
