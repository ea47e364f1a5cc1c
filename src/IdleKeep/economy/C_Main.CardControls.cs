using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>全部收取: shown while a card lies on the field.</summary>
    public Button btn_CollectAll = null!;

    /// <summary>On the mining bar, while the field holds the most cards it may: the mine's cards are lost then.</summary>
    public Label text_CardsFull = null!;

    public const string CardsFullNote = "卡片已满，请收取";

    /// <summary>Picks up every card that has landed, each as a tap on it would, in the order they were made;
    /// cards still in flight stay.</summary>
    public void click_CollectAll()
    {
        foreach (var (card, pickUp) in Field.Landed())
            if (!card.IsDestroyed) pickUp();
    }

    private void ShowCardControls()
    {
        btn_CollectAll.GameObject.SetActive(Field.AnyLanded);
        text_CardsFull.GameObject.SetActive(howCardNow >= MaxCards);
    }
}
