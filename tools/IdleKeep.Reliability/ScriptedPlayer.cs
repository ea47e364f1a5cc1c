using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Reliability;

/// <summary>A player who taps whatever control lies open on screen, now and then holds one down, and waits a
/// little between; its choices come from its own seeded dice, so a run can be repeated.</summary>
internal sealed class ScriptedPlayer(HeadlessHost host, int seed)
{
    private readonly Random _dice = new(seed);

    /// <summary>Names of the controls tapped so far, so the report can say how much of the game was reached.</summary>
    public HashSet<string> Tapped { get; } = new(StringComparer.Ordinal);

    /// <summary>One move: a tap or a hold on a control that a real pointer could reach, then a wait.</summary>
    public void Move()
    {
        var controls = Reachable().ToList();
        // Closing and menu entries are picked more often, so the player wanders through every panel.
        var ways = controls.Where(IsWayAround).ToList();
        var from = ways.Count > 0 && _dice.Next(3) == 0 ? ways : controls;
        if (from.Count > 0) Use(from[_dice.Next(from.Count)]);
        host.RunFrames(_dice.Next(6, 240));
    }

    private static bool IsWayAround(GameObject control) =>
        control.Name.StartsWith("btn_Close", StringComparison.Ordinal) || control.Name.StartsWith("btn_Menu_", StringComparison.Ordinal);

    private void Use(GameObject control)
    {
        Tapped.Add(control.Name);
        var at = control.WorldRect.Centre;
        host.Engine.Pointer.Down(at);
        // One press in eight is held, as hold-to-earn and the info chips want.
        if (_dice.Next(8) == 0) host.RunFrames(_dice.Next(30, 300));
        host.Engine.Pointer.Up(at);
    }

    // A week of play is one game: 重新开始 would end the run (it is tried on its own, through the settings panel).
    private static readonly HashSet<string> EndsTheGame = ["btn_Settings_StartOver"];

    /// <summary>Shown controls whose centre a pointer reaches, not covered by anything else.</summary>
    private IEnumerable<GameObject> Reachable() =>
        TrialGames.Everything(host).Where(o => o.ActiveInHierarchy && !EndsTheGame.Contains(o.Name)
            && o.Components.Any(c => c is Button { Interactable: true } or Toggle { Interactable: true })
            && Pointer.Reachable(host, o));
}
