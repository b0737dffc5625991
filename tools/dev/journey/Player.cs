using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.Dev;

/// <summary>Plays the game as a person does, with nothing but eyes, a mouse, keys and a pad.</summary>
public sealed class Player(Host host)
{
    // More than any screen has buttons in a line.
    private const int MostMoves = 12;

    // A pad's lean moves the focus at most ten times a second, and a person taps no faster.
    private const float TapGapSeconds = 0.15f;

    public const float PatienceSeconds = 120f;

    // Long enough for a fade or an entrance to finish, and no longer: a control that stays covered is a fault.
    private const float SettleSeconds = 1.5f;
    private const float DragSeconds = 0.3f;

    // Enough for a wheel's notch to glide to rest.
    private const float ScrollSeconds = 0.4f;

    // Enough to cross the longest list or the widest strip a press at a time.
    private const int MostMovesAcrossAScreen = 40;
    private const float GlanceSeconds = 0.05f;

    /// <summary>Waits until the thing is visible, reads as given if a text is, and, if it is a control, can be clicked.</summary>
    public void Until(string name, string? text = null) =>
        Await(
            PatienceSeconds,
            name,
            rect =>
                Mismatch(rect, text) ?? (rect.Owner.TryGetComponent(out Selectable? _) ? Sight.Obstacle(rect) : null)
        );

    public void UntilGone(string name) => AwaitAbsence(PatienceSeconds, name);

    /// <summary>The text must be the same but for its case; a * in it stands for anything.</summary>
    public void Expect(string name, string? text = null) => Await(SettleSeconds, name, rect => Mismatch(rect, text));

    public void ExpectAbsent(string name) => AwaitAbsence(SettleSeconds, name);

    public void Click(string name)
    {
        Point(name);
        PressAndRelease();
    }

    /// <summary>Clicks there at once, without waiting for anything to appear or settle.</summary>
    public void ClickAt(Vector2 point, int clicks = 1)
    {
        Controls.MoveMouse(point);
        for (; clicks > 0; clicks--)
            PressAndRelease();
    }

    public void ClickWhenReady(string name)
    {
        Until(name);
        Click(name);
    }

    public void ClickIfThere(string name)
    {
        if (WatchFor(() => Sight.Find(name) is { } rect && Sight.Obstacle(rect) is null, SettleSeconds))
            Click(name);
    }

    /// <summary>Moves the mouse to the thing's centre, and answers where that is.</summary>
    public Vector2 Point(string name)
    {
        Vector2 centre = Await(SettleSeconds, name, Sight.Obstacle).ScreenCenter;

        // Something that is still sliding in would be gone from under the mouse by the release.
        WatchFor(
            () =>
            {
                host.RunFrame();
                (Vector2 before, centre) = (centre, Sight.Find(name)?.ScreenCenter ?? centre);
                return Vector2.Distance(before, centre) < 1f;
            },
            SettleSeconds
        );
        Controls.MoveMouse(centre);
        host.RunFrame();
        return centre;
    }

    /// <param name="pixels">To the right and up.</param>
    public void Drag(string name, Vector2 pixels) => Drag(Point(name), pixels);

    public void Drag(Vector2 start, Vector2 pixels)
    {
        Controls.MoveMouse(start);
        Hold(MouseButton.Left, true);
        for (float done = 0f; done < 1f; done += Clock.RealDeltaTime / DragSeconds)
        {
            Controls.MoveMouse(start + pixels * done);
            host.RunFrame();
        }
        Controls.MoveMouse(start + pixels);
        host.RunFrame();
        Hold(MouseButton.Left, false);
    }

    /// <param name="notches">Down the list.</param>
    public void Scroll(string name, float notches)
    {
        Point(name);
        Controls.Scroll(new Vector2(0f, -notches));
        host.RunFor(DragSeconds);
    }

    public void Press(Key key, float seconds = 0f)
    {
        Controls.SetKey(key, true);
        host.RunFrame();
        host.RunFor(seconds);
        Controls.SetKey(key, false);
        host.RunFrame();
    }

    public void PressPad(string part, float seconds = 0f)
    {
        Pad.Hold(part, true);
        host.RunFrame();
        host.RunFor(seconds);
        Pad.Hold(part, false);
        host.RunFrame();
    }

