using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The main scene on a landscape canvas: the main screen in a column at the left, laid out again for the
/// shorter height, and the panels in a column beside it, so the main screen stays in sight and takes taps while a
/// panel is open; the questions and the ads still cover the whole screen, the news rise over the panel column. The
/// scene is built for the tall canvas; everything this moves keeps its tall place, which it gets back when the
/// window is tall again.</summary>
internal sealed partial class WideLayout : Component
{
    private readonly Placements _moved = new();
    private Engine _engine = null!;
    private C_Main _main = null!;
    private GameObject _canvas = null!;
    private bool _wide;
    private int _goldShown = -1;

    /// <summary>Lays out the built scene for the canvas the host shows now and for every change of it.</summary>
    public static void Attach(GameObject canvas, C_Main main) =>
        canvas.AddComponent<WideLayout>(w => { w._canvas = canvas; w._main = main; });

    protected internal override void Awake()
    {
        _engine = Engine.Current;
        FillsCanvas.Attach(_canvas);
        FindMainColumn();
        FindPanels();
        HearTaps();
        _engine.CanvasChanged += Follow;
        Follow(_engine.Canvas);
    }

    protected internal override void OnDestroy() => _engine.CanvasChanged -= Follow;

    protected internal override void LateUpdate()
    {
        if (!_wide) return;
        SeeOpened(raise: false);
        FollowGold();
    }

    /// <summary>The gold line of an open panel says what the main screen beside it says; on the tall canvas the panel
    /// covers the main screen and its line is written when it opens and when it spends, as before.</summary>
    private void FollowGold()
    {
        // A panel that opens writes its line itself.
        if (_main.Gold == _goldShown) return;
        _goldShown = _main.Gold;
        var gold = C_Main.tKX_Num(_goldShown);
        foreach (var line in new[] { _main.text_Shop_Gold, _main.text_ZhaoMu_Gold, _main.text_Building_Gold })
            if (line.GameObject.ActiveInHierarchy && line.Text != gold) line.Text = gold;
    }

    private void Follow(CanvasShape canvas)
    {
        if (!canvas.IsWide)
        {
            if (_wide) ToPortrait();
            return;
        }
        var turning = !_wide;
        if (turning) LandCards();
        // Each wide canvas is laid out from the tall places, so a resize leaves nothing of the last width behind.
        _moved.Restore();
        PlaceMainColumn(canvas);
        PlacePanels(canvas);
        if (!turning) return;
        MoveCards(_cardLanding, _main.CardLandingY);
        StackForWide();
        KnowOpen();
        _wide = true;
    }

    private void ToPortrait()
    {
        LandCards();
        var landing = _main.CardLandingY;
        foreach (var scroll in _scrolls) scroll.Enabled = false;
        _moved.Restore();
        RestoreMainPoints();
        MoveCards(landing, _main.CardLandingY);
        StackAsBuilt();
        _ground.SetActive(false);
        _wide = false;
    }
}
