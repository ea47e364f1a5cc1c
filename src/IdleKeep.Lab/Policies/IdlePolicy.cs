namespace IdleKeep.Lab;

/// <summary>A player who leaves the game open and only picks up the cards, once a second.</summary>
internal sealed class IdlePolicy : IPlayerPolicy
{
    public int FramesBetweenDecisions => LabGame.FramesPerSecond;

    public void Decide(LabGame game) => CardPicker.PickUp(game);

    public IEnumerable<string> Notes() => Array.Empty<string>();
}
