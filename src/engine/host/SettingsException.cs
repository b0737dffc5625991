namespace Brantox.Engine;

/// <summary>A settings file cannot be used; the message is for the player and names the file and the member.</summary>
public sealed class SettingsException(string message) : Exception(message);
