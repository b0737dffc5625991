namespace Brantox.UI;

/// <summary>Texts of the game's own that replace a service's, and whether they are used.</summary>
public sealed record KVRNLocalizationSettings(bool UseCustomLocalization, List<KVRNLocalization> Localization);
