namespace IdleKeep.Platform;

/// <summary>Shows a folder in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>False when no file manager could be started (logged by the host).</summary>
    bool Open(string folder);
}
