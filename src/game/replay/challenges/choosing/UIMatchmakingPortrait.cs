using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>One racer on the matchmaking screen, whose name can roll like a reel before it settles.</summary>
public sealed class UIMatchmakingPortrait : Component
{
    private static readonly string[] dummyNames =
    [
        "BUMBO",
        "SLAPPY",
        "WONKY",
        "SMASHY",
        "LARRY",
        "MOE",
        "BARNEY",
        "SKIDDY",
        "FLIPPY",
        "SPEEDY",
        "DRONGO",
        "FLUFFY",
        "TIPSY",
        "ZIPPY",
        "HOMER",
    ];

    public float duration = 1f;

    /// <summary>Seconds between names as the roll begins; it slows from there.</summary>
    public float notchDuration = 0.2f;
    public float minY;
    public float maxY;
    public required Image playerImg;
    public required Text nameTxt;
    public required Text rankTxt;
    public required TweenSet onNameReveal;

    /// <summary>Answers the roll of a search, to wait for.</summary>
    public Routine? Fill(string name, Sprite icon, int rank, bool search)
    {
        (nameTxt.Value, playerImg.Sprite, rankTxt.Value) = (name, icon, search ? "?" : $"{rank}");
        TweenScale entrance = Require<TweenScale>();
        entrance.ResetAndPlay(true);
        if (search)
            return StartRoutine(RollName(rank));

        After(entrance.duration, onNameReveal.Play);
        return null;
    }

    private IEnumerator<Wait> RollName(int rank)
    {
        Transform reel = nameTxt.Transform;
        TweenPosition pop = reel.Parent!.Owner.Require<TweenPosition>();
        float notch = 0f;
        for (float time = 0f; time < 1f; time += Clock.DeltaTime / duration)
        {
            reel.LocalPosition = Vectors.Up * Maths.Lerp(minY, maxY, notch);
            // Each frame's own step: the first frame's, kept for the whole roll, would let one hitch set its pace.
            notch += Clock.DeltaTime / notchDuration * (1f - time);
            if (notch > 1f)
            {
                (nameTxt.Value, notch) = (dummyNames.RandomElement(), 0f);
                pop.ResetAndPlay(true);
            }

            yield return Wait.Frame;
        }

        TweenPosition settle = nameTxt.Require<TweenPosition>();
        settle.from = reel.LocalPosition;
        settle.ResetAndPlay(true);
        onNameReveal.HideImmediate();
        onNameReveal.Show();
        rankTxt.ShowNumber(rank);
    }
}
