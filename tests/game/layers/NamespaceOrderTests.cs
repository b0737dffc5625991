/*
 * Reads the compiled game assembly with Mono.Cecil and lists the type uses that run against the
 * namespace order, each as a "user -> used" string of outermost full names. BackwardUses builds
 * that set by walking the game's types, taking the types each one names from UsedTypes, unwrapping
 * them with Resolve and comparing places with Rank. The two tests then read the same set from
 * opposite sides: one fails on a backward use that no exception covers, the other on an exception
 * that matches no backward use. A change to the order or to the game's dependencies can therefore
 * call for adding an exception or for removing one.
 */
using Brantox.Flow;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Brantox.Tests.Layers;

/// <summary>
/// Holds the game layer's namespaces to the order written in docs/game.md: each may use those before it, never one
/// after it, but for the few uses named here.
/// </summary>
public sealed class NamespaceOrderTests
{
    // Lowest first. A namespace may use any namespace earlier in the list.
    private static readonly string[] Order =
    [
        "Brantox.Core",
        "Brantox.VorbexScript",
        "Brantox.UI",
        "Brantox.Services",
        "Brantox.Vehicles",
        "Brantox.World",
        "Brantox.Economy",
        "Brantox.Garage",
        "Brantox.Replay",
        "Brantox.Progression",
        "Brantox.Flow",
    ];

