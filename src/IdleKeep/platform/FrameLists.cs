namespace IdleKeep.Platform;

/// <summary>What one state of the tree owes the frame loop, in tree order: the components still to start, those
/// with an <c>Update</c> of their own and those with a <c>LateUpdate</c>. The lists never change once built, so a
/// frame may walk them while its calls change the tree; <see cref="BuiltAt"/> tells when they were true.</summary>
internal sealed class FrameLists
{
    public FrameLists(int builtAt, Component[] starts, Component[] updates, Component[] lateUpdates)
    {
        BuiltAt = builtAt;
        Starts = starts;
        Updates = updates;
        LateUpdates = lateUpdates;
        StartsPending = starts.Length > 0;
    }

    public int BuiltAt { get; }
    public Component[] Starts { get; }
    public Component[] Updates { get; }
    public Component[] LateUpdates { get; }

    /// <summary>Whether a walk of <see cref="Starts"/> may still find one to start: false once a walk started them
    /// all with nothing changed meanwhile, as nothing in them can lose its start.</summary>
    public bool StartsPending { get; set; }
}
