/*
 * Gives one screen access to the bar it shares with the others, found by a path relative to that
 * screen, so the screen has to sit beside TopBar in the scene. Buttons are looked up on each
 * access, and changes made here show for every screen that uses the bar.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The top bar that a menu scene's screens share, as one of those screens sees it.</summary>
public sealed class TopBarControls(UIScreen screen)
{
    private readonly SceneObject bar = screen.Require<SceneObject>("../TopBar/TopLeftLayout");

    public Button Back => bar.Require<Button>("Back");

    public Button Settings => bar.Require<Button>("Settings");

    public Button Shop => bar.Require<Button>("Shop");

    public Button AddRank => bar.Require<Button>("RankBar/AddRankButton");

    /// <summary>Shows the back button, which then does this and nothing else.</summary>
    public void ShowBack(Action onClick, bool homeImage = false)
    {
        // Assigned rather than added with +=, so the previous screen's action is dropped instead
        // of running too.
        Back.Clicked = onClick;
        Back.Owner.SetActive(true);
        UseHomeImage(homeImage);
    }

    public void UseHomeImage(bool homeImage)
    {
        Back.Require<SceneObject>("HomeImage").SetActive(homeImage);
        Back.Require<SceneObject>("BackImage").SetActive(!homeImage);
    }

    public void ShowRank()
    {
        RankSerializedData record = GameData.RankData;
        int requirement = RankManager.GetRankExperienceRequirement(record.rank);
        bar.Require<Text>("RankBar/Icon/RankValue").ShowNumber(record.rank);
        // The cast comes before the division: 150 of 400 gives 0.375, where whole numbers would
        // give 0.
        bar.Require<Image>("RankBar/XPFrame/ProgressBarFill").FillAmount = (float)record.currentExp / requirement;
        bar.Require<Text>("RankBar/Points").ShowFraction(record.currentExp, requirement);
    }
}
