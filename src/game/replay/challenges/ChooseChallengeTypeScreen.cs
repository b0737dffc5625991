using Brantox.UI;

namespace Brantox.Replay;

/// <summary>The choice of a challenge.</summary>
public sealed class ChooseChallengeTypeScreen : UIScreen;
