using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Once the stage-clear rewards are all taken, names the next goal where their badge stood: the
/// achievement in progress nearest to done, with its progress on a bar. It follows the counters every frame
/// and writes its texts only when what it shows changes.</summary>
internal sealed class GoalStrip : Component
{
    private C_Main _main = null!;
    private GameObject _strip = null!;
    private Label _goal = null!, _progress = null!;
    private Slider _bar = null!;
    private (int Where, int Count) _shown = (-2, 0);

    public static void Build(GameObject background, C_Main main)
    {
        var strip = Ui.Panel("GoalStrip", background, -265, 565, 480, 110, Ui.Inset, radius: 24, outline: Ui.Gold);
        strip.RaycastTarget = false;
        var node = strip.GameObject;
        Ui.Picture("Icon", node, -190, 0, 80, 80, Ui.Icon("achievement"));
        var goal = Ui.Text("text_Goal", node, 45, 23, 370, 44, "", 28, Ui.TextColor, Platform.Text.HorizontalAlign.Left);
        var bar = Ui.Bar("slider_Goal", node, 45, -24, 370, 34, Ui.GoldFill, Ui.Track);
        var progress = Ui.Text("text_Progress", bar.GameObject, 0, 0, 360, 34, "", 24, Ui.TextColor, shadow: true);
        node.SetActive(false);
        background.AddComponent<GoalStrip>(g =>
        {
            g._main = main;
            g._strip = node;
            g._goal = goal;
            g._bar = bar;
            g._progress = progress;
        });
    }

    protected internal override void LateUpdate()
    {
        // Nothing to name before the game has started (consent may still be awaited).
        var achievements = _main.tC_Achievement;
        if (achievements == null) return;
        var where = _main.AllStageRewardsTaken ? achievements.NextGoal() : -1;
        var count = where < 0 ? 0 : achievements.tAchi_JinDu_Now(where);
        if ((where, count) == _shown) return;
        _shown = (where, count);
        _strip.SetActive(where >= 0);
        if (where < 0) return;
        var need = achievements.Achi_Need[where];
        _goal.Text = achievements.Achi_Info[where];
        _bar.MaxValue = need;
        _bar.Value = count;
        _progress.Text = C_Main.tKX_Num(count) + "/" + C_Main.tKX_Num(need);
    }
}
