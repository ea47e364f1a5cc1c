using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Sizes the welcome-back window to its lines: the header on top, the list as tall as its text, the
/// button at the foot, whatever the summary holds. Laid out again only when the text's height changed. It sits
/// beside the panel, not in it, so it has started by the frame that opens the panel and fits it before it is drawn.</summary>
internal sealed class WelcomeBackFit : Component
{
    public const float HeaderHeight = 180, ButtonHeight = 120;
    private const float Pad = 40, Gap = 30, ListPad = 24;

    private GameObject _window = null!, _header = null!, _list = null!, _button = null!;
    private Label _info = null!;
    private float _laidOutFor = -1;

    public static void Attach(GameObject holder, GameObject window, GameObject header, GameObject list, Label info, GameObject button) =>
        holder.AddComponent<WelcomeBackFit>(f => (f._window, f._header, f._list, f._info, f._button) = (window, header, list, info, button));

    protected internal override void LateUpdate()
    {
        if (!_window.ActiveInHierarchy) return;
        var text = _info.Layout().Height;
        if (text == _laidOutFor) return;
        _laidOutFor = text;
        var listHeight = text + 2 * ListPad;
        var height = Pad + HeaderHeight + Gap + listHeight + Gap + ButtonHeight + Pad;
        var top = height / 2;
        _window.Size = _window.Size with { Y = height };
        _header.LocalPosition = new Vector2(0, top - Pad - HeaderHeight / 2);
        _list.Size = _list.Size with { Y = listHeight };
        _list.LocalPosition = new Vector2(0, top - Pad - HeaderHeight - Gap - listHeight / 2);
        _info.GameObject.Size = _info.GameObject.Size with { Y = text };
        _button.LocalPosition = new Vector2(0, -top + Pad + ButtonHeight / 2);
    }
}
