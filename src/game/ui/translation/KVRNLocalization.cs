namespace Brantox.UI;

/// <summary>A text in the language of one code.</summary>
public sealed record KVRNLocalization(string Code, string LocalizedText);
