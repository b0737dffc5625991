namespace Brantox.Replay;

/// <summary>Where sharing a film of the screen would plug in.</summary>
public sealed class ReplayShareManager;
