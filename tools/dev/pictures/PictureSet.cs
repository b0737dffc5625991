namespace Brantox.Dev;

/// <summary>Pictures that share a folder and a contact sheet. Each set is taken on a freshly started engine.</summary>
public sealed record PictureSet(string Name, Action<Studio> Take);
