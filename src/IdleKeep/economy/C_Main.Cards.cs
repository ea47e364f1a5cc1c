using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Tweening;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>A special card's reward, run when the card is picked up.</summary>
public delegate void CardAction();

public sealed partial class C_Main
{
    public const int MaxCards = 80;

    public GameObject pf_btn_Card_Gold = null!;

    /// <summary>The area cards lie on; what else lies on it (its hint, the pick-up-all button) keeps cards off.</summary>
    public GameObject image_CardArea = null!;

    private CardField? _cardField;

    internal CardField Field => _cardField ??= new CardField(this);

    /// <summary>A gold card worth <paramref name="how"/>; refused without a word when 80 cards lie about.</summary>
    public void give_One_Card_Gold(int how)
    {
        var card = MakeCard();
        if (card == null) return;
        card.GetComponent<SelfUI_Card_Gold>()!.text_Num.Text = tKX_Num(how);
        LaunchCard(card, () => click_Card_Gold(how, card));
    }

    /// <summary>A card with any reward: <paramref name="tCardAction"/> runs when it is picked up, and
    /// <paramref name="tFlyNews"/>, when given, floats up from it.</summary>
    public void give_One_Card_Special(string tName, string tInfo, string? tFlyNews, CardAction tCardAction)
    {
        var card = MakeCard();
        if (card == null) return;
        var view = card.GetComponent<SelfUI_Card_Gold>()!;
        view.text_Name.Text = tName;
        view.text_Num.Text = tInfo;
        LaunchCard(card, () => click_Card_Special(card, tFlyNews, tCardAction));
    }

    private GameObject? MakeCard()
    {
        if (howCardNow >= MaxCards) return null;
        howCardNow++;
        ShowCardControls();
        return GameObject.Instantiate(pf_btn_Card_Gold, image_BG);
    }

    /// <summary>The heights a card's dice aim between, in the background's units: the wide layout's shorter field
    /// moves them.</summary>
    public (int Low, int High) CardLandingY = (-220, 521);

    /// <summary>Jumps the card from the top of the field to the free seat nearest a random spot; it can be
    /// taken once it lands, and is taken by itself after 10 s while automatic pick-up is on.</summary>
    private void LaunchCard(GameObject card, Action pickUp)
    {
        var random = Engine.Current.Random;
        var x = random.Range(-197, 410);
        var y = random.Range(CardLandingY.Low, CardLandingY.High);
        var (from, to) = Field.Take(card, new Vector2(x, y), pickUp);
        card.LocalPosition = from;
        var button = card.GetComponent<Button>()!;
        // Bound now but dead in flight: a tap only takes the card once it has landed.
        button.AddClickListener(pickUp);
        button.Interactable = false;
        Engine.Current.Tweens.JumpLocal(card, to, -50, 1, 1f, Ease.InQuad).OnComplete(() =>
        {
            Field.Land(card);
            button.Interactable = true;
            ShowCardControls();
        });
        Timer.Wait(10, () =>
        {
            if (isAutoClickCard && !card.IsDestroyed) pickUp();
        });
    }

    private void click_Card_Gold(int how, GameObject tCard)
    {
        howCardNow--;
        Field.Free(tCard);
        Sounds.Play(SoundCue.CardPickedUp);
        change_Gold(how);
        show_text_fly_Get("金币+" + tKX_Num(how), tCard.LocalPosition, 0);
        tSpell.after_click_GoldCard_All(tCard.LocalPosition);
        GameObject.Destroy(tCard);
        ShowCardControls();
    }

    private void click_Card_Special(GameObject tCard, string? tFlyNews, CardAction tCardAction)
    {
        howCardNow--;
        Field.Free(tCard);
        Sounds.Play(SoundCue.CardPickedUp);
        tCardAction();
        if (tFlyNews != null) show_text_fly_Get(tFlyNews, tCard.LocalPosition, 0);
        GameObject.Destroy(tCard);
        ShowCardControls();
    }
}
