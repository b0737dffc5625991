using Brantox.Engine.Graphics;
using Brantox.Services;

namespace Brantox.Garage;

/// <summary>
/// Groups of source materials baked into one target each, and the merged meshes of one theme at a time, kept in a
/// ".vfm" file of the file cache so that a later run loads them instead of baking them again.
/// </summary>
public sealed class VertexBakeConfig
{
    public const string CACHE_FORMAT = "a";

    /// <summary>An entry's slot count is one byte in the file; a longer list could not be read back.</summary>
    private const int MostSlots = byte.MaxValue;

    private const int SourcesPerGroup = 65536;
    private const string FileExtension = ".vfm";

    private static readonly HashSet<VertexBakeConfig> configs = [];

    public string name = nameof(VertexBakeConfig);
    public string cacheVersion = "";
    public List<BakeGroup> bakeGroups = [];

    private readonly Dictionary<Material, int> srcLookup = [];
    private FileCache? cache;
    private string? currentTheme;
    private Dictionary<string, List<Mesh?>?>? bakedMeshes;
    private Dictionary<string, Dictionary<string, List<Mesh?>?>>? themeStashes;

    /// <summary>Where the file stops being known good; −1 while unknown, when nothing may be appended.</summary>
    private long endOfCache = -1;
    private BinaryWriter? binWriter;

    public static void SaveAllBakes()
    {
        foreach (VertexBakeConfig config in configs.Where(config => !config.IsSaved()))
            config.Save();
    }

    public static void UnloadAllBakes(string? unlessTheme)
    {
        foreach (VertexBakeConfig config in configs.ToList())
            config.Unload(unlessTheme);
    }

    public void Enable()
    {
        if (bakedMeshes is null)
        {
            CloseWriter();
            (currentTheme, endOfCache) = (null, -1);
        }

        if (cacheVersion.Length > 0)
            cache ??= new FileCache(name, cacheVersion + CACHE_FORMAT);
        configs.Add(this);
        srcLookup.Clear();
        foreach ((BakeGroup group, int g) in bakeGroups.Select((group, g) => (group, g)))
        {
            foreach ((BakeSource source, int s) in group.sources.Select((source, s) => (source, s)))
                srcLookup.Add(source.material, g * SourcesPerGroup + s);
        }
    }

    public void Destroy()
    {
        Unload(null);
        configs.Remove(this);
    }

    public string? GetCurrentTheme() => currentTheme;

    public bool IsSaved() => binWriter is null;

    public (int Group, int Source) GetBakeSource(Material? material) =>
        material is not null && srcLookup.TryGetValue(material, out int at)
            ? (at / SourcesPerGroup, at % SourcesPerGroup)
            : (-1, -1);

    public void Load(string themeName)
    {
        if (themeName == currentTheme)
            return;

        Stash();
        if (TakeBack(themeName))
            return;

        (currentTheme, bakedMeshes, endOfCache) = (themeName, [], 0);
        using FileStream? file = cache?.OpenRead(FileName(themeName));
        if (file is not null)
            LoadAllMeshes(file);
    }

    public bool TryGetMeshes(string? themeName, string bakeName, out List<Mesh?>? meshes)
    {
        if (themeName is not null && themeName != currentTheme)
            Load(themeName);
        meshes = null;
        return bakedMeshes?.TryGetValue(bakeName, out meshes) == true;
    }

    public void AddMeshes(string? themeName, string bakeName, List<VertexFilteredMeshInfo?>? infos, List<Mesh?>? meshes)
    {
        if (themeName is not null && themeName != currentTheme)
            Load(themeName);
        SaveMeshes(bakeName, infos);
        bakedMeshes?.TryAdd(bakeName, meshes);
    }

    /// <summary>Appends an entry to the theme's file. One of more slots than the file can count stays in memory only.</summary>
    public void SaveMeshes(string key, List<VertexFilteredMeshInfo?>? meshes)
    {
        if (currentTheme is null || endOfCache < 0 || meshes?.Count > MostSlots || OpenWriter() is not { } writer)
            return;

        writer.Write(key);
        writer.Write((byte)(meshes?.Count ?? 0));
        foreach (VertexFilteredMeshInfo? mesh in meshes ?? [])
        {
            if (mesh is null)
                writer.Write((byte)0);
            else
                mesh.Write(writer);
        }

        endOfCache = writer.BaseStream.Position;
    }

