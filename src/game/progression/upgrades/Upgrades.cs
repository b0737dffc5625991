using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>One global upgrade.</summary>
public sealed class Upgrades : Component;
