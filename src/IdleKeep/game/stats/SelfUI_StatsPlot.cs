using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of one plot of the stats panel: a line per curve over the plot's area, the value range at
/// its left edge, the time span under it, the first curve's latest value by the end of its line, and a note
/// for when there is too little to draw.</summary>
public sealed class SelfUI_StatsPlot : Component
{
    public StatsCurve[] curves = Array.Empty<StatsCurve>();
    public Polyline[] lines = Array.Empty<Polyline>();
    public Label text_Max = null!, text_Min = null!, text_From = null!, text_To = null!, text_Empty = null!, text_Now = null!;
}
