/*
 * Checks that the cloud save refuses to write a file until a sign-in has read its cloud copy, so
 * that unread progress isn't overwritten.
 */
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Core;

public sealed class CloudSaveTests
{
    [Fact]
    public void AFileIsOnlyWrittenOnceItsCloudCopyHasBeenRead() =>
        Isolated.Run(static () =>
        {
            using var home = new DevHome();
            Launcher.Start(Launcher.Simulated(home.Path));
            SceneObject.Create("Shell").AddComponent<Global>();
            List<byte[]> fetched = [];
            VorbexCloudSave.Create();
            VorbexCloudSave.AddFileHandler("profile", fetched.AddRange);
            static void SignIn()
            {
                VorbexCloudSave.OnSignin(true);
                new HeadlessHost().RunFor(0.1f);
            }

            Assert.False(VorbexCloudSave.SaveFile("profile", [1]));
            SignIn();
            Assert.True(VorbexCloudSave.SaveFile("profile", [2]));

            string stored = Directory.GetFiles(Path.Combine(home.Path, "saved-games")).Single();
            // Holding the stored file open exclusively makes this sign-in's read fail, which
            // withdraws the permission to save that the first one gave.
            using (File.Open(stored, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                SignIn();
            Assert.False(VorbexCloudSave.SaveFile("profile", [3]));

            SignIn();
            // Only the last sign-in delivered anything, and the 2 shows that neither refused save
            // reached the file.
            Assert.Equal([2], Assert.Single(fetched));
        });
}
