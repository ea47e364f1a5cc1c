/*
 * Pins the exact wording of the save failure notice, with the data folder's path inserted as it
 * was given.
 */
using IdleKeep.Desktop.Host;

namespace IdleKeep.Tests.Desktop;

public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void It_tells_the_player_in_one_line_what_was_lost_and_where_the_data_folder_is()
    {
        Assert.Equal("游戏进度未能保存：上次成功存档之后的进度没有写入磁盘。存档所在的数据文件夹：/home/p/.local/share/IdleKeep（请检查磁盘空间和权限）",
            SaveFailureNotice.Text("/home/p/.local/share/IdleKeep"));
    }
}
