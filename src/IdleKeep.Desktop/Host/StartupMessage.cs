namespace IdleKeep.Desktop.Host;

/// <summary>Tells the player why the game will not start: on the console, and in a message box when a
/// display is there to show one.</summary>
internal static class StartupMessage
{
    /// <summary>Each line of <paramref name="message"/> goes to the console under the program's name.</summary>
    public static void Show(string message) =>
        ErrorBox.Show(string.Join('\n', message.Split('\n').Select(line => $"IdleKeep.Desktop: {line}")), message);
}
