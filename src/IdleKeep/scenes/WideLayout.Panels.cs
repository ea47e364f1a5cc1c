using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

internal sealed partial class WideLayout
{
    /// <summary>What the panel column shows while no panel is open.</summary>
    public const string EmptyColumnHint = "从左侧菜单打开的面板显示在这里";

    // The panels of the column, each with its window when it is a backdrop that covers the screen (the fight panel
    // is a window in itself), in the order they were built; the dialogs, which keep to the middle of the whole canvas.
    private readonly List<(GameObject Panel, GameObject? Window)> _panels = new();
    private readonly List<GameObject> _dialogs = new();
    private readonly List<GameObject> _built = new();
    private readonly HashSet<ScrollView> _scrolls = new();
    private readonly Dictionary<GameObject, bool> _open = new();
    private GameObject _ground = null!;
    private GameObject? _adToast;

    /// <summary>Every object the scene built on the canvas, but the main screen, the news and the tips, is a panel of the
    /// column, unless it asks a question (its window has a `btn_Yes` beside its 取消), or is the ads' own layer.</summary>
    private void FindPanels()
    {
        foreach (var o in _canvas.Children.ToArray())
        {
            // The news and the tips stay over every panel, however the panels stack.
            if (o == _main.image_BG || o == _main.tCanvas || o.GetComponent<TooltipLayer>() != null) continue;
            var window = o.Size == CanvasShape.Portrait.Size ? o.Children.FirstOrDefault(c => c.Name == "Window") : null;
            if (o.GetComponent<StandInAdPlayer>() != null)
            {
                FindAdLayer(o);
                continue;
            }
            if (window?.Children.Any(c => c.Name == "btn_Yes") == true)
            {
                _dialogs.Add(o);
                FillsCanvas.Attach(o);
            }
            else _panels.Add((o, window));
            _built.Add(o);
        }
        _ground = Ui.Panel("PanelColumn", _canvas, 0, 0, CanvasShape.Portrait.Width, CanvasShape.Portrait.Height, Ui.Background, radius: 0).GameObject;
        // The column's centre lies 540 right of the canvas's whatever its width: the main screen takes 1080 at the left.
        Ui.Text("Hint", _ground, CanvasShape.Portrait.Width / 2, 0, 900, 60, EmptyColumnHint, 34, Ui.Hint);
        FillsCanvas.Attach(_ground);
        _ground.SetSiblingIndex(0);
        _ground.SetActive(false);
    }

    // The ad's overlay covers the whole canvas; its toast keeps its height over the bottom edge.
    private void FindAdLayer(GameObject layer)
    {
        FillsCanvas.Attach(layer);
        if (layer.Find("AdOverlay") is { } overlay) FillsCanvas.Attach(overlay);
        _adToast = layer.Find("Toast");
    }

    private void PlacePanels(CanvasShape canvas)
    {
        var tall = CanvasShape.Portrait;
        var column = new Rect(tall.Width - canvas.Width / 2, -canvas.Height / 2, canvas.Width - tall.Width, canvas.Height);
        foreach (var (panel, window) in _panels)
        {
            if (window == null) PlaceWindow(panel, column);
            else PlaceBackdrop(panel, window, column);
        }
        _moved.Place(_main.tCanvas, column.Centre, Size(column));
        if (_adToast != null) _moved.Move(_adToast, _adToast.LocalPosition + new Vector2(0, (tall.Height - canvas.Height) / 2));
        _ground.SetActive(true);
    }

    /// <summary>The backdrop becomes the column, on the main screen's ground so nothing shows through it; a window
    /// taller than the column scrolls in it, top first.</summary>
    private void PlaceBackdrop(GameObject backdrop, GameObject window, Rect column)
    {
        _moved.Place(backdrop, column.Centre, Size(column));
        if (backdrop.GetComponent<Image>() is { } ground) _moved.Recolour(ground, Ui.Background);
        _moved.Move(window, Vector2.Zero);
        if (WindowScroll.Fit(backdrop, window)) _scrolls.Add(backdrop.GetComponent<ScrollView>()!);
    }

    /// <summary>A panel that is its own window sits in the middle of the column; a veil it lays over the menu row
    /// stays over the menu row.</summary>
    private void PlaceWindow(GameObject panel, Rect column)
    {
        _moved.Move(panel, column.Centre);
        var menu = _main.image_BG.Find("MenuBar");
        if (panel.Children.FirstOrDefault(c => c.Name == "MenuVeil") is { } veil && menu != null)
            _moved.Move(veil, (menu.WorldPosition - panel.WorldPosition) / panel.WorldScale);
    }

    private static Vector2 Size(Rect r) => new(r.Width, r.Height);

    /// <summary>Every button the scene built that answers a tap (the keys tap them too) tells, after its own handlers,
    /// what it opened.</summary>
    private void HearTaps()
    {
        foreach (var button in _canvas.SelfAndDescendants().Select(o => o.GetComponent<Button>()))
            if (button is { HasListeners: true }) button.AddClickListener(() => SeeOpened(raise: true));
    }

    /// <summary>A panel seen opening shows its top. One a tap opened, beside panels open already, comes over them: it
    /// is the one the player asked for. Those the game opens by itself (the greeting and the summary of time away at a
    /// start) keep the order they were built in, as on the tall canvas.</summary>
    private void SeeOpened(bool raise)
    {
        if (!_wide) return;
        foreach (var (panel, _) in _panels)
        {
            var open = panel.ActiveSelf;
            if (open && !_open[panel])
            {
                WindowScroll.ToTop(panel);
                if (raise) Raise(panel);
            }
            _open[panel] = open;
        }
    }

    /// <summary>The panels open as the wide layout begins: none of them has just opened.</summary>
    private void KnowOpen()
    {
        foreach (var (panel, _) in _panels) _open[panel] = panel.ActiveSelf;
    }

    private void Raise(GameObject panel)
    {
        var others = _panels.Select(p => p.Panel).Where(p => p != panel).OrderBy(p => p.SiblingIndex);
        Stack([.. others, panel, .. _dialogs.OrderBy(d => d.SiblingIndex)]);
    }

    /// <summary>On the wide canvas every dialog lies over every panel, since the column's panels stack.</summary>
    private void StackForWide() =>
        Stack([.. _panels.Select(p => p.Panel).OrderBy(p => p.SiblingIndex), .. _dialogs.OrderBy(d => d.SiblingIndex)]);

    private void StackAsBuilt() => Stack([.. _built]);

    /// <summary>Puts the panels and dialogs in <paramref name="order"/>, in the places among the canvas's children
    /// they hold between them; the other children keep theirs.</summary>
    private void Stack(List<GameObject> order)
    {
        var taken = order.ToHashSet();
        var next = 0;
        var wanted = _canvas.Children.Select(c => taken.Contains(c) ? order[next++] : c).ToArray();
        for (var i = 0; i < wanted.Length; i++) wanted[i].SetSiblingIndex(i);
    }
}
