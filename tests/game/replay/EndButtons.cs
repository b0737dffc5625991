using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests.Replay;

/// <summary>Waits out the results of a run, setting aside any box that its experience earned, until a way on shows.</summary>
public static class EndButtons
{
    private const string DiscardBox = "Offer/Buttons/Discard";

    public static void Await(Host host, Player player, string exit)
    {
        while (true)
        {
            Assert.True(
                host.RunUntil(
                    () => Sight.Find(exit) is not null || Sight.Find(DiscardBox) is not null,
                    Player.PatienceSeconds
                ),
                $"{exit} is not visible."
            );
            if (Sight.Find(exit) is not null)
            {
                player.Until(exit);
                return;
            }

            player.ClickWhenReady(DiscardBox);
            player.UntilGone(DiscardBox);
        }
    }
}
