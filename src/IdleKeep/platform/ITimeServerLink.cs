namespace IdleKeep.Platform;

/// <summary>One request and reply with a time server. Throws when no reply comes back in time.</summary>
public interface ITimeServerLink
{
    byte[] Exchange(byte[] request);
}
