using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>A news popup near the middle of the screen: it pops from 70 % to full size, drifts up and goes.</summary>
    public void show_News(string tNews)
    {
        var popup = GameObject.Instantiate(pf_image_News, tCanvas);
        popup.GetComponent<SelfUI_News>()!.text_News.Text = tNews;
        // Measured in UTF-16 units with any tags included, as the panel has always been sized.
        var n = tNews.Length;
        popup.Size = new Vector2(n <= 14 ? 46 * n + 12 : 700, 53 * (n / 15) + 72);
        popup.LocalScale = new Vector2(0.7f, 0.7f);
        popup.LocalPosition = new Vector2(0, 50);
        var tTime = n * 0.07f + 1.0f;
        var tweens = Engine.Current.Tweens;
        tweens.ScaleLocal(popup, Vector2.One, 0.1f).OnComplete(() =>
            tweens.MoveLocal(popup, new Vector2(0, 200), tTime).OnComplete(() => GameObject.Destroy(popup)));
    }

    /// <summary>A partner news popup with the partner's portrait; it rises a little for three seconds.</summary>
    public void show_News_getHuoBan(string tNews, int tID)
    {
        Sounds.Play(SoundCue.PartnerGained);
        var popup = GameObject.Instantiate(pf_image_News_getHuoBan, tCanvas);
        var view = popup.GetComponent<SelfUI_News_getHuoBan>()!;
        view.text_News.Text = tNews;
        view.image_tMan.Sprite = sprite_HuoBan[tID];
        popup.LocalScale = Vector2.One;
        popup.LocalPosition = new Vector2(0, -160);
        Engine.Current.Tweens.MoveLocal(popup, new Vector2(0, -100), 3f).OnComplete(() => GameObject.Destroy(popup));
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
