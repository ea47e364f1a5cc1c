using IdleKeep.Platform;

namespace IdleKeep.Reliability;

/// <summary>A time server that answers every request with the real time it is given, without a socket.</summary>
internal sealed class HonestTimeServer(DateTime utc) : ITimeServerLink
{
    public byte[] Exchange(byte[] request) => LoopbackTimeServer.Answer(request, utc);
}
