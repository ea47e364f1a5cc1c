using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Where the drift of a news popup and of a partner news popup ends.</summary>
    private const float NewsRestY = 200, PartnerNewsRestY = -100;

    /// <summary>A news popup near the middle of the screen: it pops from 70 % to full size, drifts up and goes.
    /// It takes a slot of its own in the news column, so it covers no other popup.</summary>
    public void show_News(string tNews)
    {
        var (slot, shown) = NewsColumn.Of(this).Arrive(tNews, -1, partner: false, restY: NewsRestY);
        var popup = GameObject.Instantiate(pf_image_News, slot);
        popup.GetComponent<SelfUI_News>()!.text_News.Text = shown;
        // Measured in UTF-16 units with any tags included, as the panel has always been sized.
        var n = shown.Length;
        popup.Size = new Vector2(n <= 14 ? 46 * n + 12 : 700, 53 * (n / 15) + 72);
        popup.LocalScale = new Vector2(0.7f, 0.7f);
        popup.LocalPosition = new Vector2(0, 50);
        var tTime = n * 0.07f + 1.0f;
        var tweens = Engine.Current.Tweens;
        tweens.ScaleLocal(popup, Vector2.One, 0.1f).OnComplete(() =>
            tweens.MoveLocal(popup, new Vector2(0, NewsRestY), tTime).OnComplete(() => GameObject.Destroy(slot)));
    }

    /// <summary>A partner news popup with the partner's portrait; it rises a little for three seconds.</summary>
    public void show_News_getHuoBan(string tNews, int tID)
    {
        Sounds.Play(SoundCue.PartnerGained);
        var (slot, shown) = NewsColumn.Of(this).Arrive(tNews, tID, partner: true, restY: PartnerNewsRestY);
        var popup = GameObject.Instantiate(pf_image_News_getHuoBan, slot);
        var view = popup.GetComponent<SelfUI_News_getHuoBan>()!;
        view.text_News.Text = shown;
        view.image_tMan.Sprite = sprite_HuoBan[tID];
        popup.LocalScale = Vector2.One;
        popup.LocalPosition = new Vector2(0, -160);
        Engine.Current.Tweens.MoveLocal(popup, new Vector2(0, PartnerNewsRestY), 3f).OnComplete(() => GameObject.Destroy(slot));
    }

    /// <summary>A small text just above a point, rising for half a second: on the fight panel when
    /// <paramref name="inWhere"/> is 1, else on the main background. Gives back the label.</summary>
    public GameObject show_text_fly_Get(string tNews, Vector2 tPosition, int inWhere)
    {
        var label = GameObject.Instantiate(pf_text_fly_Get, inWhere == 1 ? image_Fight_BG : image_BG);
        label.GetComponent<Label>()!.Text = tNews;
        label.LocalScale = Vector2.One;
        label.LocalPosition = new Vector2(tPosition.X, tPosition.Y + 80);
        Engine.Current.Tweens.MoveLocal(label, new Vector2(tPosition.X, tPosition.Y + 160), 0.5f)
            .OnComplete(() => GameObject.Destroy(label));
        return label;
    }
}
