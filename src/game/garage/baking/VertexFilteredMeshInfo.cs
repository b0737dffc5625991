using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

/// <summary>One baked mesh as the bake cache keeps it: triangles, world positions and the channels it was baked with.</summary>
public sealed class VertexFilteredMeshInfo
{
    public const uint MAGIC_NONCE0 = 0xF8EC90A8;
    public const uint MAGIC_NONCE0_OLD = 0x0856F6CB;

    /// <summary>Masks a record's length in its trailer.</summary>
    public const uint MAGIC_NONCE1 = 0x5A3C96E1;

    public const ushort ColorChannel = 2;
    public const ushort NormalChannel = 4;
    public const ushort UvChannel = 16;

    // The two counts, the flags and the trailer.
    private const int FixedBytes = 14;

    public string name = "";
    public List<int> indicies = [];
    public Vector3[] positions = [];
    public Color32[]? colors;
    public Vector3[]? normals;
    public Vector2[]? uvs;

    public ushort GetChannels() =>
        (ushort)(
            (colors is null ? 0 : ColorChannel) | (normals is null ? 0 : NormalChannel) | (uvs is null ? 0 : UvChannel)
        );

    public static VertexFilteredMeshInfo FromMesh(Mesh mesh, int channels) =>
        new()
        {
            name = mesh.Name,
            indicies = [.. mesh.SubMeshes.FirstOrDefault() ?? []],
            positions = [.. mesh.Positions],
            colors = Wanted(mesh.Colors, channels, ColorChannel),
            normals = Wanted(mesh.Normals, channels, NormalChannel),
            uvs = Wanted(mesh.Uvs, channels, UvChannel),
        };

    public void Clear()
    {
        name = "";
        indicies = [];
        positions = [];
        (colors, normals, uvs) = (null, null, null);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        Apply(mesh);
        return mesh;
    }

    public void Apply(Mesh mesh)
    {
        if (name.Length > 0)
            mesh.Name = name;
        mesh.Positions = [.. positions];
        mesh.Colors = colors is null ? mesh.Colors : [.. colors];
        mesh.Normals = normals is null ? mesh.Normals : [.. normals];
        mesh.Uvs = uvs is null ? mesh.Uvs : [.. uvs];
        mesh.Triangles = [.. indicies];
        mesh.MarkChanged();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(MAGIC_NONCE0);
        writer.Write(name);
        long start = writer.BaseStream.Position;
        writer.Write(indicies.Count);
        writer.Write(positions.Length);
        writer.Write(GetChannels());
        indicies.ForEach(index => writer.Write((ushort)index));
        Array.ForEach(positions, point => WriteVector(writer, point.X, point.Y, point.Z));
        Array.ForEach(colors ?? [], color => writer.Write([color.R, color.G, color.B]));
        Array.ForEach(normals ?? [], normal => WriteVector(writer, normal.X, normal.Y, normal.Z));
        Array.ForEach(uvs ?? [], uv => WriteVector(writer, uv.X, uv.Y));
        writer.Write((uint)(writer.BaseStream.Position - start) ^ MAGIC_NONCE1);
    }

    /// <summary>False for a record that is not one, is cut short, or whose length does not match its trailer.</summary>
    /// <exception cref="InvalidDataException">The record is of the older format, which this build cannot read.</exception>
    public bool Read(BinaryReader reader)
    {
        Clear();
        uint tag = reader.ReadUInt32();
        if (tag == MAGIC_NONCE0_OLD)
            throw new InvalidDataException("Old format mesh bake! Change your cache version!");
        if (tag != MAGIC_NONCE0)
            return false;

        name = reader.ReadString();
        long start = reader.BaseStream.Position;
        int indexCount = reader.ReadInt32();
        int vertexCount = reader.ReadInt32();
        ushort channels = reader.ReadUInt16();
        if (indexCount <= 0 || vertexCount <= 0 || !HasRoom(reader, start, indexCount, vertexCount, channels))
            return false;

        indicies = [.. Enumerable.Range(0, indexCount).Select(_ => (int)reader.ReadUInt16())];
        positions = Read(vertexCount, () => ReadVector3(reader));
        colors = Has(channels, ColorChannel) ? Read(vertexCount, () => ReadColor(reader)) : null;
        normals = Has(channels, NormalChannel) ? Read(vertexCount, () => ReadVector3(reader)) : null;
        uvs = Has(channels, UvChannel)
            ? Read(vertexCount, () => new Vector2(reader.ReadSingle(), reader.ReadSingle()))
            : null;
        long length = reader.BaseStream.Position - start;
        return reader.ReadUInt32() == ((uint)length ^ MAGIC_NONCE1);
    }

    private static T[]? Wanted<T>(T[] channel, int channels, ushort bit) =>
        (channels & bit) != 0 && channel.Length > 0 ? [.. channel] : null;

    private static bool Has(ushort channels, ushort bit) => (channels & bit) != 0;

    private static bool HasRoom(BinaryReader reader, long start, int indexCount, int vertexCount, ushort channels)
    {
        long perVertex =
            12
            + (Has(channels, ColorChannel) ? 3 : 0)
            + (Has(channels, NormalChannel) ? 12 : 0)
            + (Has(channels, UvChannel) ? 8 : 0);
        return reader.BaseStream.Length >= start + 2L * indexCount + vertexCount * perVertex + FixedBytes;
    }

    private static T[] Read<T>(int count, Func<T> readOne)
    {
        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = readOne();
        return values;
    }

    private static Vector3 ReadVector3(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Color32 ReadColor(BinaryReader reader) =>
        new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    private static void WriteVector(BinaryWriter writer, params ReadOnlySpan<float> components)
    {
        foreach (float component in components)
            writer.Write(component);
    }
}
