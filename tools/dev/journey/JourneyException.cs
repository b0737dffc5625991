namespace Brantox.Dev;

/// <summary>The game did not do what a journey expects of it, or a step makes no sense.</summary>
public sealed class JourneyException(string message) : Exception(message);
