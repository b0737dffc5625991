/*
 * Follows content signed with a key of the developer's own from signing to play: assets and a
 * separate document are signed, and an isolated game must then start and accept both. No settings
 * are written, so the public half has to reach the game through the signed assets folder.
 */
using System.Security.Cryptography;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class SigningTests
{
    [Fact]
    public void ContentSignedWithAGivenKeyIsCheckedWithItAndTheKeyIsNotKept()
    {
        using var home = new DevHome();
        string assets = Path.Combine(home.Path, "assets");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        using var key = RSA.Create(3072);
        string keyFile = Path.Combine(home.Path, "key.pem");
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        string document = Path.Combine(home.Path, "master.json");
        // The stale signature line must give way to the new one: the text read back below has to
        // be the JSON alone.
        File.WriteAllText(document, "//sig-0:stale\n{ \"uri\": \"next\" }");

        Signing.SignAll(assets, keyFile);
        SignVerb.SignFile(document, key);

        // Every asset is searched as text for the PEM header. The key file itself lies beside the
        // assets folder, not in it, and so does not count.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("PRIVATE KEY", StringComparison.Ordinal)
        );
        Isolated.Run(
            (home.Path, assets, document),
            static paths =>
            {
                Launcher.Start(Launcher.Simulated(paths.Path) with { AssetsFolder = paths.assets });
                // Must come before the costumes are counted, as it loads the game's data.
                GameData.Load();
                Assert.True(CostumeDatabase.data.Length >= 23);
                Assert.Equal("{ \"uri\": \"next\" }", VorbexKey.GetVerifiedString(File.ReadAllText(paths.document)));
            }
        );
    }

    /// <summary>
    /// Keeps the relative paths and creates folders as files need them, so empty folders are not
    /// carried over. File.Copy throws if the target exists, so the destination must be fresh.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
