namespace IdleKeep.Desktop.Host;

/// <summary>Tells the player why the game will not start: on the console, and in a message box when a
/// display is there to show one.</summary>
internal static class StartupMessage
{
    public static void Show(string message) => ErrorBox.Show($"IdleKeep.Desktop: {message}", message);
}
