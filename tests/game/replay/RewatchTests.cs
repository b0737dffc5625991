using Brantox.Dev;

namespace Brantox.Tests.Replay;

/// <summary>Runs driven by the autopilot from a new profile, then watched at another frame rate.</summary>
public sealed class RewatchTests
{
    // Short runs, each watched faster or slower than it was driven: a frame's length once decided how far a run went.
    public static TheoryData<string> Runs =>
        ["1:vehicle.hatchback:300:60:24", "4:vehicle.estate:547:15:30", "10:vehicle.roadster:1042:30:24"];

    [Theory]
    [MemberData(nameof(Runs))]
    public void AWatchedRunCrashesWhereItWasDrivenAndChangesNothing(string run)
    {
        RewatchOutcome outcome = Isolated.Ask(run, static run => RewatchVerb.CheckOne(RewatchCase.Parse(run)));
        Assert.Empty(outcome.Faults);
    }
}
