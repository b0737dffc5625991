namespace Brantox.Services;

/// <summary>The store's review request.</summary>
public static class RatingDialog
{
    public static void OfferQuickReview() { }
}
