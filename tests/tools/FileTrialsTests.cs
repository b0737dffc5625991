using Brantox.Dev;

namespace Brantox.Tests.Tools;

public sealed class FileTrialsTests
{
    // One of each family of damage; ./dev faults lays every one at every name.
    [Fact]
    public void TheGamePlaysARunOverOneDamageOfEachFamilyAndKeepsWhatItMustAside()
    {
        var outcomes = new FileTrials(jobs: 4, progress: _ => { }).Run(FileTrials.Sample(FileCase.All(devices: false)));

        Assert.NotEmpty(outcomes);
        Assert.All(
            outcomes,
            outcome => Assert.True(outcome.Broken.Count == 0, $"{outcome.Trial}: {string.Join("; ", outcome.Broken)}")
        );
    }
}
