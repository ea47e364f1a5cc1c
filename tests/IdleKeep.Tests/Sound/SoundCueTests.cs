/*
 * Brings about moments of play and compares the cues recorded by the headless sound with the full
 * expected list, so an extra, missing or misplaced cue fails. The constructor starts a game and
 * lets five seconds pass; a test then prepares its scene, clears the record and acts. Arrange
 * supports this by returning the decisive action without running it, so sounds made by the
 * preparation are dropped. The later tests cover cues that are limited in time: payments while a
 * button is held, and cards taken in quick succession.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;
using IdleKeep.Platform.UI;
using IdleKeep.Tests.Achievements;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Sound;

/// <summary>The cues the game plays at its moments, driven through the buttons a player taps.</summary>
public sealed class SoundCueTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public SoundCueTests() => _game.RunFor(5); // the welcome news drifts away first

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private IReadOnlyList<SoundCue> Played => _game.Host.Sound.Played;

    private void Tap(GameObject panel, string path) => _game.Host.Tap(panel.Find(path)!.GetComponent<Button>()!);

    /// <summary>
    /// A fresh list on each call, so a loop over it is not disturbed when a tapped card leaves the
    /// screen, and a later call finds only the cards still there.
    /// </summary>
    private List<GameObject> Cards() => M.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList();

    /// <summary>
    /// Queues two random values for each card before giving it: both are -150 for the first, then
    /// 0, 150 and 300. The wait at the end lets the cards land before anything taps them.
    /// </summary>
    private void LandCards(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Apart, so no card lies over another.
            _game.Host.Random.Enqueue(-150 + 150 * i, -150 + 150 * i);
            M.give_One_Card_Gold(5);
        }
        _game.RunFor(1.1);
    }

    [Theory]
    [InlineData("card picked up", new[] { SoundCue.CardPickedUp })]
    [InlineData("shop purchase", new[] { SoundCue.Purchase })]
    [InlineData("shop refused", new[] { SoundCue.Refused })]
    [InlineData("building upgrade", new[] { SoundCue.Purchase })]
    [InlineData("building refused", new[] { SoundCue.Refused })]
    [InlineData("tavern purchase", new[] { SoundCue.Purchase, SoundCue.PartnerGained })]
    [InlineData("tavern refused", new[] { SoundCue.Refused })]
    [InlineData("fight won at the first blow", new[] { SoundCue.Hit, SoundCue.Win })]
    [InlineData("fight lost at the first blow", new[] { SoundCue.Hit, SoundCue.Lose })]
    [InlineData("achievement claimed", new[] { SoundCue.AchievementClaimed })]
    public void Each_moment_plays_its_cue_once(string moment, SoundCue[] expected)
    {
        // The order matters: preparing may play cues of its own, and clearing after it leaves only
        // those of the action.
        var act = Arrange(moment);
        _game.Host.Sound.Clear();
        act();
        Assert.Equal(expected, Played);
    }

    /// <summary>Sets the moment up and gives the player's action that brings it.</summary>
    private Action Arrange(string moment)
    {
        switch (moment)
        {
            case "card picked up":
                LandCards(1);
                return () => _game.Host.Tap(Cards()[0].GetComponent<Button>()!);
            case "shop purchase" or "shop refused":
                // One coin decides: 25 is enough for the purchase and 24 is refused. The building
                // and tavern cases below sit on the edge of their prices in the same way.
                M.Gold = moment == "shop purchase" ? 25 : 24;
                _game.TapMenu("Shop");
                return () => Tap(M.image_Shop_Goods[C_Main.Goods_HpMax], "btn_Buy");
            case "building upgrade" or "building refused":
                M.Gold = moment == "building upgrade" ? 100 : 99;
                _game.TapMenu("Building");
                return () => _game.Host.Tap(M.tBuilding_LvUp_Price[C_Main.Building_MiningMin].GameObject.Parent!.GetComponent<Button>()!);
            case "tavern purchase" or "tavern refused":
                // Slot 0 is set to partner 5, unsold, so the offer and its price of 280 do not
                // depend on what the tavern happened to draw.
                M.Gold = moment == "tavern purchase" ? 280 : 279;
                (M.ZhaoMu_HuoBan_ID[0], M.ZhaoMu_isBeSell[0]) = (5, false);
                _game.TapMenu("Tavern");
                return () => Tap(M.image_ZhaoMu_BG, "images_ZhaoMu_HuoBan0/btn_Buy");
            case "fight won at the first blow" or "fight lost at the first blow":
                // The sides are made so unequal that the first blow ends the fight, which gives
                // one Hit and then the result.
                if (moment.Contains("won")) M.Atk = 1_000_000;
                else (M.tEnemy_Lv, M.Hp, M.Atk) = (200, 130, 1);
                _game.OpenFight();
                _game.StartFight();
                // The fight is already started when the record is cleared; 0.35 seconds is long
                // enough for the first blow to fall.
                return () => _game.RunFor(0.35);
            case "achievement claimed":
                // Gained before the panel opens, so that entry 0 is ready to be claimed.
                M.change_Gold(150);
                var panel = new AchievementPanelDriver(_game);
                panel.Open();
                return () => panel.Claim(0);
            default:
                // A mistyped moment in the test data fails here instead of passing without an
                // action.
                throw new ArgumentException(moment);
        }
    }

    [Fact]
    public void Holding_to_earn_sounds_once_per_payment_and_not_at_each_step()
    {
        var button = M.image_BG.Find("btn_AnZhuZhuanQian")!.GetComponent<Button>()!;
        var gold = M.Gold;
        _game.Host.Sound.Clear();
        _game.Host.Press(button);
        // A step every other frame, fifty steps to a payment.
        _game.Host.RunFrames(3 * 100);
        _game.Host.Release(button);
        Assert.True(M.Gold > gold);
        // 300 frames at one step every two frames are 150 steps, and 150 / 50 = 3 payments, hence
        // three cues.
        Assert.Equal(Enumerable.Repeat(SoundCue.HoldGold, 3), Played);
    }

    [Fact]
    public void Cards_taken_in_one_burst_sound_once_and_the_next_after_the_gap()
    {
        // Three cards for the burst and one left over for the tap after the gap.
        LandCards(4);
        _game.Host.Sound.Clear();
        foreach (var card in Cards().Take(3)) _game.Host.Tap(card.GetComponent<Button>()!);
        // Time passes before the check, so a cue merely delayed by the burst would be caught as
        // well.
        _game.RunFor(0.1);
        Assert.Equal(new[] { SoundCue.CardPickedUp }, Played);
        _game.RunFor(0.1);
        // About 0.2 seconds after the burst the gap is over, and the remaining card sounds again.
        _game.Host.Tap(Cards()[0].GetComponent<Button>()!);
        Assert.Equal(new[] { SoundCue.CardPickedUp, SoundCue.CardPickedUp }, Played);
    }

    [Fact]
    public void The_main_scene_starts_the_music()
    {
        Assert.True(_game.Host.Sound.MusicPlaying);
    }
}
