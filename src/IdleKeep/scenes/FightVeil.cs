using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The fight's veil over a button outside the fight panel: while the panel is open the button shows dimmed and
/// takes no tap, as the menu row under its veil. It sits on the button, so it costs nothing while the button is hidden.</summary>
internal sealed class FightVeil : Component
{
    private GameObject _fight = null!;
    private GameObject _veil = null!;
    private Button _button = null!;

    public static void Cover(GameObject control, GameObject fightPanel, float radius)
    {
        var veil = Ui.Panel("FightVeil", control, 0, 0, control.Size.X, control.Size.Y, Ui.Backdrop, radius: radius).GameObject;
        veil.SetActive(false);
        control.AddComponent<FightVeil>(v =>
        {
            v._fight = fightPanel;
            v._veil = veil;
            v._button = control.GetComponent<Button>()!;
        });
    }

    protected internal override void LateUpdate()
    {
        var open = _fight.ActiveSelf;
        if (_veil.ActiveSelf == open) return;
        _veil.SetActive(open);
        // The veil lies inside the button, so a tap on it would still find the button.
        _button.Interactable = !open;
    }
}
