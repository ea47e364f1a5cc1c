/*
 * Constant Chinese wording for the privacy terms and the controls that accept or refuse them.
 */
namespace IdleKeep;

/// <summary>The privacy terms the player accepts before the first game.</summary>
public static class PrivacyPolicy
{
    public const string Title = "隐私政策";

    /// <summary>
    /// Point 2 says saves and logs stay local and point 3 admits one time request, so changes to
    /// storage or networking must keep these true.
    /// </summary>
    public const string Text =
        "欢迎游玩本游戏！在开始之前，请阅读以下说明：\n\n" +
        "1. 本游戏是单机游戏，不需要注册或登录，也不收集你的姓名、账号、联系方式或设备信息。\n\n" +
        "2. 你的游戏进度（存档）和运行日志只保存在这台电脑上的游戏数据文件夹中，不会上传到任何地方。删除该文件夹即可清除全部游戏数据。\n\n" +
        "3. 为了正确计算离线收益，游戏启动时会向公共网络时间服务器询问当前时间。这次询问只包含一个标准的时间请求，不带有任何关于你的信息。\n\n" +
        "4. 游戏中的“观看广告”奖励是游戏内的模拟，不会连接任何广告平台，也不会展示真实广告。";

    public const string AgreeToggle = "我已阅读并同意《隐私政策》";
    public const string Enter = "同意并进入";
    public const string Refuse = "不同意并退出";
    public const string TickFirst = "勾选上方选项后即可进入游戏";
}
