using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Replay;

/// <summary>One stored versus opponent.</summary>
public sealed class ChallengeData(string ID, string replayFilePath) : DataSetItem(ID)
{
    public string replayFilePath = replayFilePath;
    public int prizeAmount;
    public int feeAmount;
    public BrantoxReplay.ChallengeMode challengeMode;
    public int vehicleTier;

    /// <summary>Null when the file is missing, damaged, or was recorded on other road rules.</summary>
    /// <remarks>A half-read opponent lacks its road or its path, and racing it would strand the player.</remarks>
    public BrantoxReplay? LoadReplay()
    {
        var replay = new BrantoxReplay();
        if (replay.LoadDataFromResources(replayFilePath, loadHeaderOnly: false))
            return replay;

        Log.Warning($"The opponent \"{replayFilePath}\" cannot be raced (error: {replay.lastError}).");
        return null;
    }
}
