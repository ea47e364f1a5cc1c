/*
 * Builds the key list from KeyTable.Rows, so a row added there appears here and makes the window
 * taller. The menu row is the exception: its texts in the table are empty, so its chip is made
 * from the number of MenuItems and its description by MenuKeys.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private const float HelpRowPitch = 140;

    /// <summary>The keys and what they do; F1 opens it over anything but an ad.</summary>
    private static void BuildHelpPanel(GameObject canvas, C_Main main)
    {
        var rows = KeyTable.Rows.Select(row => row.Presses == KeyPress.MenuEntry
            ? (Key: $"1 – {MenuItems(main).Length}", What: MenuKeys(main))
            : (Key: row.Chip, What: row.Help)).ToArray();
        // The 300 is room for title, note and margins. Five rows give a height of 1000 and a top
        // of 300, so rows sit at 300, 160, 20, -120 and -260, above the note at -430.
        var height = 300 + rows.Length * HelpRowPitch;
        var (backdrop, window) = ModalWindow(canvas, "image_Help", "快捷键", 920, height, 0, main.click_closeShow_Help);
        var top = height / 2 - 200;
        for (var i = 0; i < rows.Length; i++)
        {
            var y = top - i * HelpRowPitch;
            var chip = Ui.Panel("Key" + i, window, -310, y, 200, 90, Ui.Inset, radius: 20, outline: Ui.Gold).GameObject;
            Ui.Text("Caption", chip, 0, 0, 190, 80, rows[i].Key, 40, Ui.Gold);
            Ui.Text("What" + i, window, 120, y, 600, 120, rows[i].What, 34, Ui.TextColor, HorizontalAlign.Left);
        }
        Ui.Text("Note", window, 0, -height / 2 + 70, 840, 60, "被遮住或未显示的按钮不响应快捷键", 30, Ui.TextDim);
        main.image_Help = backdrop;
        backdrop.SetActive(false);
    }

    /// <summary>Each digit with the menu entry it opens, in two lines.</summary>
    private static string MenuKeys(C_Main main)
    {
        var entries = MenuItems(main).Select((item, i) => $"{i + 1} {item.Caption}").ToList();
        // Take and Skip accept short lists, so four entries or fewer just leave the second line
        // empty.
        return string.Join("  ", entries.Take(4)) + "\n" + string.Join("  ", entries.Skip(4));
    }
}
