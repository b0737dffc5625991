using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>One of the typeface's fonts, and the one that stands in for it.</summary>
public sealed record TranslationSwapperData(FontWeight key, FontWeight font);
