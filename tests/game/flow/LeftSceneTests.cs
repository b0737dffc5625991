/*
 * Checks that the menus can be garbage collected once a run has replaced them. Watch takes weak
 * references to a few menu objects while the menus are open; the test then loads the game scene,
 * waits for the launch and forces a collection. Whatever is still alive is returned by name from
 * the isolated run, so a failure says what was kept.
 */
using System.Runtime.CompilerServices;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Tests.Flow;

public sealed class LeftSceneTests
{
    // The menus' screens, their popup and their controls must go once a run has begun, or the run carries them all.
    [Fact]
    public void TheMenusAreCollectedOnceARunHasBegun()
    {
        string[] kept = Isolated.Ask<int, string[]>(
            0,
            static _ =>
            {
                using var game = new LaunchedGame();
                game.OpenMenus();
                (string Name, WeakReference Left)[] watched = Watch();
                // Each object must be there to begin with, or a target that was never found would
                // pass as collected.
                Assert.DoesNotContain(watched, static entry => entry.Left.Target is null);
                Scenes.Load(GameManager.GAME_SCENE_INDEX);
                Run.AwaitLaunch(game.Host);
                game.Host.RunFor(1f);

                // The first pass may only queue finalizers; the second frees what they were
                // holding on to.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                return [.. watched.Where(static entry => entry.Left.IsAlive).Select(static entry => entry.Name)];
            }
        );
        Assert.Empty(kept);
    }

    /// <summary>
    /// Kept out of line so that the strong references it handles end with its own stack frame.
    /// Inlined, they could live on in the caller and keep the menus alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string, WeakReference)[] Watch() =>
        [
            ("the home screen", new WeakReference(UIScreenManager.Get<HomeScreen>().Owner)),
            ("the shop", new WeakReference(UIScreenManager.Get<IAPShopScreen>().Owner)),
            (
                "the confirmation popup",
                new WeakReference(UIScreenManager.Get<HomeScreen>().Owner.Find("../ConfirmationPopup"))
            ),
            ("Play", new WeakReference(Scenes.Find("GameModeButtons/Play"))),
        ];
}
