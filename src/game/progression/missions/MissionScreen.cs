using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>The popup that lists the player's missions.</summary>
public sealed class MissionScreen : Component;
