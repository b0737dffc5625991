using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A font and the one that stands in for it.</summary>
public sealed record TranslationSwapperData(FontFace key, FontFace font);
