using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Dev;

/// <summary>What a player sees in front at a glance: the controls a click reaches, and which screens and dialogs hold them.</summary>
public static partial class Glance
{
    private const string Separator = " + ";
    private const string RivalPoints = "Theirs/Points";
    private const float FadeSteps = 16f;

    /// <summary>The controls that a click reaches now, in drawing order, each once.</summary>
    public static List<Selectable> Controls()
    {
        List<Selectable> found = [];
        foreach (RectTransform rect in Sight.Everything())
        {
            if (
                rect.Owner.TryGetComponent(out Selectable? control)
                && control.IsWithinReach
                && control.Navigation.Mode != NavigationMode.None
                && !found.Contains(control)
            )
                found.Add(control);
        }
        return found;
    }

    /// <summary>A control's name as <see cref="Sight.Find"/> takes it back: its path, and its place among namesakes.</summary>
    public static string NameOf(Selectable control)
    {
        string path = Sight.PathOf(control.Transform);
        List<RectTransform> namesakes = Sight.Everything().FindAll(rect => Sight.PathOf(rect) == path);
        int place = namesakes.IndexOf(control.RectTransform);
        return namesakes.Count > 1 && place >= 0 ? $"{path}[{place + 1}]" : path;
    }

    /// <summary>
    /// Which screen is in front, as the scene, the screens and dialogs that hold the reachable controls, and those
    /// controls by kind: a strip's tenth card is the same kind as its first.
    /// </summary>
    public static string Identity()
    {
        List<Selectable> controls = Controls();
        IEnumerable<string> panels = controls.Select(control => PanelOf(control.Transform)).Distinct().Order();
        IEnumerable<string> kinds = controls.Select(control => KindOf(control.Transform)).Distinct().Order();
        return $"{Scenes.ActiveIndex}: {string.Join(Separator, panels)}{RaceMark()} | {string.Join(' ', kinds)}";
    }

    // A race against a rival has the same controls as any run, but shows the rival's points, and ends on results of its
    // own.
    private static string RaceMark() => Sight.Find(RivalPoints) is null ? "" : " (a race)";

    /// <summary>
    /// A number that changes whenever anything visible moves, grows, fades or changes its words, for telling whether a
    /// screen is still on its way.
    /// </summary>
    public static int Look()
    {
        var look = new HashCode();
        foreach (RectTransform rect in Sight.Everything())
        {
            look.Add(RuntimeHelpers.GetHashCode(rect));
            look.Add(Vector2.Round(rect.ScreenCenter));
            look.Add(Vector2.Round(rect.Size));
            look.Add(rect.Owner.GetComponent<CanvasGroup>() is { } group ? MathF.Round(group.Alpha * FadeSteps) : 0f);
            look.Add(rect.Owner.GetComponent<Text>()?.Value);
        }
        return look.ToHashCode();
    }

    /// <summary>The screens and dialogs in front, for a person to read.</summary>
    public static string Panels(string identity) => identity.Split(" | ")[0];

    /// <summary>Whether the arrows steer the car here rather than move a focus.</summary>
    public static bool Steering() =>
        Controls().Exists(control => control.Owner.GetComponentInParent<UIScreen>() is { keysSteer: true });

    /// <summary>Whether one of the dialogs is in front of all the rest.</summary>
    public static bool HasDialog(string identity) => Panels(identity).Contains("Dialog", StringComparison.Ordinal);

    public static string PanelOf(Transform node)
    {
        for (Transform? at = node; at is not null; at = at.Parent)
        {
            if (at.Owner.TryGetComponent(out PopupDialog? _) || at.Owner.TryGetComponent(out UIScreen? _))
                return Sight.PathOf(at);
        }
        return string.Join('/', Sight.PathOf(node).Split('/').Take(3));
    }

    private static string KindOf(Transform control)
    {
        string panel = PanelOf(control);
        string path = Sight.PathOf(control);
        return Numbering().Replace(path.StartsWith(panel, StringComparison.Ordinal) ? path[panel.Length..] : path, "");
    }

    [GeneratedRegex(@"\s*\(\d+\)|\d+")]
    private static partial Regex Numbering();
}
