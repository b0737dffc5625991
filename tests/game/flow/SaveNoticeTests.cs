/*
 * Checks the dialogs that tell the player when progress can't be saved and when it can again. A
 * WriteRefusal on savegame.tmp makes saves fail until it is disposed, and the tests look for the
 * dialog by its translated text. One test calls GameData.Save directly from the menus; the other
 * lets the game save by itself while a run starts.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Input;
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

            var refusal = new WriteRefusal(Path.Combine(PlayerFiles.Data, "savegame.tmp"));
            // Two saves fail in a row, one in the background and one waited for, yet a single
            // dialog must answer both.
            GameData.Save(sync: false);
            Assert.False(GameData.Save(sync: true));
            player.Until("Dialog0/Dialog/Content/Text", Translation.Get(SaveFailure.Refused));
            player.Click("Dialog0/Dialog/Options/Option0");
            player.UntilGone("Dialog0/Dialog");

            // The player has dismissed the notice, so a further failure must stay silent.
            Assert.False(GameData.Save(sync: true));
            game.Host.RunFor(1f);
            player.ExpectAbsent("Dialog0/Dialog");

            refusal.Dispose();
            Assert.True(GameData.Save(sync: true));
            player.Until("Dialog0/Dialog/Content/Text", Translation.Get(SaveNotice.RecoveredBodyKey));
        });

    [Fact]
    public void ASaveThatFailsAsTheTitleIsLeftIsToldOnTheNextScreenThatCan() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
            player.ClickWhenReady("Accept");
            player.Until("PlayButton (1)");

            // Set up before Play is clicked, so that the save made on leaving the title fails. The
            // notice is then expected only after the run, over its results.
            using var refusal = new WriteRefusal(Path.Combine(PlayerFiles.Data, "savegame.tmp"));
            player.Click("PlayButton (1)");
            player.Until("Pause");
            player.Press(Key.D, 3f);
            player.Until("Skip");
            player.Click("Skip");
            player.Until("Dialog0/Dialog/Content/Text", Translation.Get(SaveFailure.Refused));
        });
}
