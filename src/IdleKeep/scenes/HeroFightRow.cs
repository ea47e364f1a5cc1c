using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The hero's side of the fight panel: its hit-point bar repeats the one on top of the screen and its
/// attack label the hero's attack, each redrawn only when it changed.</summary>
internal sealed class HeroFightRow : Component
{
    private C_Main _main = null!;
    private Slider _bar = null!;
    private Label _hp = null!, _atk = null!;
    private int _shownAtk = -1;

    public static void Attach(GameObject row, C_Main main, Slider bar, Label hp, Label atk) =>
        row.AddComponent<HeroFightRow>(c => (c._main, c._bar, c._hp, c._atk) = (main, bar, hp, atk));

    protected internal override void LateUpdate()
    {
        var top = _main.slider_Hp;
        (_bar.MaxValue, _bar.Value) = (top.MaxValue, top.Value);
        _hp.Text = _main.text_Hp.Text;
        if (_main.Atk == _shownAtk) return;
        _shownAtk = _main.Atk;
        _atk.Text = "攻击 " + C_Main.tKX_Num(_shownAtk);
    }
}
