namespace IdleKeep.Platform.UI;

/// <summary>The game's colours, here so that the platform's own overlays (the stand-in ad) share them with the
/// scenes; the scenes reach them through <c>Ui</c>, which extends this class.</summary>
public abstract class Palette
{
    public static readonly Color Background = Color.Hex("#141A2A");
    public static readonly Color Field = Color.Hex("#1A2236");
    public static readonly Color PanelColor = Color.Hex("#232C45");
    public static readonly Color PanelEdge = Color.Hex("#3B4768");
    public static readonly Color Inset = Color.Hex("#111626");
    public static readonly Color TextColor = Color.Hex("#F3F5FA");
    public static readonly Color TextDim = Color.Hex("#9AA4BF");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color HpRed = Color.Hex("#E5484D");
    public static readonly Color AtkOrange = Color.Hex("#FF8A3D");
    public static readonly Color GoldFill = Color.Hex("#F2B632");
    public static readonly Color Shadow = Color.Hex("#00000099");
    public static readonly Color Hint = Color.Hex("#8C97B5");
    public static readonly Color Track = Color.Hex("#2C3552");
    public static readonly Color Backdrop = Color.Hex("#05070DC8");

    /// <summary>The dark text on a gold button.</summary>
    public static readonly Color ButtonInk = Color.Hex("#3B2A06");

    /// <summary>The light rim of the larger gold buttons.</summary>
    public static readonly Color GoldRim = Color.Hex("#FFE9A8");

    /// <summary>A buy button the gold does not cover: its face, the captions on it, and its price.</summary>
    public static readonly Color GoldDim = Color.Hex("#4D4330");
    public static readonly Color InkDim = Color.Hex("#D9C9A0");
    public static readonly Color PriceShort = Color.Hex("#FFA3A3");

    /// <summary>A red deep enough for light text on it: the fight button, the count of rewards waiting.</summary>
    public static readonly Color DeepRed = Color.Hex("#C2353B");

    /// <summary>The dark plate under partner names, where the red quality word needs more than a panel's ground.</summary>
    public static readonly Color Plate = Color.Hex("#0B0E18");
}
