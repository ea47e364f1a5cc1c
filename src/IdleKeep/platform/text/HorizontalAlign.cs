/*
 * Offers three horizontal placements; an unset value is Left, being zero.
 */
namespace IdleKeep.Platform.Text;

public enum HorizontalAlign { Left, Center, Right }