    // Today's uses against the order. A use is a used type, which any namespace may then use, or one "user -> used"
    // pair of types.
    private static readonly Exemption[] Exceptions =
    [
        new("the shell: long-lived services live on its object and wait through it", "Brantox.Flow.Global"),
        new("the run hub: every part of a run reads its state and hears its events", "Brantox.Flow.GameManager"),
        new("scored events are reported where they happen", "Brantox.Flow.ScoreMessageManager"),
        new(
            "the run's display, result screens and cameras, which a run's pieces report to",
            "Brantox.Flow.GamePlayScreen",
            "Brantox.Flow.CrashedScreen",
            "Brantox.Flow.GameOverScreen",
            "Brantox.Flow.CameraController",
            "Brantox.Flow.CameraShaker",
            "Brantox.Replay.VersusScreen -> Brantox.Flow.CrashCamera",
            "Brantox.World.TimeOfDayController -> Brantox.Flow.SkyCamera"
        ),
        new(
            "the menu scenes' frame that every menu screen shares",
            "Brantox.Flow.SummaryScreen",
            "Brantox.Flow.HubScreen",
            "Brantox.Flow.TitleText",
            "Brantox.Flow.TopBarControls",
            "Brantox.Flow.LoadingBar"
        ),
        new(
            "the start-up stopwatch and the star picker, read by the popups that show them",
            "Brantox.Services.LegalsPopup -> Brantox.Flow.Splash",
            "Brantox.Economy.BrantoxOffers -> Brantox.Flow.StarButton"
        ),
        new(
            "whether a run is recorded or watched, which the car, the road and the traffic ask",
            "Brantox.Replay.BrantoxReplayManager",
            "Brantox.Replay.BrantoxReplay"
        ),
        new("the missions count what happens in every part of the game", "Brantox.Progression.BrantoxMissions"),
        new(
            "the profile keeps every part's records and asks their rules",
            "Brantox.Core.GameData -> Brantox.Economy.PackData",
            "Brantox.Core.GameData -> Brantox.Economy.PackDatabase",
            "Brantox.Core.GameData -> Brantox.Economy.PurchasePacks",
            "Brantox.Core.GameData -> Brantox.Economy.ShopItemDataSet",
            "Brantox.Core.GameData -> Brantox.Progression.DailyPrizeDatabase",
            "Brantox.Core.GameData -> Brantox.Progression.LootBox",
            "Brantox.Core.GameData -> Brantox.Progression.LootBoxManager",
            "Brantox.Core.GameData -> Brantox.Vehicles.Vehicle",
            "Brantox.Core.GameData -> Brantox.Vehicles.VehicleSettings",
            "Brantox.Core.RankSerializedData -> Brantox.Progression.RankManager"
        ),
        new(
            "the catalogues give a car's stats and a costume's driver, and check the signed costume list",
            "Brantox.Core.VehicleDatabase -> Brantox.Vehicles.VehicleSettings",
            "Brantox.Core.VehicleDatabase -> Brantox.Vehicles.VehicleUpgradeSettings",
            "Brantox.Core.CostumeData -> Brantox.Vehicles.Ragdoll",
            "Brantox.Core.CostumeDatabase -> Brantox.Vehicles.Ragdoll",
            "Brantox.Core.CostumeDatabase -> Brantox.Services.VorbexKey"
        ),
        new(
            "the analytics facade hears the services it reports on",
            "Brantox.Core.Analytics -> Brantox.Economy.AdMediation",
            "Brantox.Core.Analytics -> Brantox.Economy.InterstitialAd",
            "Brantox.Core.Analytics -> Brantox.Progression.LootBox",
            "Brantox.Core.Analytics -> Brantox.Services.VorbexConnectivity"
        ),
        new(
            "saved games go through the game services' sign-in",
            "Brantox.Core.VorbexCloudSave -> Brantox.Services.GameServicesManager"
        ),
        new("the fill table also sets distance-field images", "Brantox.Core.VorbexExtensions -> Brantox.UI.SdfImage"),
        new(
            "the spend confirmation stills the garage stage and opens the shop",
            "Brantox.UI.ConfirmationPopup -> Brantox.Economy.IAPShopScreen",
            "Brantox.UI.ConfirmationPopup -> Brantox.Garage.Pivot",
            "Brantox.UI.ConfirmationPopup -> Brantox.Garage.VehicleDiorama"
        ),
        new("the safe-area margins make room for the banner", "Brantox.UI.DeviceMargin -> Brantox.Economy.BannerAd"),
        new(
            "the screen manager holds its scene's missions screen",
            "Brantox.UI.UIScreenManager -> Brantox.Progression.MissionScreen"
        ),
        new(
            "translation patches and message pictures are downloads",
            "Brantox.Services.DownloadCache",
            "Brantox.UI.Translation -> Brantox.Services.CacheFileInfo",
            "Brantox.UI.Translation -> Brantox.Services.CloudConfig",
            "Brantox.UI.DynamicDialog -> Brantox.Services.VorbexMessages"
        ),
        new("one generator makes every repeatable draw", "Brantox.World.SeededRandom"),
        new(
            "the road seeds and places the pick-ups, and the car follows the road",
            "Brantox.World.TrackBuilder",
            "Brantox.World.TrackSection",
            "Brantox.Vehicles.PickupManager -> Brantox.World.ISeedable",
            "Brantox.Vehicles.PickupSpawner -> Brantox.World.BaseSpawner"
        ),
        new(
            "the car's guns, missiles and shield hit the road's traffic, trains, police and props",
            "Brantox.World.WeaponTarget",
            "Brantox.World.Destructible",
            "Brantox.World.VehicleTraffic",
            "Brantox.Vehicles.Vehicle -> Brantox.World.PoliceVehicleManager"
        ),
        new(
            "the driver wears the costume that the garage bakes",
            "Brantox.Vehicles.Ragdoll -> Brantox.Garage.CostumeBaker"
        ),
        new(
            "the shop, the pack promotion and the customiser show the garage's cars and sell loot boxes",
            "Brantox.Economy.PackPromoScreen -> Brantox.Garage.SwatchButton",
            "Brantox.Economy.PackPromoScreen -> Brantox.Garage.VehicleDiorama",
            "Brantox.Economy.PackPromoScreen -> Brantox.Garage.VehicleScreen",
            "Brantox.Economy.PackPromoScreen -> Brantox.Garage.VehicleStats",
            "Brantox.Economy.BrantoxOffers -> Brantox.Progression.LootBox",
            "Brantox.Economy.BrantoxOffers -> Brantox.Progression.LootBoxManager",
            "Brantox.Economy.IAPShopScreen -> Brantox.Progression.LootBoxPanel",
            "Brantox.Garage.VehicleScreen -> Brantox.Progression.LootBox",
            "Brantox.Garage.VehicleScreen -> Brantox.Progression.LootBoxManager",
            "Brantox.Garage.VehicleScreen -> Brantox.Progression.LootBoxPanel"
        ),
    ];

    /// <summary>
    /// A failure here is mended by moving the code or by naming the use in Exceptions; the message
    /// gives each use in the very form that a pair takes there, ready to copy.
    /// </summary>
    [Fact]
    public void NoNamespaceUsesOneAfterItButForTheNamedExceptions()
    {
        // A hash set has no promised order, so the uses are sorted ordinally to keep the failure
        // message the same from run to run and on any culture.
        string[] backward =
        [
            .. BackwardUses()
                .Where(use => !Exceptions.Any(exception => exception.Covers(use)))
                .Order(StringComparer.Ordinal),
        ];

        Assert.True(backward.Length == 0, "Against the order:\n" + string.Join("\n", backward));
    }

