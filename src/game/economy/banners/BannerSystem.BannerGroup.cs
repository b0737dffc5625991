using Brantox.Engine;
using Brantox.World;

namespace Brantox.Economy;

public sealed partial class BannerSystem
{
    /// <summary>The banners of one type, visited in a shuffled order that each fill takes up where the last stopped.</summary>
    public sealed class BannerGroup
    {
        private const int FewestToShuffle = 3;

        private Banner[] banners = [];
        private int[] indices = [];
        private int lastBannerIndex;

        public void Setup(Banner[] banners)
        {
            this.banners = banners;
            if (indices.Length == banners.Length)
                return;
            (indices, lastBannerIndex) = ([.. Enumerable.Range(0, banners.Length)], 0);
            Shuffle();
        }

        /// <param name="tally">The slots taken so far.</param>
        /// <param name="requested">How many to add; below 0, as many as fit.</param>
        public void Evaluate(ref int tally, Action<Banner> addBanner, int requested)
        {
            for (int visits = 0; visits < banners.Length && tally < NUM_BANNER_SLOTS && requested != 0; visits++)
            {
                // A reshuffle on the way can bring up a banner that already has a slot.
                if (banners[indices[lastBannerIndex]] is { active: false, eligible: true } banner)
                {
                    addBanner(banner);
                    tally++;
                    requested--;
                }
                lastBannerIndex = (lastBannerIndex + 1) % banners.Length;
                if (lastBannerIndex == 0)
                    Shuffle();
            }
        }

        private void Shuffle()
        {
            if (indices.Length < FewestToShuffle)
                return;
            var random = new SeededRandom(Clock.TickCount);
            for (int i = 0; i < indices.Length; i++)
            {
                int j = random.Next(0, indices.Length);
                (indices[i], indices[j]) = (indices[j], indices[i]);
            }
        }
    }
}
