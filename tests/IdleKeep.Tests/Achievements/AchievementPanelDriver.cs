using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Achievements;

/// <summary>Opens, scrolls and taps the achievement panel of a running game the way a player does.</summary>
internal sealed class AchievementPanelDriver(MainSceneHost game)
{
    private C_Main Main => game.Main;

    public Button MenuButton => Main.image_BG.Find("btn_Menu_Achievement")!.GetComponent<Button>()!;

    public Button CloseButton => Main.image_Achievement_BG.Find("Window/btn_Close")!.GetComponent<Button>()!;

    public SelfUI_Achievement Row(int where) => Main.Image_All_Achievement_pf[where].GetComponent<SelfUI_Achievement>()!;

    public void Open()
    {
        game.Host.Tap(MenuButton);
        game.Host.RunFrames(1);
    }

    public void Close() => game.Host.Tap(CloseButton);

    /// <summary>The achievements in the order their rows are listed, top to bottom.</summary>
    public List<int> Listed() =>
        Main.content_Achievement.Children.Select(row => Main.Image_All_Achievement_pf.IndexOf(row)).ToList();

    /// <summary>Scrolls the row of achievement <paramref name="where"/> to the top of the list and taps its claim button.</summary>
    public void Claim(int where)
    {
        var scroll = Main.image_Achievement_BG.Find("Window/Scroll")!.GetComponent<ScrollView>()!;
        scroll.ScrollOffset = Listed().IndexOf(where) * C_Main.AchievementRowPitch;
        game.Host.RunFrames(1);
        game.Host.Tap(Row(where).btn_getReward);
    }
}
