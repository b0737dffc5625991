using Brantox.Engine;

namespace Brantox.UI;

/// <summary>
/// Marks a piece that stands beside the screens but goes with whichever one is shown, as the garage's column of
/// missions, prizes and news: the arrows treat its controls as the screen's own, not as the bar that the screens share.
/// </summary>
public sealed class PartOfCurrentScreen : Component;
