/*
 * Swaps the sky's six face textures, with static fields that remember the shown set and its name.
 * LoadFromResourcesCo decodes one face at a time and hands the finished set to ShowSky, which
 * releases the old one. EvaluateTimeState starts it when skyboxes are in use.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.World;

public sealed partial class TimeOfDayController
{
    private const int SkyFaces = 6;
    private const int LowMemoryShrink = 4;

    private static Texture[]? currentTex;
    private static string skyName = "";
    private static int skyRequests;

    /// <summary>Loads a sky's six pictures, one a frame, and shows it. A newer request cancels this one.</summary>
    public static IEnumerator<Wait> LoadFromResourcesCo(string name)
    {
        // Counted before the early exit below, so asking again for the sky on show also stops a
        // different one still loading.
        int request = ++skyRequests;
        if (currentTex is not null && skyName == name)
        {
            Atmosphere.Current.Sky.Faces = currentTex;
            yield break;
        }

        // The old set is released before loading, so memory need not hold both; until the new one
        // is complete the sky has no faces.
        if (Global.lowMemoryDevice)
            ShowSky("", null);

        var faces = new Texture[SkyFaces];
        for (int i = 0; i < SkyFaces; i++)
        {
            AssetLoad<TextAsset> file = Assets.LoadAsync<TextAsset>($"SkyBox/{name}{i}.jpg");
            yield return file;
            if (request != skyRequests)
                yield break;

            Texture face =
                ImageCodec.Decode(file.Asset?.Bytes ?? [])
                ?? throw new InvalidDataException($"Face {i} of the sky \"{name}\" is missing or is no picture.");
            faces[i] = Global.lowMemoryDevice ? face.Shrink(LowMemoryShrink) : face;
        }

        ShowSky(name, faces);
    }

    private static void ShowSky(string name, Texture[]? faces)
    {
        foreach (Texture old in currentTex ?? [])
            old.Release();
        skyName = name;
        Atmosphere.Current.Sky.Faces = currentTex = faces;
    }
}
