/*
 * Pins down how version strings are parsed, compared and matched against conditions, through
 * VorbexVersion's Satisfy, InRange and SemVer. The calls are plain string checks and need no
 * running engine.
 */
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class VersionTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10.0 is above 1.9.9, and a missing part counts as zero, so
    /// 1.2 equals 1.2.0. A hyphen range includes both ends: 1.5.0 passes, 1.5.1 does not.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", ">= 1.4", true)]
    [InlineData("1.5", ">= 1.4", true)]
    [InlineData("1.3.9", ">=1.4", false)]
    [InlineData("1.9.9", "< 2.0", true)]
    [InlineData("2.0", "< 2.0", false)]
    [InlineData("1.2.0", "1.2.x - 1.5", true)]
    [InlineData("1.3.7", "1.2.x - 1.5", true)]
    [InlineData("1.5.0", "1.2.x - 1.5", true)]
    [InlineData("1.5.1", "1.2.x - 1.5", false)]
    [InlineData("1.1.9", "1.2.x - 1.5", false)]
    [InlineData("1.99.3", "1.x", true)]
    [InlineData("2.0.0", "1.x", false)]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.4", "1.2.3", false)]
    [InlineData("1.10.0", "> 1.9.9", true)]
    [InlineData("1.2.3-beta", "== 1.2.3", true)]
    [InlineData("1.2", "!= 1.2.0", false)]
    [InlineData("0.1", "", true)]
    public void AVersionMeetsAConditionOrNot(string version, string condition, bool met) =>
        Assert.Equal(met, VorbexVersion.Satisfy(version, condition));

    [Fact]
    public void AVersionReadsBackWithItsLabelAndARangeSpansItsList()
    {
        var beta = new VorbexVersion.SemVer("1.2.3-beta");

        Assert.Equal(("1.2.3-beta", true), (beta.ReadSemVer(), beta.ValidSemver()));
        Assert.False(new VorbexVersion.SemVer().ValidSemver());
        // The list is unsorted: its lowest and highest entries, 1.2 and 1.9, are the inclusive
        // bounds.
        Assert.True(VorbexVersion.InRange("1.2.0", ["1.5", "1.2", "1.9"]));
        Assert.True(VorbexVersion.InRange("1.9.0", ["1.5", "1.2", "1.9"]));
        Assert.False(VorbexVersion.InRange("1.9.1", ["1.5", "1.2", "1.9"]));
        Assert.False(VorbexVersion.InRange("1.0", []));
    }
}
