namespace Brantox.Services;

/// <summary>The store's in-app review prompt, which a desktop build has none of.</summary>
public static class RatingDialog
{
    public static bool available => false;

    public static void OfferQuickReview() { }

    public static void WriteReview() { }
}
