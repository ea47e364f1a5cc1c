namespace IdleKeep.Lab;

/// <summary>The partners' quality codes of the catalog, with the names the game shows for them.</summary>
internal static class Quality
{
    public const int Excellent = 0, Epic = 1, Legendary = 2;

    public static readonly IReadOnlyList<string> ShownNames = new[] { "优秀", "史诗", "传说" };

    public static readonly IReadOnlyList<string> EnglishNames = new[] { "excellent", "epic", "legendary" };
}
