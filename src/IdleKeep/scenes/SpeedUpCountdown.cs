using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Writes the time the mining speed-up has left into its label. The game counts it down in steps
/// of 10 s; between two steps the label ticks on by the second, never below what the next step will leave.</summary>
internal sealed class SpeedUpCountdown : Component
{
    public const string Caption = "加速挖矿中 +50%";

    private C_Main _main = null!;
    private Label _label = null!;
    private int _stored = -1, _shown = -1;
    private double _storedAt;

    public static void Attach(Label label, C_Main main) =>
        label.GameObject.AddComponent<SpeedUpCountdown>(c => { c._main = main; c._label = label; });

    protected internal override void LateUpdate()
    {
        var stored = _main.tUpSpeedWK_Time_have;
        var now = Engine.Clock.RealtimeSinceStartup;
        if (stored != _stored)
        {
            _stored = stored;
            _storedAt = now;
        }
        var ticked = (long)(now - _storedAt);
        var left = (int)Math.Max(0, Math.Max(stored - 9L, stored - ticked));
        if (left == _shown) return;
        _shown = left;
        _label.Text = Caption + " " + Clock(left);
    }

    /// <summary>Hours, minutes and seconds, as 23:59:50.</summary>
    private static string Clock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
}
