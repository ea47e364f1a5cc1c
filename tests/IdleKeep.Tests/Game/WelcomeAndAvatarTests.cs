/*
 * Drives the welcome panel and the avatar button through real taps on the headless host. The
 * avatar tests use the shared game, whose welcome panel is already closed, while the panel test
 * starts a host of its own. Random draws are queued beforehand where a tap has to pick a known
 * partner.
 */
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Game;

public sealed class WelcomeAndAvatarTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;

    private Button AvatarFrame => Main.image_Man.GameObject.Parent!.GetComponent<Button>()!;

    /// <summary>
    /// The extra frame lets the game act on the tap before a test looks at the result.
    /// </summary>
    private void TapAvatar()
    {
        _game.Host.Tap(AvatarFrame);
        _game.Host.RunFrames(1);
    }

    [Fact]
    public void Welcome_panel_covers_the_main_screen_until_it_is_closed()
    {
        // The game in the field has closed its panel already, so this test needs a second host
        // that stops before that step. C_Main.Instance is read only after the new scene is up, so
        // that it gives the new controller.
        using var host = new HeadlessHost();
        MainSceneHost.ReachMainScene(host);
        var main = C_Main.Instance;
        var menu = main.image_BG.Find("btn_Menu_HuoBan")!.GetComponent<Button>()!;
        Assert.True(main.image_Welcome.ActiveSelf);
        // The host refuses to tap a button that something else covers.
        Assert.Throws<InvalidOperationException>(() => host.Tap(menu));

        host.Tap(MainSceneHost.WelcomeButton(main));
        Assert.False(main.image_Welcome.ActiveSelf);
        host.Tap(menu);
        Assert.True(main.image_HuoBan_BG.ActiveSelf);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })] // a damaged save holding the same partner twice
    public void Without_another_partner_the_avatar_stays_and_asks_for_more(int[] extra)
    {
        foreach (var id in extra)
        {
            // IDs and levels are parallel lists, so each added ID needs a level at the same index.
            Main.tMan.U_HuoBan_ID.Add(id);
            Main.tMan.U_HuoBan_Lv.Add(1);
        }
        _game.RunFor(5); // the welcome news drifts away first
        TapAvatar();
        Assert.Equal(new[] { "请先获得更多的伙伴~" }, _game.ShownNews());
        Assert.Equal(0, Main.Now_image_Man_ID);
        Assert.Same(Main.sprite_HuoBan[0], Main.image_Man.Sprite);
    }

    [Fact]
    public void Avatar_alternates_between_two_partners_is_stored_alone_and_waits_out_its_cooldown()
    {
        Main.tMan.add_HuoBan(7);
        _game.RunFor(5);
        var saves = _game.Saves;

        // The first draw lands on the avatar already shown and is drawn again.
        _game.Host.Random.Enqueue(0, 1);
        TapAvatar();
        Assert.Equal(7, Main.Now_image_Man_ID);
        Assert.Same(Main.sprite_HuoBan[7], Main.image_Man.Sprite);
        Assert.Equal(7, SaveSystem.GetInt("Now_image_Man_ID"));
        // The new avatar is readable from the save system, yet no further full save was written.
        Assert.Equal(saves, _game.Saves);

        _game.RunFor(2);
        TapAvatar();
        Assert.Contains(_game.ShownNews(), n => n == "更换形象过于频繁，请隔3秒后再试~" || n == "更换形象过于频繁，请隔2秒后再试~");
        Assert.Equal(7, Main.Now_image_Man_ID);

        // With the 2 s before, this makes a little over 5 s since the change, enough for the
        // cooldown to end.
        _game.RunFor(3.2);
        _game.Host.Random.Enqueue(0);
        TapAvatar();
        Assert.Equal(0, Main.Now_image_Man_ID);
        Assert.Same(Main.sprite_HuoBan[0], Main.image_Man.Sprite);
        // The successful change starts the cooldown again at its full length.
        Assert.Equal(C_Main.ChangeManImage_CD, Main.tToChangeManImage_CD);
    }
}
