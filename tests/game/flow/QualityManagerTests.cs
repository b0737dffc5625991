/*
 * Checks how the quality level is resumed from the preferences and lowered when frames come too
 * slowly. A saved entry is the app's version, a dollar sign and a level. Each test writes that
 * entry if it needs one, calls Create and reads the level; the frame rate test then sets the
 * target rate and lets the host run whole windows of frames.
 */
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Flow;

public sealed class QualityManagerTests : EngineTest
{
    private const string Key = "QUALITY";

    /// <summary>
    /// Each start tries one level better than the saved one, so Low comes back as Medium. Ultra is
    /// the ceiling, and also the answer when nothing is saved or the name is unknown.
    /// </summary>
    [Theory]
    [InlineData(null, QualityManager.Level.Ultra)]
    [InlineData("Poor", QualityManager.Level.Low)]
    [InlineData("Low", QualityManager.Level.Medium)]
    [InlineData("Medium", QualityManager.Level.High)]
    [InlineData("High", QualityManager.Level.Ultra)]
    [InlineData("Nonsense", QualityManager.Level.Ultra)]
    public void ASavedLevelResumesOneHigherAndIsSavedAsSuch(string? saved, QualityManager.Level expected)
    {
        if (saved is not null)
            Preferences.SetString(Key, $"{App.Version}${saved}");

        Assert.Equal(expected, Create().level);
        Assert.Equal($"{App.Version}${expected}", Preferences.GetString(Key));
    }

    [Fact]
    public void ALevelOfAnotherVersionIsForgotten()
    {
        // The foreign version begins with the current one, so comparing only the beginning would
        // accept it and resume at Low.
        Preferences.SetString(Key, $"{App.Version}.1$Poor");
        Assert.Equal(QualityManager.Level.Ultra, Create().level);
    }

    [Fact]
    public void AWindowBelowTheLevelsThresholdStepsDownOnceAndOnlyWhileSampling()
    {
        Preferences.SetString(Key, $"{App.Version}$Medium");
        QualityManager quality = Create();

        // Slow enough to cost a level, but nothing is sampled until processFramerate is set.
        App.TargetFrameRate = 30;
        Host.RunFor(12f);
        Assert.Equal(QualityManager.Level.High, quality.level);

        quality.processFramerate = true;
        // The high level holds at 40 and gives way at 38, which puts its threshold between the
        // two.
        App.TargetFrameRate = 40;
        Host.RunFor(12f);
        Assert.Equal(QualityManager.Level.High, quality.level);
        Assert.InRange(quality.lastAverageFramerate, 39, 40);

        App.TargetFrameRate = 38;
        Host.RunFor(6f);
        Assert.Equal(QualityManager.Level.Medium, quality.level);
        Assert.Equal($"{App.Version}$Medium", Preferences.GetString(Key));

        // The medium level's own rate of 60 holds it there.
        Host.RunFor(12f);
        Assert.Equal(QualityManager.Level.Medium, quality.level);
    }

    private QualityManager Create()
    {
        // Global is made only if it is missing, since a test may create the manager when one
        // already exists.
        if (!Global.instance.Exists())
            SceneObject.Create("Global").With(new Global()).KeepAcrossLoads();
        QualityManager.Create();
        // A frame has to pass before the level is read, so that the new manager can start.
        Host.RunFrame();
        return QualityManager.instance!;
    }
}
