/*
 * Chooses which of three badges a button shows, from what MissionsSystem reports. Refresh works
 * everything out anew, so it can serve as the handler of four different events, and OnEnable also
 * calls it because no event is heard while the button is disabled.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Marks a button with how the missions stand: a prize to claim, new missions, or the number still open.</summary>
public sealed class MissionButton : Component
{
    public void Refresh()
    {
        bool owed = MissionsSystem.RewardOwed();
        bool fresh = !MissionsSystem.HasHadMissionsAssignedBefore() || MissionsSystem.AssignmentExpired;
        int open = MissionsSystem.GetAssignedMissionsRemaining();
        // The flags rank the badges, so at most one is on: with a prize owed and 2 missions open,
        // just Prize shows.
        Require<SceneObject>("Prize").SetActive(owed);
        Require<SceneObject>("New").SetActive(!owed && fresh);
        Require<SceneObject>("Counter").SetActive(!owed && !fresh && open > 0);
        Require<Text>("Counter/Text").ShowNumber(open);
    }

    protected override void OnEnable()
    {
        Refresh();
        MissionsSystem.onProcess += Refresh;
        MissionsSystem.onRewardOffered += Refresh;
        MissionsSystem.onRewardOwed += Refresh;
        MissionsSystem.onRewardOwedAwarded += Refresh;
    }

    protected override void OnDisable()
    {
        MissionsSystem.onProcess -= Refresh;
        MissionsSystem.onRewardOffered -= Refresh;
        MissionsSystem.onRewardOwed -= Refresh;
        MissionsSystem.onRewardOwedAwarded -= Refresh;
    }
}
