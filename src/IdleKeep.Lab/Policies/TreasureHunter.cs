/*
 * Opens the treasure-hunt panel if a try is held, taps its hunt button until tries run out or a
 * tap fails, then closes it.
 */
namespace IdleKeep.Lab;

/// <summary>Spends every treasure-hunt try the fights have won.</summary>
internal sealed class TreasureHunter
{
    /// <summary>
    /// Ends the loop even if the count never falls; tries left over wait for the next call.
    /// </summary>
    private const int MaxPerDecision = 50;

    public int Hunts { get; private set; }

    public void HuntAll(LabGame game)
    {
        var main = game.Main;
        if (main.XunBao_Count < 1 || !game.TapMenu("XunBao")) return;
        var hunt = LabGame.ButtonAt(main.image_XunBao_BG, "Window/btn_XunBao");
        for (var n = 0; n < MaxPerDecision && main.XunBao_Count > 0 && game.TryTap(hunt); n++) Hunts++;
        game.Close(main.image_XunBao_BG);
    }
}
