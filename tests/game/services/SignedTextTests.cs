/*
 * Checks which signed texts the game accepts and what it does with pack definitions and catalogues
 * on top of that. The constructor writes settings with the public half of the test's key and
 * relaunches, so texts signed here verify while the packaged catalogues, signed with another key,
 * do not. Refusal shows as null, or as a GameFilesException at the start.
 */
using System.Security.Cryptography;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class SignedTextTests : EngineTest
{
    /// <summary>
    /// Static, so one key serves all cases, while the constructor runs afresh for each and writes
    /// its public half again.
    /// </summary>
    private static readonly RSA Key = RSA.Create(Signing.KeyBits);

    public SignedTextTests()
    {
        const string blank = """{ "signing": { "exponent": "", "storedModulus": "" } }""";
        File.WriteAllText(Path.Combine(PlayerFiles.Data, Settings.FileName), Signing.WithPublicKey(blank, Key));
        Relaunch();
    }

    /// <summary>
    /// Of several sig-0 lines the last counts, so a bad one after the good one spoils the text,
    /// while one before it does no harm. A carriage return may end the signature line but not a
    /// payload line, because the signature covers the exact bytes of "a\nb".
    /// </summary>
    [Theory]
    [InlineData("SIGNATURE\na\nb", true)]
    [InlineData("SIGNATURE\r\na\nb", true)]
    [InlineData("//sig-0:AAAA\nSIGNATURE\n//sig-1:other\n//sig-\na\nb", true)]
    [InlineData("SIGNATURE\n//sig-0:AAAA\na\nb", false)]
    [InlineData("SIGNATURE\na\r\nb", false)]
    [InlineData("SIGNATURE", false)]
    [InlineData("//sig-0:not base 64!\na\nb", false)]
    [InlineData("a\nb", false)]
    public void OnlyTheLastSignatureOverTheExactPayloadCounts(string text, bool accepted)
    {
        string signature = Signing.Sign("a\nb", Key).Split('\n')[0];

        Assert.Equal(accepted ? "a\nb" : null, VorbexKey.GetVerifiedString(text.Replace("SIGNATURE", signature)));
    }

    /// <summary>
    /// True is a valid pack, false one that is out of date, null one that is refused. A start of 1
    /// with no end stays valid, but an end of 2 is long past. Negative or fractional times, an item
    /// that is no text and a missing productID refuse the whole pack.
    /// </summary>
    [Theory]
    [InlineData("""{ "productID": "p", "items": ["a"] }""", true)]
    [InlineData("""{ "productID": "p", "items": ["a"], "availableFrom": 1 }""", true)]
    [InlineData("""{ "productID": "p", "items": ["a"], "availableFrom": 1, "availableTo": 2 }""", false)]
    [InlineData("""{ "productID": "p", "items": ["a"], "availableFrom": -1, "availableTo": 2 }""", null)]
    [InlineData("""{ "productID": "p", "items": ["a"], "availableFrom": 1.5, "availableTo": 2 }""", null)]
    [InlineData("""{ "productID": "p", "items": ["a", 1] }""", null)]
    [InlineData("""{ "items": [] }""", null)]
    [InlineData("[", null)]
    public void APackDefinitionIsValidOutOfDateOrRefused(string definition, bool? valid)
    {
        Assert.Equal(valid, PurchasePacks.ParsePack(Signing.Sign(definition, Key))?.isValid());
        // The same definition without a signature is refused, however well formed.
        Assert.Null(PurchasePacks.ParsePack(definition));
    }

    [Fact]
    public void APackWhoseIdLeavesTheCacheFolderIsNeitherCachedNorRemoved()
    {
        string outside = Path.Combine(PlayerFiles.Data, "kept.data");
        File.WriteAllText(outside, "kept");
        // The id climbs out of the cache folder towards kept.data. Caching would replace its text
        // with "written" and removing would delete it, so the one read at the end covers both.
        var pack = new PurchasePacks.Pack
        {
            productID = "../kept",
            productIDs = [],
            raw = "written",
        };

        PurchasePacks.CachePack(pack);
        PurchasePacks.UnCachePack(pack);
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Fact]
    public void ACostumeCatalogueSignedWithAnotherKeyRefusesTheStartClearly() =>
        Isolated.Run(
            PlayerFiles.Data,
            static home =>
                Assert.Contains(
                    "CostumeDatabase",
                    Assert.Throws<GameFilesException>(() => Launcher.Start(Launcher.Simulated(home))).Message
                )
        );
}
