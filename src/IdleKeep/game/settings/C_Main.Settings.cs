using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>One tap of 音量 − or + moves the volume by this much.</summary>
    public const float VolumeStep = 0.1f;

    public GameObject image_Settings_BG = null!;
    public Toggle toggle_Settings_Sound = null!;
    public Toggle toggle_Settings_FullScreen = null!;
    public Toggle toggle_Settings_FullNumbers = null!;
    public Label text_Settings_Volume = null!;
    public Slider slider_Settings_Volume = null!;

    /// <summary>The choices in force; each change is written to Settings.json at once.</summary>
    public GameSettings Settings { get; private set; } = new();

    /// <summary>Raised after every change of a setting, with the new settings (the sound follows it).</summary>
    public event Action<GameSettings>? SettingsChanged;

    private SideFile<GameSettings, GameSettings>? tSettingsFile;

    /// <summary>Reads Settings.json and puts its full-screen choice into force.</summary>
    private void StartSettings()
    {
        tSettingsFile = SettingsFile.In(Engine.Current.DataDirectory);
        Settings = tSettingsFile.Load();
        Engine.Current.FullScreen = Settings.FullScreen;
        HearSettings(Settings);
    }

    // The sound follows the settings: off mutes it, the volume scales every cue and the music.
    private static void HearSettings(GameSettings settings)
    {
        var sound = Engine.Current.Sound;
        sound.Muted = !settings.SoundOn;
        sound.Volume = settings.Volume;
    }

    /// <summary>Puts new settings into force, writes them and tells the listeners; the same settings again do nothing.</summary>
    public void ChangeSettings(GameSettings next)
    {
        if (next == Settings) return;
        var numbersChanged = next.NumberFormat != Settings.NumberFormat;
        Settings = next;
        Engine.Current.FullScreen = next.FullScreen;
        HearSettings(next);
        tSettingsFile?.Write(next);
        if (numbersChanged && tMan != null)
        {
            show_Hp();
            show_Atk();
            show_Gold();
        }
        if (image_Settings_BG.ActiveSelf) show_Settings();
        SettingsChanged?.Invoke(next);
    }

    // F11 flips the engine's request directly; the choice is kept as if made in the panel. The window's place the
    // host reports is kept the same way.
    protected internal override void LateUpdate()
    {
        var engine = Engine;
        if (engine.FullScreen != Settings.FullScreen) ChangeSettings(Settings with { FullScreen = engine.FullScreen });
        if (engine.WindowPlace is { } place && place != Settings.Window) ChangeSettings(Settings with { Window = place });
    }

    /// <summary>A number as the resource bars write it, in the chosen format.</summary>
    public string BarNumber(int value) =>
        Settings.NumberFormat == NumberFormat.Full ? value.ToString("#,0", CultureInfo.InvariantCulture) : tKX_Num(value);

    public void click_Show_Settings()
    {
        image_Settings_BG.SetActive(true);
        show_Settings();
    }

    public void click_closeShow_Settings() => image_Settings_BG.SetActive(false);

    public void change_Settings_Sound(bool on) => ChangeSettings(Settings with { SoundOn = on });

    public void change_Settings_FullScreen(bool on) => ChangeSettings(Settings with { FullScreen = on });

    public void change_Settings_FullNumbers(bool on) =>
        ChangeSettings(Settings with { NumberFormat = on ? NumberFormat.Full : NumberFormat.Compact });

    public void click_Settings_VolumeDown() => StepVolume(-1);

    public void click_Settings_VolumeUp() => StepVolume(1);

    // Whole steps, so ten taps go from silent to full with no float left over.
    private void StepVolume(int steps)
    {
        var tenths = Math.Clamp((int)MathF.Round(Settings.Volume / VolumeStep) + steps, 0, 10);
        ChangeSettings(Settings with { Volume = tenths * VolumeStep });
    }

    public void show_Settings()
    {
        toggle_Settings_Sound.IsOn = Settings.SoundOn;
        toggle_Settings_FullScreen.IsOn = Settings.FullScreen;
        toggle_Settings_FullNumbers.IsOn = Settings.NumberFormat == NumberFormat.Full;
        slider_Settings_Volume.Value = Settings.Volume;
        text_Settings_Volume.Text = (int)MathF.Round(Settings.Volume * 100) + "%";
    }

    /// <summary>Saves, then copies the save under a dated name beside it and says where, offering that folder.</summary>
    public void click_Settings_Export()
    {
        SaveGame();
        if (SaveExport.Write(SaveSystem.GetPath(), Engine.Current.Clock.LocalNow, Engine.Current.Log) is { } path) show_Exported(path);
        else show_News("导出存档失败，详情见日志");
    }
}
