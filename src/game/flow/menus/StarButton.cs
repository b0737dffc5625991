using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>The five stars of the rating request. The submit button appears once one has been picked.</summary>
public sealed class StarButton : Component
{
    private static readonly Color Lit = new(1f, 0.92f, 0.016f);

    public static int rating;

    public required SceneObject[] stars;
    public required SceneObject sumbit;

    /// <summary>Stands where the submit button will be, until a star is picked.</summary>
    public SceneObject? hint;

    public void selected(int value)
    {
        rating = value;
        for (int i = 0; i < stars.Length; i++)
            stars[i].Require<Graphic>().Color = i < value ? Lit : Color.White;
    }

    protected override void Update()
    {
        sumbit.SetActive(rating != 0);
        hint?.SetActive(rating == 0);
    }
}
