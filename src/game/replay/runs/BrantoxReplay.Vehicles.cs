using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

public sealed partial class BrantoxReplay
{
    private const string GhostSuffix = " (Ghost)";

    /// <summary>The car that the channels record or drive.</summary>
    public Vehicle target = null!;

    /// <summary>The car built for this replay, while it is raced or shown beside a watched run.</summary>
    public Vehicle? ghostVehicle;

    public bool bGhost => ghostVehicle is not null;

    /// <summary>Binds the replay to the player's car, to record it or to take it over.</summary>
    public void SetupPlayerVehicle(bool isRecording, bool isPlaying)
    {
        Reset();
        Vehicle car = GameManager.instance.playerVehicle;
        car.rBody.IsKinematic = car.bGhost = !isRecording;
        if (isRecording)
        {
            NoteProfile();
            if (!isPlaying)
                NoteWorld(car);
            (state, crashTimestamp) = (State.RECORDING, 0f);
            frameTimestamps.Clear();
            CreateRecorders(RunFrames, CrashFrames);
            CreateDistanceMilestones(0);
        }
        else
        {
            BeginPlayback(car);
        }

        SetRecorderTargets(car);
    }

    /// <summary>Builds the recorded car and its driver. A versus opponent is solid; the player's own run is see-through.</summary>
    public void SetupGhostVehicle()
    {
        Transform start = GameManager.instance.spawnPoint;
        SceneObject root = Template.Instantiate(
            VehicleDatabase.instance.GetPrefabTemplate(vehicleID),
            start.Position,
            start.Rotation
        );
        root.Name += GhostSuffix;
        Vehicle car = ghostVehicle = root.Require<Vehicle>();
        car.rBody.IsKinematic = car.bGhost = true;
        VehicleSetup.SetupVehicle(car, vehicleID, colorID, equippedPartIndices);
        car.paintColour = VehicleDatabase.instance.GetColorData(vehicleID, colorID).crashParticleColors;

        Ragdoll.Gender gender = CostumeDatabase.GetData(costumeID).gender;
        SceneObject driver = Template.Instantiate(CostumeDatabase.GetGenderedRagdollTemplate(gender), root.Transform);
        driver.Name = "Ragdoll" + GhostSuffix;
        car.ragdoll = driver.Require<Ragdoll>();
        SetRecorderTargets(car);
        if (!challengingReplay)
        {
            // The seated driver too: solid in a see-through car, he would look like a second racer.
            foreach (
                Renderer part in (Renderer[])
                    [car.skinnedMesh, .. car.driver.GetComponentsInChildren<Renderer>(includeInactive: true)]
            )
                part.Material = GameManager.instance.ghostMaterial;
            car.ragdoll.GhostSkin();
        }

        BeginPlayback(car);
    }

    public void SetRecorderTargets(Vehicle target)
    {
        this.target = target;
        vehicleRecorder.SetTargets(target.rBody);
        target.ragdoll.Initialize();
        ragdollRecorder.SetTargets(target.ragdoll.pelvis, target.ragdoll.bones);
        steeringRecorder.SetTargets(target);
    }

    /// <summary>Makes one stored opponent look like many. The vehicle stays.</summary>
    public void RandomiseReplayCosmetics()
    {
        RandomisePaint();
        costumeID = Array
            .FindAll(CostumeDatabase.data, costume => costume.gender == Ragdoll.Gender.Male)
            .RandomElement()
            .index;
        RandomiseParts();
    }

    /// <summary>Any paint and any parts, whether the player owns them or not.</summary>
    public void RandomiseCar()
    {
        RandomisePaint();
        RandomiseParts();
    }

    private void RandomisePaint() => colorID = SharedRandom.Range(0, VehicleSerializedData.NUMBER_OF_VEHICLE_COLORS);

    private void RandomiseParts()
    {
        foreach (PartType type in PartsInHeader)
            equippedPartIndices[type] = GameData.GetPartsOfType(type).RandomElement().index;
    }

    private void BeginPlayback(Vehicle car)
    {
        state = State.PLAYBACK;
        car.vehicleDamageController.seed = damageSeed;
        DisablePoliceRecordersForGhost(bGhost);
    }

    private void NoteProfile()
    {
        VehicleSerializedData record = GameData.CurrentVehicle;
        (vehicleID, vehicleUpgradeLevel, colorID) = (record.index, record.level, record.equippedColorIndex);
        (costumeID, rank) = (GameData.GetCurrentCostumeIndex, GameData.RankData.rank);
        equippedPartIndices = new Dictionary<PartType, int>(record.equippedPartIndices);
    }

    private void NoteWorld(Vehicle car)
    {
        GenerationRules rules = TrackBuilder.instance.GetRules();
        worldBuilderInfo.seed = TrackBuilder.instance.seed;
        (worldBuilderInfo.rulesHash, worldBuilderInfo.rulesFilename) = (rules.hash, rules.filename ?? "");
        worldBuilderInfo.timeOfDay = (int)TimeOfDayController.instance.currentTimeState;
        damageSeed = car.vehicleDamageController.seed;
    }
}