    /// <summary>Moves the focus to the thing, a press at a time towards it, as a player watching the focus would.</summary>
    /// <param name="withPad">With the direction pad rather than the arrow keys.</param>
    public void MoveFocusTo(string name, bool withPad)
    {
        RectTransform target = Await(SettleSeconds, name, Sight.Obstacle);
        if (!TryMoveFocusTo(target, withPad, MostMoves))
            throw new JourneyException($"The focus, on {FocusedPath()}, does not reach {name}.");
    }

    /// <summary>
    /// Moves the focus, a press at a time, onto each control that a click could reach in front, those that the wheel
    /// scrolls into sight included, and checks that each is in sight once it has the focus.
    /// </summary>
    public void ReachEverything(bool withPad)
    {
        List<string> faults = [];
        foreach (Selectable control in Clickable())
        {
            if (!control.IsRunning)
                continue;
            string name = PathOf(control);
            // A player who finds that the longer way leads nowhere tries the other one first.
            if (
                !TryMoveFocusTo(control.RectTransform, withPad, MostMovesAcrossAScreen)
                && !TryMoveFocusTo(control.RectTransform, withPad, MostMovesAcrossAScreen, shorterFirst: true)
            )
                faults.Add($"the focus, on {FocusedPath()}, does not reach {name}");
            else if (!WatchFor(() => Sight.IsUncovered(control.RectTransform), SettleSeconds))
                faults.Add($"{name} has the focus out of sight");
        }
        if (faults.Count > 0)
            throw new JourneyException(string.Join("; ", faults) + ".");
    }

    /// <summary>Moves the focus back onto a control that it has been on, which may since have scrolled out of sight.</summary>
    public void MoveFocusBackTo(Selectable control, bool withPad)
    {
        if (
            !TryMoveFocusTo(control.RectTransform, withPad, MostMovesAcrossAScreen)
            && !TryMoveFocusTo(control.RectTransform, withPad, MostMovesAcrossAScreen, shorterFirst: true)
        )
            throw new JourneyException($"The focus, on {FocusedPath()}, does not come back to {PathOf(control)}.");
    }

    /// <summary>The game has asked for its window to close, as its own way out does.</summary>
    public void ExpectQuit()
    {
        if (!WatchFor(() => App.QuitRequested, SettleSeconds))
            throw new JourneyException("The game has not quit.");
    }

    public void ExpectFocus(string name)
    {
        if (!WatchFor(() => Sight.Find(name) is { } rect && HasFocus(rect), SettleSeconds))
            throw new JourneyException($"The focus is on {FocusedPath()}, not on {name}.");
    }

    public void Minimise(float seconds)
    {
        App.SetPaused(true);
        Clock.SimulateCalendar(Clock.UtcNow.AddSeconds(seconds));
        App.SetPaused(false);
        host.RunFrame();
    }

    private static SceneObject? Focused() => EventSystem.Current?.Selected;

    private static string PathOf(Component control) => PathOf(control.Owner);

    private static string PathOf(SceneObject thing) => thing.Path.Replace(Template.CopySuffix, "");

    private bool TryMoveFocusTo(RectTransform target, bool withPad, int mostMoves, bool shorterFirst = false)
    {
        HashSet<SceneObject?> visited = [Focused()];
        for (int moves = 0; !HasFocus(target); moves++)
        {
            if (moves == mostMoves || !TryMoveTowards(target, withPad, shorterFirst, visited))
                return false;
            visited.Add(Focused());
        }
        return true;
    }

    // What a click reaches now, then what it reaches as the wheel takes each scroll view from end to end and back.
    private List<Selectable> Clickable()
    {
        List<Selectable> found = [.. Selectable.All.Where(IsForTheKeys)];
        Vector2 mouse = Controls.MousePosition;
        foreach (ScrollView view in Scrollable())
        {
            Controls.MoveMouse(view.Viewport.ScreenCenter);
            foreach (float notch in (float[])[1f, -1f])
            {
                for (Vector2 before = Vector2.NaN; view.Offset != before; )
                {
                    before = view.Offset;
                    Controls.Scroll(new Vector2(0f, -notch));
                    host.RunFor(ScrollSeconds);
                    found.AddRange(Selectable.All.Where(control => IsForTheKeys(control) && !found.Contains(control)));
                }
            }
        }
        Controls.MoveMouse(mouse);
        host.RunFrame();
        return found;
    }

