namespace IdleKeep.Lab;

/// <summary>A player who plays everything, twice a game second by default: fights while the hero's attack
/// wins, picks up the cards, claims achievements, hunts treasure with every try, recruits whenever the tavern
/// has a partner the gold covers, then buys the cheapest useful shop good or building; with ads on, it also
/// watches every ad offered.</summary>
internal sealed class ActivePolicy(FighterRules rules, bool ads) : IPlayerPolicy
{
    private readonly Fighter _fighter = new(rules);
    private readonly AchievementClaimer _achievements = new();
    private readonly Recruiter _recruiter = new();
    private readonly Purchases _purchases = new();
    private readonly TreasureHunter _treasure = new();
    private readonly AdWatcher? _ads = ads ? new AdWatcher() : null;

    public int FramesBetweenDecisions => rules.FramesBetweenDecisions;

    public void Decide(LabGame game)
    {
        var main = game.Main;
        _fighter.Settle(game);
        // The fight panel covers the field and the menu while it is open.
        if (main.isFighting) return;
        // A lost fight's panel says what was lacking; this player has read it.
        if (main.image_FightLost.ActiveSelf) game.Close(main.image_FightLost);
        if (main.image_Fight_BG.ActiveSelf && _fighter.FightOrLeave(game)) return;
        // An ad on screen covers everything until it ends.
        if (_ads?.Busy(game) == true) return;
        CardPicker.PickUp(game);
        _achievements.ClaimReady(game);
        _treasure.HuntAll(game);
        _recruiter.Recruit(game);
        _purchases.BuyCheapestUseful(game);
        if (_ads?.WatchOffered(game) == true) return;
        _fighter.LookForFight(game);
    }

    public IEnumerable<string> Notes()
    {
        yield return $"purchases: {_purchases.ShopGoodsBought} shop goods, {_purchases.Upgrades} building upgrades";
        yield return $"tavern: {_recruiter.Visits} visits that recruited, {_recruiter.Refreshes} refreshes used";
        yield return $"treasure hunts: {_treasure.Hunts}";
        yield return $"achievements claimed: {_achievements.Claimed}";
        if (_ads != null) yield return $"ads watched: {_ads.Watched}";
    }

    /// <summary>Forgets what the panels showed: the game was closed and opened again.</summary>
    public void Reopened()
    {
        _purchases.Forget();
        _achievements.Forget();
        _fighter.Forget();
        _ads?.Forget();
    }
}
