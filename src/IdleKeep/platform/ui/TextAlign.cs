/*
 * Alignment choices for Label; TextLayout turns the horizontal one into line offsets.
 */
namespace IdleKeep.Platform.UI;

public enum HorizontalAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }
