namespace IdleKeep.Lab;

/// <summary>A player who plays everything but the ads, twice a game second: fights while the hero's attack
/// wins, picks up the cards, claims achievements, hunts treasure with every try, recruits whenever the tavern
/// has a partner the gold covers, then buys the cheapest useful shop good or building.</summary>
internal sealed class ActivePolicy : IPlayerPolicy
{
    private readonly Fighter _fighter = new();
    private readonly AchievementClaimer _achievements = new();
    private readonly Recruiter _recruiter = new();
    private readonly Purchases _purchases = new();
    private readonly TreasureHunter _treasure = new();

    public int FramesBetweenDecisions => LabGame.FramesPerSecond / 2;

    public void Decide(LabGame game)
    {
        var main = game.Main;
        _fighter.Settle(main);
        // The fight panel covers the field and the menu while it is open.
        if (main.isFighting) return;
        // A lost fight's panel says what was lacking; this player has read it.
        if (main.image_FightLost.ActiveSelf) game.Close(main.image_FightLost);
        if (main.image_Fight_BG.ActiveSelf && _fighter.FightOrLeave(game)) return;
        CardPicker.PickUp(game);
        _achievements.ClaimReady(game);
        _treasure.HuntAll(game);
        _recruiter.Recruit(game);
        _purchases.BuyCheapestUseful(game);
        _fighter.LookForFight(game);
    }

    public IEnumerable<string> Notes()
    {
        yield return $"fights: {_fighter.Won} won, {_fighter.Lost} lost";
        yield return $"purchases: {_purchases.ShopGoodsBought} shop goods, {_purchases.Upgrades} building upgrades";
        yield return $"tavern: {_recruiter.Visits} visits that recruited, {_recruiter.Refreshes} refreshes used";
        yield return $"treasure hunts: {_treasure.Hunts}";
        yield return $"achievements claimed: {_achievements.Claimed}";
    }
}
