using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.World;

namespace Brantox.Garage;

/// <summary>Recolours meshes through the chains of filters that a rules text gives to their names.</summary>
public static partial class VertexFilter
{
    private const string Folder = "Common/VertexFilters";
    private const string RulesPath = Folder + "/filter_rules";
    private const string FilterSuffix = "Filter";
    private const float LeastSnowyNormalY = 0.5f;

    private static readonly Dictionary<string, Mesh> rebakedMeshes = [];
    private static Dictionary<string, VertexFilterSettings> filters = [];
    private static GenerationRules? rules;
    private static int snowState;

    [MemberNotNull(nameof(rules))]
    public static void LoadFilters()
    {
        if (rules is not null)
            return;

        filters = Assets
            .PathsIn(Folder)
            .Where(path => path != RulesPath)
            .ToDictionary(NameOfFilter, Assets.LoadData<VertexFilterSettings>);
        rules = GenerationRules.FromResource(RulesPath);
        snowState = rules.GetLogicState("snow");
    }

    public static int GetFlags(params string[] labels)
    {
        LoadFilters();
        return rules.GetLogicState(labels);
    }

    public static bool FilterNeedsNormals(int flags)
    {
        LoadFilters();
        return (flags & snowState) != 0;
    }

    /// <summary>Filters the colours in place. Without normals, no snow settles.</summary>
    public static void ApplyColorFilters(string name, int rulesState, Color[]? colors, Vector3[]? normals)
    {
        if (colors is null)
            return;

        Chain chain = ChainFor(name, rulesState);
        if (chain.Filters.Count == 0)
            return;

        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = chain.Apply(colors[i]);
            if (chain.Snow && normals?[i].Y > LeastSnowyNormalY)
                colors[i] = SnowedOn(colors[i]);
        }
    }

    /// <summary>Gives the holder a filtered copy of its mesh, made once for each mesh name.</summary>
    public static void RebakeMesh(MeshRenderer holder, int flags)
    {
        Mesh source = holder.Mesh!;
        string name = source.Name + "_rebake";
        if (!rebakedMeshes.TryGetValue(name, out Mesh? rebaked))
        {
            rebakedMeshes[name] = rebaked = source.Copy();
            rebaked.Name = name;
            rebaked.Colors = FilteredColors(source, flags, source.Normals);
        }

        holder.Mesh = rebaked;
    }

    private static Color32[] FilteredColors(Mesh mesh, int flags, Vector3[]? normals)
    {
        Color[] colors = Array.ConvertAll(mesh.Colors, color => (Color)color);
        ApplyColorFilters(mesh.Name, flags, colors, normals is [] ? null : normals);
        return Array.ConvertAll(colors, color => (Color32)color);
    }

    private static string NameOfFilter(string path)
    {
        string name = Path.GetFileName(path);
        return name.EndsWith(FilterSuffix, StringComparison.Ordinal) ? name[..^FilterSuffix.Length] : name;
    }

    private static Chain ChainFor(string meshName, int rulesState)
    {
        LoadFilters();
        string axiom = rules.TryGetRule(meshName, out _) ? meshName : "Default";
        var producer = new SequenceProducer(rules, axiom, rng: null, rulesState);
        var chain = new Chain();
        while (producer.GetNextSymbol() is { } symbol)
            chain.Add(symbol);
        return chain;
    }

    private static Color SnowedOn(Color color)
    {
        Color linear = color.Linear;
        float grey = new Color((linear.R + linear.G + linear.B) / 3f, 0f, 0f).Gamma.R * 1.5f;
        return new Color(grey, grey, 0.8f * grey + 0.2f);
    }

    /// <summary>Filters in order. The first that matches a colour ends the walk, unless its place is marked with "+".</summary>
    private sealed class Chain
    {
        private int continuations;

        public List<VertexFilterSettings> Filters { get; } = [];

        public bool Snow { get; private set; }

        public void Add(string symbol)
        {
            if (symbol == "Snow")
            {
                Snow = true;
                return;
            }

            bool continues = symbol.StartsWith('+');
            if (continues)
                continuations |= 1 << Filters.Count;
            if (filters.TryGetValue(continues ? symbol[1..] : symbol, out VertexFilterSettings? filter))
                Filters.Add(filter);
        }

        public Color Apply(Color color)
        {
            (float hue, float sat, float val) = color.ToHsv();
            for (int i = 0; i < Filters.Count; i++)
            {
                if (!Filters[i].Matches(hue, sat, val))
                    continue;

                Filters[i].ApplyHSV(ref hue, ref sat, ref val);
                if ((continuations & 1 << i) == 0)
                    break;
            }

            return Color.FromHsv(hue, sat, val);
        }
    }
}