    public void Save()
    {
        if (currentTheme is not null)
            CloseWriter();
    }

    public void Unload(string? unlessTheme)
    {
        if (currentTheme is not null && currentTheme == unlessTheme)
        {
            if (themeStashes is null)
                return;
            Stash();
        }

        UnloadCurrent();
        foreach (string theme in themeStashes?.Keys.Where(theme => theme != unlessTheme).ToList() ?? [])
        {
            TakeBack(theme);
            UnloadCurrent();
        }

        if (unlessTheme is not null)
            TakeBack(unlessTheme);
    }

    private static string FileName(string theme) => theme + FileExtension;

    private BinaryWriter? OpenWriter()
    {
        if (binWriter is not null)
            return binWriter;
        if (cache?.OpenWrite(FileName(currentTheme!), FileMode.OpenOrCreate) is not { } file)
            return null;

        // What lies past the last good entry is damaged or unread.
        file.SetLength(endOfCache);
        file.Position = endOfCache;
        return binWriter = new BinaryWriter(file);
    }

    private void CloseWriter()
    {
        binWriter?.Flush();
        binWriter?.Dispose();
        binWriter = null;
    }

    private void LoadAllMeshes(Stream file)
    {
        using var reader = new BinaryReader(file);
        var record = new VertexFilteredMeshInfo();
        try
        {
            while (file.Position < file.Length)
            {
                string key = reader.ReadString();
                int count = reader.ReadByte();
                List<Mesh?>? meshes = count == 0 ? null : [];
                for (int slot = 0; slot < count; slot++)
                {
                    if (reader.ReadByte() == 0)
                    {
                        meshes!.Add(null);
                        continue;
                    }

                    file.Position--;
                    if (record.Read(reader))
                        meshes!.Add(record.ToMesh());
                    else
                        return;
                }

                bakedMeshes![key] = meshes;
                endOfCache = file.Position;
            }
        }
        catch (Exception damage) when (damage is EndOfStreamException or FormatException) { }
    }

    private void Stash()
    {
        if (currentTheme is null)
            return;

        CloseWriter();
        (themeStashes ??= [])[currentTheme] = bakedMeshes!;
        (currentTheme, bakedMeshes, endOfCache) = (null, null, -1);
    }

    private bool TakeBack(string theme)
    {
        if (themeStashes?.Remove(theme, out Dictionary<string, List<Mesh?>?>? stashed) != true)
            return false;

        // Its file may have moved on meanwhile, so nothing more is appended to it.
        (currentTheme, bakedMeshes, endOfCache) = (theme, stashed, -1);
        return true;
    }

    private void UnloadCurrent()
    {
        CloseWriter();
        foreach (Mesh? mesh in bakedMeshes?.Values.SelectMany(list => list ?? []) ?? [])
            mesh?.Release();
        (currentTheme, bakedMeshes, endOfCache) = (null, null, -1);
    }

    /// <summary>Materials whose meshes merge into one target.</summary>
    public sealed class BakeGroup
    {
        public List<BakeSource> sources = [];
        public BakeTarget target = new();

        public ushort GetOutputChannels() =>
            (ushort)(
                (target.outputColors ? VertexFilteredMeshInfo.ColorChannel : 0)
                | (target.outputNormals ? VertexFilteredMeshInfo.NormalChannel : 0)
                | (target.outputUVs ? VertexFilteredMeshInfo.UvChannel : 0)
            );
    }

    /// <summary>A material of a group, and what a bake does to its meshes.</summary>
    public sealed class BakeSource
    {
        public Material material = Material.Default;
        public bool light;
        public bool tint;
        public bool offsetUVs;
    }

    /// <summary>The material a group bakes into, and the channels kept.</summary>
    public sealed class BakeTarget
    {
        public Material material = Material.Default;
        public bool outputColors = true;
        public bool outputNormals;
        public bool outputUVs;
    }
}
