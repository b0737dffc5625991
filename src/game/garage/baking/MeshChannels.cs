namespace Brantox.Garage;

/// <summary>What a merged mesh holds besides its positions. Bake files store these values.</summary>
[Flags]
public enum MeshChannels : ushort
{
    None = 0,
    Colors = 2,
    Normals = 4,
    Uvs = 16,
    All = Colors | Normals | Uvs,
}
