/*
 * Vertical placement choices for a Label's text, which starts as Middle.
 */
namespace IdleKeep.Platform.UI;

public enum VerticalAlign { Top, Middle, Bottom }
