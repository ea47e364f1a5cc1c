namespace IdleKeep.Platform.Input;

/// <summary>What lies under a resting pointer, so a host can pick its cursor: a control that acts (a hand),
/// one that only explains or one whose action would be refused (the arrow), or none.</summary>
public enum HoverKind { None, Acts, Informs, Refused }
