/*
 * Tells the player where an exported copy was written and opens its folder on request,
 * show_Exported storing the folder that click_Exported_Open reads later.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>
    /// The path is measured at this size and width, so a label drawn with others would break its
    /// lines elsewhere.
    /// </summary>
    public const float ExportedPathSize = 30;
    public const float ExportedPathWidth = 740;

    public GameObject image_Exported = null!;
    public Label text_Exported_Path = null!;
    public GameObject btn_Exported_Open = null!;

    private string? tExportedFolder;

    /// <summary>The panel after an export: the copy's path, broken only after its folder separators; 打开文件夹
    /// where the host can show a folder.</summary>
    private void show_Exported(string path)
    {
        tExportedFolder = Path.GetDirectoryName(path);
        text_Exported_Path.Text = FolderPath.Wrapped(path, ExportedPathWidth, ExportedPathSize, Engine.Current.Glyphs);
        btn_Exported_Open.SetActive(Engine.Current.FolderOpener != null && tExportedFolder != null);
        image_Exported.SetActive(true);
    }

    public void click_Exported_Open()
    {
        // Repeats the button's visibility condition, so a call without a folder or an opener does
        // nothing.
        if (tExportedFolder == null || Engine.Current.FolderOpener is not { } opener) return;
        if (!opener.Open(tExportedFolder)) show_News("无法打开文件夹，请在文件管理器中前往：" + tExportedFolder);
    }

    public void click_closeShow_Exported() => image_Exported.SetActive(false);
}
