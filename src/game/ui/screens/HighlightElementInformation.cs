using Brantox.Engine;

namespace Brantox.UI;

/// <summary>An object lifted above the tutorial's dimming, and where it came from.</summary>
public sealed record HighlightElementInformation(SceneObject gameObject, Transform parent, int siblingIndex);
