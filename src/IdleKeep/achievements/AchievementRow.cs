namespace IdleKeep;

/// <summary>The lifetime counter an achievement measures.</summary>
public enum AchiCounter { Gold, GoldMax, Atk, AtkMax, HpMax, WatchAD, XunBao }

/// <summary>What claiming an achievement grants.</summary>
public enum AchiGrant { Gold, Atk, HpMax, XunBaoTries, Partner }

/// <summary>One achievement: its text, the counter and threshold it waits for, and its reward, where
/// <paramref name="Amount"/> is the resource amount or, for a partner, how many copies.</summary>
public sealed record AchievementRow(string Info, AchiCounter Counter, int Need, string Reward, AchiGrant Grant, int Amount, int PartnerId = 0);
