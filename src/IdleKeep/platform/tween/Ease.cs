namespace IdleKeep.Platform.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    /// <summary>The default: starts fast and settles, which reads as a natural pop.</summary>
    OutQuad,
    InOutQuad,
}

public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
        _ => t,
    };
}
