using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.World;

public sealed partial class TrackBuilder
{
    private const string SectionsPath = "Sections";
    private const float LoadingShare = 0.33f;

    public static TrackSection[]? sections;
    public static TrackSection? startSectionPrefab;
    public static TrackSection? originalStartSection;

    /// <summary>Every template but the start section's, by name.</summary>
    public static Dictionary<string, TrackSection> repeatSections = [];

    /// <summary>The pools exist and outlive the game scene.</summary>
    public static bool poolCreated;

    // The pools go with the engine, and a later start in the same process builds them anew.
    static TrackBuilder() =>
        Runtime.Stopped += static () =>
        {
            (sections, startSectionPrefab, originalStartSection, repeatSections, poolCreated, loadingBehind) = (
                null,
                null,
                null,
                [],
                false,
                null
            );
            TesselPool.FreeEverything();
        };

    private static Routine? loadingBehind;

    /// <summary>Loads the sections and fills their pools, unless memory is too short to keep them.</summary>
    public static IEnumerator<Wait> LoadSectionResources()
    {
        if (Global.smallDevice)
            yield break;

        yield return Wait.For(LoadTemplates());
        yield return Wait.For(ActuallyCreateSectionPools());
    }

    /// <summary>
    /// Starts loading the sections on a component that outlives scenes, once, for a run that starts later to find them
    /// ready; one that starts sooner waits for this load rather than starting its own.
    /// </summary>
    public static void LoadSectionResourcesBehind(Component keeper) =>
        loadingBehind ??= keeper.StartRoutine(LoadSectionResources());

    /// <summary>
    /// The load started behind the menus while it goes on, for a switch to the game scene to wait for: the scene's
    /// objects expect every pool to be there when they wake.
    /// </summary>
    public static Operation? SectionsLoading => loadingBehind is { IsDone: false } ? loadingBehind : null;

    /// <summary>Makes one pool a frame, or takes back every section at once when the pools were kept.</summary>
    public static IEnumerator<Wait> ActuallyCreateSectionPools()
    {
        if (poolCreated)
        {
            ResetSectionPools();
            yield break;
        }

        foreach ((string name, TrackSection template) in repeatSections)
        {
            TesselPool.CreateObjectPool(template.Owner, name, template.poolInstances, true, true, true);
            // From the first pool on: the scene they are made in may be left before the last is made.
            if (!Global.smallDevice)
                TesselPool.Marker?.KeepAcrossLoads();
            if (LoadingBar.instance.Exists())
                LoadingBar.instance.Progress = LoadingBar.instance.progress + LoadingShare / repeatSections.Count;
            yield return Wait.Frame;
        }

        poolCreated = !Global.smallDevice;
    }

    /// <summary>The section that holds what all copies of the named one share.</summary>
    public static TrackSection? GetOriginalTrackInstance(string name)
    {
        if (name.EndsWith(Template.CopySuffix, StringComparison.Ordinal))
            name = name[..^Template.CopySuffix.Length];
        return repeatSections.GetValueOrDefault(name) ?? originalStartSection.OrNull();
    }

    public void CreateSectionPool() => StartRoutine(CreateSectionPools());

    /// <summary>The builder's start: the pools, then the first run's road.</summary>
    public IEnumerator<Wait> CreateSectionPools()
    {
        // Halfway through, it has templates but only some of their pools; a second load would pool them twice.
        if (loadingBehind is { IsDone: false })
            yield return loadingBehind;
        if (sections is null)
        {
            yield return Wait.For(LoadTemplates());
            yield return Wait.For(ActuallyCreateSectionPools());
        }

        yield return Wait.Frame;
        if (LoadingBar.instance.Exists())
            LoadingBar.instance.Status = "Building World";
        yield return Wait.For(ActuallyCreateSectionPools());

        Setup();
        yield return Wait.Frame;

        foreach (TrackSection section in TesselPool.trackSectionList)
            section.DeparentDestructibles();
        yield return Wait.Frame;

        Begin();
    }

    /// <summary>Takes back every pooled section. The start section is not pooled, and stays.</summary>
    public void ResetPool() => ResetSectionPools();

    protected override void Wake()
    {
        instance = this;
        CreateSectionPool();
    }

    protected override void OnDestroy()
    {
        if (Global.smallDevice)
            (sections, startSectionPrefab, repeatSections) = (null, null, []);
        if (instance == this)
            instance = null!;
    }

    private static void ResetSectionPools()
    {
        foreach (string name in repeatSections.Keys)
            TesselPool.SharedPools.GetValueOrDefault(name)?.ResetPool();
    }

    // One template a frame: they are built from their recipes on first use, and all at once they would hold the
    // splash's animation up for a second.
    private static IEnumerator<Wait> LoadTemplates()
    {
        List<TrackSection> loaded = [];
        foreach (string path in Assets.PathsIn(SectionsPath))
        {
            if (Assets.Load<TrackSection>(path) is { } template)
                loaded.Add(template);
            yield return Wait.Frame;
        }

        sections = [.. loaded];
        repeatSections = [];
        foreach (TrackSection template in sections)
        {
            if (template.Name.Contains("Start", StringComparison.Ordinal))
                startSectionPrefab = template;
            else
                repeatSections.Add(template.Name, template);
        }
    }
}
