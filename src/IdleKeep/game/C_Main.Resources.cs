namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Upper bound of the caps and the skill totals.</summary>
    public const int CapLimit = 2_047_483_647;

    public const int Kind_HpMax = 0, Kind_AtkMax = 1, Kind_GoldMax = 2, Kind_Heal = 3, Kind_Atk = 4, Kind_Gold = 5;

    public void change_Gold(int how)
    {
        Gold = CappedSum(Gold, how, Gold_Max);
        show_Gold();
        Report(ref tC_Achievement.Total_Gold, Kind_Gold, how);
    }

    public void change_Atk(int how)
    {
        Atk = CappedSum(Atk, how, Atk_Max);
        show_Atk();
        Report(ref tC_Achievement.Total_Atk, Kind_Atk, how);
    }

    public void heal_Hp_U(int how)
    {
        Hp = CappedSum(Hp, how, Hp_Max);
        show_Hp();
        Report(ref tC_Achievement.Total_Heal, Kind_Heal, how);
    }

    public void change_Gold_Max(int how)
    {
        Gold_Max = CappedSum(Gold_Max, how, CapLimit);
        set_Gold();
        show_Gold();
        Report(ref tC_Achievement.Total_GoldMax, Kind_GoldMax, how);
    }

    public void change_Atk_Max(int how)
    {
        Atk_Max = CappedSum(Atk_Max, how, CapLimit);
        set_Atk();
        show_Atk();
        Report(ref tC_Achievement.Total_AtkMax, Kind_AtkMax, how);
    }

    public void change_Hp_Max(int how)
    {
        Hp_Max = CappedSum(Hp_Max, how, CapLimit);
        Hp = CappedSum(Hp, how, CapLimit);
        set_Hp();
        show_Hp();
        Report(ref tC_Achievement.Total_HpMax, Kind_HpMax, how);
    }

    /// <summary>What every change does once its value is stored and shown: a gain counts in full into its
    /// achievement counter (also the part the cap kept from the resource), and the skills hear of every
    /// change, a loss or nothing included.</summary>
    private void Report(ref int counter, int kind, int how)
    {
        if (how >= 1) counter = CappedSum(counter, how, int.MaxValue);
        tSpell.afterChange_All(kind, how);
    }

    /// <summary>value + how, formed in 64 bits so it cannot wrap, then held under the cap; no floor
    /// but the 32-bit range.</summary>
    internal static int CappedSum(int value, int how, int cap) =>
        (int)Math.Max(int.MinValue, Math.Min((long)value + how, cap));

    public void set_Hp() => slider_Hp.MaxValue = Hp_Max;
    public void set_Atk() => slider_Atk.MaxValue = Atk_Max;
    public void set_Gold() => slider_Gold.MaxValue = Gold_Max;

    public void show_Hp() => ShowResource(text_Hp, slider_Hp, Hp, Hp_Max);
    public void show_Atk() => ShowResource(text_Atk, slider_Atk, Atk, Atk_Max);
    public void show_Gold() => ShowResource(text_Gold, slider_Gold, Gold, Gold_Max);

    private void ShowResource(Platform.UI.Label text, Platform.UI.Slider slider, int value, int cap)
    {
        if (barsHeld) return;
        text.Text = BarNumber(value) + "/" + BarNumber(cap);
        slider.Value = value;
    }
}
