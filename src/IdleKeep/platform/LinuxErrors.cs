namespace IdleKeep.Platform;

/// <summary>The Linux error numbers the game's calls into libc tell apart, and the exception a failed file call
/// throws for one, as the framework's own file calls would.</summary>
internal static class LinuxErrors
{
    public const int NotPermitted = 1, NotFound = 2, PermissionDenied = 13, AlreadyExists = 17, CrossDevice = 18,
        NotADirectory = 20, NotSupported = 95;

    public static Exception FileFailure(int errno, string message, string path) => errno switch
    {
        NotFound => new FileNotFoundException(message, path),
        NotPermitted or PermissionDenied => new UnauthorizedAccessException(message),
        _ => new IOException(message, errno),
    };
}
