namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The coloured quality label put right before a partner's name.</summary>
    public static string get_PinZhi_String(int how) => how switch
    {
        2 => "<color=#FFFF00>传说</color>",
        1 => "<color=#FF0000>史诗</color>",
        _ => "<color=#00ff00>优秀</color>",
    };
}
