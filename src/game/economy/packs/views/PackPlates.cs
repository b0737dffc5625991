/*
 * Turns a pack into a row of pictures. ItemsOf lists the items in a fixed order, each as a
 * function that delivers its picture later, and Show makes a plate for each and starts the
 * delivery. Packaged pictures come through the image cache, while rendered ones line up in
 * RenderQueue, which all instances share.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>Copies of a plate, beside it, that each show one item of a fixed pack on their "Image" or their "SDF".</summary>
internal sealed class PackPlates(SceneObject template)
{
    private readonly List<SceneObject> plates = [];

    private delegate void PictureSource(Action<Sprite?> onReady);

    /// <summary>Answers how many it shows. The pictures arrive over the next frames.</summary>
    public int Show(PackData pack, int most = int.MaxValue)
    {
        Hide();
        // ItemsOf is lazy, so items beyond the limit are never rendered. With a limit of 4, a pack
        // with no ads, a vehicle, a costume and four parts shows the first three and one part.
        foreach ((PictureSource fetch, bool sdf) in ItemsOf(pack).Take(most))
        {
            SceneObject plate = Template.Instantiate(template, template.Transform.Parent);
            plates.Add(plate);
            plate.SetActive(true);
            // The plate may have been destroyed by Hide before its picture arrives, which is then
            // dropped.
            fetch(picture => plate.OrNull()?.Require<Image>(sdf ? "SDF" : "Image").SetActiveContent(picture));
        }
        return plates.Count;
    }

    public void Hide()
    {
        plates.ForEach(plate => plate.DestroyNow());
        plates.Clear();
    }

    private static IEnumerable<(PictureSource Fetch, bool Sdf)> ItemsOf(PackData pack)
    {
        if (pack.removeAds)
            yield return Packaged("noads.png");
        if (pack.coinDoubler)
            yield return Packaged("coindoubler.png");
        if (pack.vehicleId >= 0)
            yield return Rendered(onReady => GameManager.GenerateVehicleSprite(pack.vehicleId, onReady));
        if (pack.costumeId >= 0)
            yield return Rendered(onReady => GameManager.GenerateCostumeSprite(pack.costumeId, onReady));
        foreach (PartData part in pack.PartIndices.Select(PartDatabase.instance.GetData))
            yield return Rendered(onReady => GameManager.GeneratePartSprite(part.partType, part.index, onReady));
    }

    private static (PictureSource, bool) Packaged(string file) =>
        (onReady => VorbexMessages.imageCache.FetchSprite(BrantoxOffers.OFFERS_DIRECTORY + file, onReady), true);

    private static (PictureSource, bool) Rendered(Func<Action<Sprite?>, IEnumerator<Wait>> render) =>
        (onReady => RenderQueue.Add(render(onReady)), false);

    /// <summary>Renders take turns, a frame each, so that a screen full of packs opens without a stall.</summary>
    private static class RenderQueue
    {
        private static Routine? last;

        /// <summary>
        /// Each render is given the routine queued just before it to wait for, which makes one
        /// chain.
        /// </summary>
        public static void Add(IEnumerator<Wait> render) => last = Global.instance.StartRoutine(After(last, render));

        private static IEnumerator<Wait> After(Routine? earlier, IEnumerator<Wait> render)
        {
            // Read before the wait, so that the check below concerns this scene and not a later
            // one. A render whose scene is gone ends early, and the next in the chain can go on.
            UIScreenManager scene = UIScreenManager.instance;
            yield return earlier;
            while (scene.Exists() && render.MoveNext())
                yield return render.Current;
        }
    }
}
