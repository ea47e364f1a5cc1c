using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Lab;

/// <summary>When the achievement entry's badge shows, opens the panel and claims every reward it offers,
/// scrolling each row into view with the wheel as a player would.</summary>
internal sealed class AchievementClaimer
{
    private GameObject? _badge;

    public int Claimed { get; private set; }

    /// <summary>Drops the badge of a game since closed.</summary>
    public void Forget() => _badge = null;

    public void ClaimReady(LabGame game)
    {
        var main = game.Main;
        _badge ??= main.image_BG.Find("MenuBar/btn_Menu_Achievement/Badge");
        if (_badge is not { ActiveSelf: true } || !game.TapMenu("Achievement")) return;
        // The list places its rows when the frame ends.
        game.Host.RunFrames(1);
        var scroll = main.image_Achievement_BG.Find("Window/Scroll")!.GetComponent<ScrollView>()!;
        var rows = main.Image_All_Achievement_pf;
        for (var where = 0; where < rows.Count; where++)
        {
            var claim = rows[where].GetComponent<SelfUI_Achievement>()!.btn_getReward;
            if (!claim.GameObject.ActiveSelf) continue;
            // The list puts the rewards waiting on top, so a row's place is not its index.
            ScrollTo(game, scroll, main.content_Achievement.Children.ToList().IndexOf(rows[where]) * C_Main.AchievementRowPitch);
            if (game.TryTap(claim)) Claimed++;
        }
        game.Close(main.image_Achievement_BG);
    }

    private static void ScrollTo(LabGame game, ScrollView scroll, float offset)
    {
        game.Host.Engine.Pointer.Wheel((scroll.ScrollOffset - offset) / scroll.WheelStep, scroll.GameObject.WorldRect.Centre);
        game.Host.RunFrames(1);
    }
}
