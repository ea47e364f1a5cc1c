using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading;

namespace IdleKeep.Platform;

/// <summary>How a second start on a data folder reaches the copy of the game that holds its lock: a local socket
/// beside the lock, where the running copy listens for a request to show its window. The socket is the lock
/// holder's alone, so one left behind by a crash is simply replaced by the next holder.</summary>
public sealed class RunningCopyDoor : IDisposable
{
    public const string FileName = "IdleKeep.socket";

    private const string Request = "show\n";
    private const string Answer = "shown\n";

    // A socket's path has room for about 100 bytes; a deeper data folder gets its socket in the temporary folder,
    // under a name both copies work out from the folder.
    private const int LongestPath = 100;

    private readonly Socket _listener;
    private readonly string _path;

    private RunningCopyDoor(Socket listener, string path)
    {
        _listener = listener;
        _path = path;
    }

    /// <summary>Listens beside the lock, which the caller holds; <paramref name="asked"/> runs on a worker at each
    /// request. None, logged, where the socket cannot be made: a second start then shows its message instead.</summary>
    public static RunningCopyDoor? Open(string dataDirectory, Action asked, ILog log)
    {
        var path = PathFor(dataDirectory);
        Socket? listener = null;
        try
        {
            // Made inside the guard: a system without local sockets (Wine, an old Windows) refuses the socket itself.
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            File.Delete(path);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(4);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
        {
            listener?.Dispose();
            log.Warning($"cannot listen at {path} for a second start ({e.Message}); a second start shows its message instead of this window");
            return null;
        }
        var door = new RunningCopyDoor(listener, path);
        new Thread(() => door.Serve(asked)) { IsBackground = true, Name = "Running copy door" }.Start();
        return door;
    }

    /// <summary>Asks the copy that holds the folder to show its window; true when it answered within <paramref name="patience"/>.</summary>
    public static bool AskToShow(string dataDirectory, TimeSpan patience)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // A local connect is answered at once, by the listener's queue or a refusal; the wait is for the reply.
            socket.Connect(new UnixDomainSocketEndPoint(PathFor(dataDirectory)));
            socket.SendTimeout = socket.ReceiveTimeout = (int)Math.Max(1, patience.TotalMilliseconds);
            socket.Send(Encoding.ASCII.GetBytes(Request));
            var reply = new byte[Answer.Length];
            var got = 0;
            while (got < reply.Length && socket.Receive(reply, got, reply.Length - got, SocketFlags.None) is var n and > 0) got += n;
            return Encoding.ASCII.GetString(reply, 0, got) == Answer;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private void Serve(Action asked)
    {
        while (true)
        {
            Socket caller;
            try
            {
                caller = _listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            using (caller)
            {
                try
                {
                    caller.ReceiveTimeout = 1000;
                    var request = new byte[Request.Length];
                    var got = 0;
                    while (got < request.Length && caller.Receive(request, got, request.Length - got, SocketFlags.None) is var n and > 0) got += n;
                    if (Encoding.ASCII.GetString(request, 0, got) != Request) continue;
                    asked();
                    caller.Send(Encoding.ASCII.GetBytes(Answer));
                }
                catch (SocketException) { }
            }
        }
    }

    private static string PathFor(string dataDirectory)
    {
        var beside = Path.Join(dataDirectory, FileName);
        if (Encoding.UTF8.GetByteCount(beside) <= LongestPath) return beside;
        var folder = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataDirectory))))[..16].ToLowerInvariant();
        return Path.Join(Path.GetTempPath(), $"idlekeep-{folder}.socket");
    }

    /// <summary>Stops listening and takes the socket's file away.</summary>
    public void Dispose()
    {
        _listener.Dispose();
        try { File.Delete(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
