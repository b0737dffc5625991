/*
 * Carries one costume's fields and builds its template's path from them.
 */
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Core;

/// <summary>One row of the costume catalogue.</summary>
public sealed class CostumeData : IShared
{
    public string id = "";
    /// <summary>
    /// Read from the row's JSON, 0 when absent, not stamped from position.
    /// </summary>
    public int index;
    public string displayName = "";
    public string prefab = "";
    public Ragdoll.Gender gender;

    public string GetPrefabPath() => $"{Global.ResourceRoot}/Costumes/Prefabs/{prefab}";
}
