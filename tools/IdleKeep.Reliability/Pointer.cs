using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Reliability;

/// <summary>Taps as a player would: only on a control that is shown and not covered, else not at all.</summary>
internal static class Pointer
{
    public static bool Reachable(HeadlessHost host, GameObject control)
    {
        if (!control.ActiveInHierarchy) return false;
        for (var h = host.Engine.Pointer.HitTest(control.WorldRect.Centre); h != null; h = h.Parent)
            if (h == control) return true;
        return false;
    }

    /// <summary>Taps the control when a pointer can reach it; says whether it could.</summary>
    public static bool TryTap(HeadlessHost host, GameObject? control)
    {
        if (control?.GetComponent<Button>() is not { } button || !Reachable(host, control)) return false;
        host.Tap(button);
        return true;
    }
}
