namespace IdleKeep.Lab;

/// <summary>The scripted players the lab knows, by the names the command line uses.</summary>
public static class Policies
{
    public const string Idle = "idle";
    public const string Active = "active";

    public static readonly IReadOnlyList<string> Names = new[] { Idle, Active };

    public static IPlayerPolicy Make(string name) => name switch
    {
        Idle => new IdlePolicy(),
        Active => new ActivePolicy(),
        _ => throw new ArgumentException($"no player policy is called '{name}'", nameof(name)),
    };
}