    /// <summary>
    /// Keeps the list from outliving its need: once a dependency is gone, its name must leave the
    /// list, or the same use could come back unnoticed.
    /// </summary>
    [Fact]
    public void EveryNamedExceptionIsStillUsed()
    {
        HashSet<string> backward = BackwardUses();
        // The names are checked one by one, not by group, so a single dead name fails even if the
        // others beside it are still used. A misspelt name, or one whose use follows the order,
        // matches nothing in the set and is reported too.
        string[] stale =
        [
            .. Exceptions
                .SelectMany(exception => exception.Uses)
                .Where(named => !backward.Any(use => Exemption.Names(named, use))),
        ];

        Assert.True(stale.Length == 0, "No longer used, so no longer an exception:\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// Gives each backward use once, however many members or instructions repeat it, since the set
    /// drops equal strings.
    /// </summary>
    private static HashSet<string> BackwardUses()
    {
        // GameManager serves only to find the assembly's file. The metadata is read from disk and
        // released on return, which is why the result holds strings and no Cecil objects.
        using var game = AssemblyDefinition.ReadAssembly(typeof(GameManager).Assembly.Location);
        var uses = new HashSet<string>(StringComparer.Ordinal);
        // GetTypes yields nested types as well as top-level ones, so nothing below has to descend
        // into them.
        foreach (TypeDefinition type in game.MainModule.GetTypes())
        {
            // Nested types, closures and iterators among them, carry an empty namespace in
            // metadata. Their uses are charged to the outermost type, and this has to come before
            // any look at the namespace.
            TypeDefinition user = Outermost(type);
            if (IsCompilers(user))
                continue;
            // Throws for a game namespace that the order doesn't place, so a new one fails both
            // tests until it is listed.
            int userRank = Rank(user.Namespace);
            foreach (TypeReference used in UsedTypes(type))
            {
                // Null stands for a type from another assembly or a generic parameter, neither of
                // which has a place in the order.
                TypeDefinition? target = Resolve(used, game.MainModule);
                if (target is null)
                    continue;
                target = Outermost(target);
                // Only a strictly higher rank counts, so uses within one namespace pass.
                // Brantox.Core is 0 and Brantox.UI is 2: Core using UI is recorded, UI using Core
                // is not.
                if (!IsCompilers(target) && Rank(target.Namespace) > userRank)
                    uses.Add($"{user.FullName} -> {target.FullName}");
            }
        }
        return uses;
    }

    /// <summary>
    /// Gives the namespace's index in Order, 0 being the lowest. A child namespace shares its
    /// parent's rank: "Brantox.UI.Popups" would rank 2 with "Brantox.UI". The dot added to the
    /// prefix stops a name such as "Brantox.UIKit" from matching by its first letters alone.
    /// </summary>
    private static int Rank(string ns)
    {
        string top =
            Array.Find(Order, name => ns == name || ns.StartsWith(name + ".", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The namespace {ns} has no place in the order.");
        return Array.IndexOf(Order, top);
    }

    // The module's own type and the compiler's helpers stand outside the game's namespaces.
    private static bool IsCompilers(TypeDefinition type) =>
        !type.Namespace.StartsWith("Brantox.", StringComparison.Ordinal);

    /// <summary>
    /// Climbs the declaring types until there are none; a top-level type comes back as it is.
    /// </summary>
    private static TypeDefinition Outermost(TypeDefinition type)
    {
        while (type.DeclaringType is not null)
            type = type.DeclaringType;
        return type;
    }

    // Only the game's own types count; element, generic and nested forms are unwrapped to the types they name.
    private static TypeDefinition? Resolve(TypeReference used, ModuleDefinition game)
    {
        // Wrappers can lie inside one another, as in an array of lists, hence the loop. Unwrapping
        // a generic instance drops its arguments, but Parts has already yielded those separately.
        while (used is TypeSpecification wrapper)
            used = wrapper.ElementType;
        // The scope says where a type is defined, and for the game's own types it is the module
        // itself. Testing it first means Resolve never has to go looking for another assembly on
        // disk.
        if (used.IsGenericParameter || used.Module != game || used.Scope != game)
            return null;
        return used.Resolve();
    }

    /// <summary>
    /// Yields the types named by a type's declaration and by its methods, repeats included.
    /// Properties and events are read for their own types; their accessors come by again among the
    /// methods.
    /// </summary>
    private static IEnumerable<TypeReference> UsedTypes(TypeDefinition type)
    {
        if (type.BaseType is not null)
            foreach (TypeReference part in Parts(type.BaseType))
                yield return part;
        foreach (InterfaceImplementation implemented in type.Interfaces)
        foreach (TypeReference part in Parts(implemented.InterfaceType))
            yield return part;
        foreach (FieldDefinition field in type.Fields)
        foreach (TypeReference part in Parts(field.FieldType))
            yield return part;
        foreach (PropertyDefinition property in type.Properties)
        foreach (TypeReference part in Parts(property.PropertyType))
            yield return part;
        foreach (EventDefinition handler in type.Events)
        foreach (TypeReference part in Parts(handler.EventType))
            yield return part;
        foreach (MethodDefinition method in type.Methods)
        foreach (TypeReference part in UsedTypes(method))
            yield return part;
    }

    /// <summary>
    /// Covers the signature first, then the locals, then the operands of the body's instructions.
    /// </summary>
    private static IEnumerable<TypeReference> UsedTypes(MethodDefinition method)
    {
        foreach (TypeReference part in Signature(method))
            yield return part;
        // Abstract and extern methods have no body to read, so their signature is all they add.
        if (!method.HasBody)
            yield break;
        foreach (VariableDefinition local in method.Body.Variables)
        foreach (TypeReference part in Parts(local.VariableType))
            yield return part;
        foreach (Instruction instruction in method.Body.Instructions)
        {
            // A call counts the type that declares the method and also the types in its signature,
            // so passing along a value of some type is a use of that type even where the source
            // never names it. Field access works likewise. Operands such as strings, numbers and
            // branch targets name no type and yield nothing.
            IEnumerable<TypeReference> named = instruction.Operand switch
            {
                TypeReference operand => Parts(operand),
                MethodReference operand => Parts(operand.DeclaringType).Concat(Signature(operand)),
                FieldReference operand => Parts(operand.DeclaringType).Concat(Parts(operand.FieldType)),
                _ => [],
            };
            foreach (TypeReference part in named)
                yield return part;
        }
    }

    /// <summary>
    /// Takes the base class MethodReference so that it serves both a method's own definition and a
    /// call to it.
    /// </summary>
    private static IEnumerable<TypeReference> Signature(MethodReference method)
    {
        foreach (TypeReference part in Parts(method.ReturnType))
            yield return part;
        foreach (ParameterDefinition parameter in method.Parameters)
        foreach (TypeReference part in Parts(parameter.ParameterType))
            yield return part;
        // For a call such as Find<Vehicle>(), the signature itself speaks only of T; Vehicle
        // appears nowhere but in the call's generic arguments.
        if (method is GenericInstanceMethod generic)
            foreach (TypeReference argument in generic.GenericArguments)
            foreach (TypeReference part in Parts(argument))
                yield return part;
    }

    /// <summary>
    /// Yields a type and, recursively, whatever it is built from. For List&lt;Vehicle&gt;[] that is
    /// the array, List&lt;Vehicle&gt;, Vehicle and then the open List&lt;T&gt;.
    /// </summary>
    private static IEnumerable<TypeReference> Parts(TypeReference type)
    {
        yield return type;
        if (type is GenericInstanceType generic)
            foreach (TypeReference argument in generic.GenericArguments)
            foreach (TypeReference part in Parts(argument))
                yield return part;
        // A generic instance is a TypeSpecification too, so it passes through both branches: the
        // arguments above, the open type here.
        if (type is TypeSpecification wrapper)
            foreach (TypeReference part in Parts(wrapper.ElementType))
                yield return part;
    }

    /// <summary>Uses against the order, for one reason given in a few words.</summary>
    private sealed record Exemption(string Why, params string[] Uses)
    {
        /// <summary>
        /// True if any one of the names fits. "Brantox.Flow.Global" covers "Brantox.Core.GameData
        /// -&gt; Brantox.Flow.Global", while a pair must equal the whole use.
        /// </summary>
        public bool Covers(string use) => Uses.Any(named => Names(named, use));

        // A type alone names every use of it; a pair names only itself.
        public static bool Names(string named, string use) =>
            named.Contains(" -> ", StringComparison.Ordinal)
                ? named == use
                : use.EndsWith(" -> " + named, StringComparison.Ordinal);
    }
}
