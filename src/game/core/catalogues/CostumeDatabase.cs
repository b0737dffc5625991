/*
 * Loads the costume catalogue on first use and answers lookups by position or id. The data
 * property calls Load, which verifies the signed text before parsing it, and ReadRow fills in
 * defaults for absent fields. Every lookup goes through data, so any of them can trigger the load
 * and its exception.
 */
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;
using Brantox.Vehicles;

namespace Brantox.Core;

/// <summary>The costume catalogue, a signed text. Save files refer to its rows by position, so rows are only appended.</summary>
public static class CostumeDatabase
{
    public static CostumeData[] data
    {
        get
        {
            // An empty result counts as not loaded, so the next access reads the text again.
            if (field is not { Length: > 0 })
                field = Load($"{Global.ResourceRoot}/CostumeDatabase");
            return field;
        }
    }

    public static int GetIndex(string id) => Array.FindIndex(data, row => row.id == id);

    public static CostumeData GetData(int index) => data[index];

    public static CostumeData? GetData(string id) => Array.Find(data, row => row.id == id);

    public static SceneObject GetGenderedRagdollTemplate(Ragdoll.Gender gender) =>
        Assets.Require<SceneObject>(
            "Vehicles/Driver Prefabs/EjectedDriver_" + (gender == Ragdoll.Gender.Male ? "M" : "F")
        );

    private static CostumeData[] Load(string path)
    {
        string body =
            VorbexKey.GetVerifiedString(Assets.Require<TextAsset>(path).Text)
            ?? throw new GameFilesException(
                $"The costume catalogue \"{path}\" does not match its signature. Install the game again."
            );
        // Entries that are not JSON objects are skipped, which moves later rows down a position.
        return JsonNode.Parse(body)?[nameof(data)] is JsonArray rows
            ? [.. rows.OfType<JsonObject>().Select(ReadRow)]
            : [];
    }

    /// <summary>
    /// Only the exact text "female" gives Female; an absent or differently cased value gives Male.
    /// </summary>
    private static CostumeData ReadRow(JsonObject row) =>
        new()
        {
            id = (string?)row["id"] ?? "",
            index = (int?)row["index"] ?? 0,
            displayName = (string?)row["displayName"] ?? "",
            prefab = (string?)row["prefab"] ?? "",
            gender = (string?)row["gender"] == "female" ? Ragdoll.Gender.Female : Ragdoll.Gender.Male,
        };
}
