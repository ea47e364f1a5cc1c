using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

/// <summary>Tells the player, as the game ends, that its last save could not be written.</summary>
internal static class SaveFailureNotice
{
    /// <summary>The process's exit code when the save at quit failed.</summary>
    public const int ExitCode = 3;

    public static string Text(string dataDirectory) =>
        $"游戏进度未能保存：上次成功存档之后的进度没有写入磁盘。存档所在的数据文件夹：{dataDirectory}（请检查磁盘空间和权限）";

    public static void Show(string dataDirectory, ILog log)
    {
        var text = Text(dataDirectory);
        log.Error($"the save at quit failed: progress since the last good save is not on disk; data folder {dataDirectory}");
        ErrorBox.Show(text, text);
    }
}
