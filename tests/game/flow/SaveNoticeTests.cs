using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Tests.Flow;

public sealed class SaveNoticeTests
{
    [Fact]
    public void ThePlayerIsToldOnceThatProgressCantBeSavedAndOnceWhenItCanAgain() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = game.OpenMenus();

            // A folder where the temporary copy goes can be written over by nobody, not even an administrator.
            string blocker = Path.Combine(PlayerFiles.Data, "savegame.tmp");
            Directory.CreateDirectory(blocker);
            GameData.Save(sync: false);
            Assert.False(GameData.Save(sync: true));
            player.Until("Dialog0/Dialog/Content/Text", Translation.Get(SaveFailure.Refused));
            player.Click("Dialog0/Dialog/Options/Option0");
            player.UntilGone("Dialog0/Dialog");

            Assert.False(GameData.Save(sync: true));
            game.Host.RunFor(1f);
            player.ExpectAbsent("Dialog0/Dialog");

            Directory.Delete(blocker);
            Assert.True(GameData.Save(sync: true));
            player.Until("Dialog0/Dialog/Content/Text", Translation.Get(SaveNotice.RecoveredBodyKey));
        });
}