    // A control that no move may reach is a hidden tap, such as a developer's corner, and not the keys' to reach.
    private static bool IsForTheKeys(Selectable control) =>
        control.IsWithinReach && control.Navigation.Mode != NavigationMode.None;

    private static List<ScrollView> Scrollable() =>
        [
            .. Canvases
                .Roots()
                .ToArray()
                .SelectMany(canvas => canvas.GetComponentsInChildren<ScrollView>())
                .Where(view => view.Range != Vector2.Zero && Sight.IsUncovered(view.RectTransform))
                .OrderBy(view => view.Owner.Path, StringComparer.Ordinal),
        ];

    private static string FocusedPath() => Focused() is { } focused ? PathOf(focused) : "nothing";

    private static bool HasFocus(RectTransform rect) =>
        Focused() is { } focused && (focused == rect.Owner || rect.IsChildOf(focused.Transform));

    // The longer way first, unless asked otherwise; when that goes nowhere, the other one. A player who sees that the
    // longer way leads back to where the focus has already been, as along a bar that the target lies below, takes the
    // other way instead of going round in a circle.
    private bool TryMoveTowards(RectTransform target, bool withPad, bool shorterFirst, HashSet<SceneObject?> visited)
    {
        SceneObject? before = Focused();
        Vector2 way = target.ScreenCenter - (before?.Transform as RectTransform)?.ScreenCenter ?? Vector2.Zero;
        string across = way.X < 0f ? "Left" : "Right";
        string along = way.Y < 0f ? "Down" : "Up";
        (string first, string second) =
            MathF.Abs(way.X) >= MathF.Abs(way.Y) != shorterFirst ? (across, along) : (along, across);
        if (LeadsBack(before, first, visited) && !LeadsBack(before, second, visited))
            (first, second) = (second, first);
        foreach (string direction in (string[])[first, second])
        {
            if (withPad)
                PressPad(direction);
            else
                Press(Enum.Parse<Key>(direction + "Arrow"));
            host.RunFor(TapGapSeconds);
            if (Focused() != before)
                return true;
        }
        return false;
    }

    // Where a press would take the focus, as the layout shows it, is a place it has been on this walk.
    private static bool LeadsBack(SceneObject? from, string direction, HashSet<SceneObject?> visited) =>
        from?.GetComponent<Selectable>()?.Neighbour(Enum.Parse<MoveDirection>(direction)) is { } next
        && visited.Contains(next.Owner);

    private static string? Mismatch(RectTransform rect, string? pattern) =>
        pattern is null
        || System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, Sight.TextOf(rect))
        || pattern == Sight.TextOf(rect)
            ? null
            : $"reads \"{Sight.TextOf(rect)}\", not \"{pattern}\"";

    private void PressAndRelease()
    {
        Hold(MouseButton.Left, true);
        Hold(MouseButton.Left, false);
    }

    private void Hold(MouseButton button, bool down)
    {
        Controls.SetMouseButton(button, down);
        host.RunFrame();
    }

    private bool WatchFor(Func<bool> condition, float seconds)
    {
        for (double end = Clock.PreciseRealTime + seconds; !condition(); host.RunFor(GlanceSeconds))
        {
            if (Clock.PreciseRealTime >= end)
                return false;
        }
        return true;
    }

    private void AwaitAbsence(float seconds, string name)
    {
        if (!WatchFor(() => Sight.Find(name) is null, seconds))
            throw new JourneyException($"{name} is still visible.");

        // What has faded from sight takes a few frames more to close.
        host.RunFor(2f * GlanceSeconds);
    }

    private RectTransform Await(float seconds, string name, Func<RectTransform, string?> objection)
    {
        string? Objection() => Sight.Find(name) is { } rect ? objection(rect) : "is not visible";
        return WatchFor(() => Objection() is null, seconds)
            ? Sight.Find(name)!
            : throw new JourneyException($"{name} {Objection()}.");
    }
}
