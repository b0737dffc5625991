/*
 * Builds one object per database row and hands it to the studio, which photographs and files it.
 * Every build is passed as a function, so a row whose name was not asked for is never assembled.
 * Vehicles come from Dressed, and parts from Shown, which borrows a dressed car for effects. The
 * databases must be loaded first.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Dev;

/// <summary>Every vehicle as it leaves the showroom and after a crash, and every part.</summary>
public static class VehiclePictures
{
    public static void PhotographClean(Studio studio)
    {
        foreach (VehicleData row in VehicleDatabase.instance.data)
            studio.Car(row.prefabName, () => Dressed(row, damaged: false));
    }

    /// <summary>
    /// Files under the same names as the clean pictures, so a studio with the same folder would
    /// overwrite those.
    /// </summary>
    public static void PhotographDamaged(Studio studio)
    {
        foreach (VehicleData row in VehicleDatabase.instance.data)
            studio.Model(row.prefabName, () => Dressed(row, damaged: true));
    }

    public static void PhotographParts(Studio studio)
    {
        foreach (PartData row in PartDatabase.instance.data)
        {
            studio.Model(row.prefabName, () => Shown(row));
            // A part without an icon gets no second picture.
            if (PartDatabase.instance.GetHardIcon(row.index) is { } icon)
                studio.Save($"{row.prefabName}-icon", () => icon.Texture);
        }
    }

    /// <summary>
    /// An effect is shown on the first vehicle's trail mounts, any other part alone.
    /// </summary>
    private static SceneObject Shown(PartData row)
    {
        if (row.partType != PartType.EFFECT)
            return new SceneObject(row.prefabName).With(
                Turned(Part(row.index), row.partType == PartType.WHEEL ? 125f : 0f)
            );

        SceneObject car = Dressed(VehicleDatabase.instance.data[0], damaged: false);
        Fit(car, "TrailEffectsRoot", row.index);
        return car;
    }

    private static SceneObject Turned(SceneObject part, float degrees)
    {
        // Replaces the whole local rotation, so even 0 degrees clears a tilt the part came with.
        part.Transform.LocalEulerAngles = Vector3.UnitY * degrees;
        return part;
    }

    private static SceneObject Dressed(VehicleData row, bool damaged)
    {
        SceneObject car = Template.Copy(Assets.Require<SceneObject>($"Vehicles/Vehicle Prefabs/{row.prefabName}"));
        SceneObject body = car.Require<SceneObject>("Body");
        VehicleSetup.CreateAndColorMeshes(row.index, colorIndex: 0);
        VehicleSetup.ReplaceMeshes(body.Transform, row.index, colorIndex: 0);
        VehicleSetup.ReplaceWheels(body.Transform, row.index, PartDatabase.instance.GetIndex(row.defaultWheelId));
        Fit(car, "PlateRoot", PartDatabase.instance.GetAllPartIndicesOfType(PartType.PLATES)[0]);
        Fit(car, "AntennaRoot", PartDatabase.instance.GetAllPartIndicesOfType(PartType.ANTENNA)[0]);
        body.Require<SceneObject>("Weapons").SetActive(false);
        // With damaged false, a piece bearing the suffix gives true == false and is hidden, while
        // the others give false == false and show.
        foreach (Transform piece in body.Require<Transform>("Mesh").Children)
            piece.Owner.SetActive(piece.Name.EndsWith(VehicleSetup.DAMAGED_PART, StringComparison.Ordinal) == damaged);
        return car;
    }

    private static void Fit(SceneObject car, string mounts, int part)
    {
        // Part runs once per mount, so each gets its own copy.
        foreach (Transform mount in car.Require<Transform>($"Body/{mounts}").Children)
            mount.Owner.With(Part(part));
    }

    private static SceneObject Part(int index) =>
        Template.Copy(
            PartDatabase.instance.GetPrefab(index)
                ?? throw new InvalidOperationException($"Part {index} is of no type that has a template.")
        );
}
