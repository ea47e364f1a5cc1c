namespace IdleKeep.Lab;

/// <summary>Taps every card that has landed, the topmost first, so a card taken uncovers the one beneath it.</summary>
internal static class CardPicker
{
    public static void PickUp(LabGame game)
    {
        var field = game.Main.image_BG.Children;
        // From the end: a tap destroys its card, and what a pick-up makes is added after it.
        for (var i = field.Count - 1; i >= 0; i--)
        {
            if (i >= field.Count) continue;
            var card = field[i];
            if (card.IsDestroyed || card.GetComponent<SelfUI_Card_Gold>() == null) continue;
            var button = card.GetComponent<Platform.UI.Button>();
            if (button is { Interactable: true }) game.TryTap(button);
        }
    }
}
