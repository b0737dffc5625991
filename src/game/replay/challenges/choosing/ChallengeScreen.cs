using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>A sideways list with a card for every stored opponent. No menu leads to it.</summary>
public sealed class ChallengeScreen : UIScreen
{
    public float minCardScale = 0.8f;

    /// <summary>From the middle of the list, 0, to its edge, 1: how near to its full size a card is.</summary>
    public required Curve cardScalingCurve;

    private ScrollView scrollview = null!;
    private RectTransform content = null!;
    private UICupCard[] challengeCards = [];

    protected override void Wake()
    {
        scrollview = Require<ScrollView>("ScrollRect");
        content = scrollview.Content!;
        UICupCard template = content.Owner.GetComponentInChildren<UICupCard>(includeInactive: true)!;
        challengeCards =
        [
            .. ChallengeDatabase.instance.data.Select(row =>
                row.index == 0 ? template : Template.Instantiate(template, content)
            ),
        ];
    }

    protected override void OnEnable()
    {
        TitleText.instance.SetText(Translation.Get("titletext.challenges"));
        new TopBarControls(this).ShowBack(GoBack, homeImage: true);
        StartRoutine(FillCards());
    }

    protected override void Update()
    {
        RectTransform view = scrollview.Require<RectTransform>();
        foreach (UICupCard card in challengeCards)
        {
            float offCentre = view.InverseTransformPoint(card.Transform.Position).X - view.Rect.Center.X;
            float size = cardScalingCurve.Evaluate(MathF.Abs(offCentre) / (view.Size.X / 2f));
            card.Transform.LocalScale = new Vector3(Maths.Lerp(minCardScale, 1f, size));
        }
    }

    private static void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Transitions.Switch(() =>
        {
            UIScreenManager.instance.Back();

            // Left behind by the cards' pictures when the player backs out before the last is taken.
            VehicleDiorama.instance.SetVehicleDisplay(false);
        });
    }

    private IEnumerator<Wait> FillCards()
    {
        VehicleDiorama.instance.SetVehicleDisplay(true);
        foreach (ChallengeData row in ChallengeDatabase.instance.data)
            yield return Wait.For(challengeCards[row.index].Fill(row, unlocked: true));
        VehicleDiorama.instance.SetVehicleDisplay(false);
        yield return Transitions.Reveal();
    }
}
