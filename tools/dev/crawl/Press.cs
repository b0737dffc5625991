namespace Brantox.Dev;

/// <summary>One thing a player does on a screen: a click on a control by its path, a key, a pad's button, or a crash.</summary>
public sealed record Press(Press.Kinds Kind, string Target)
{
    public enum Kinds
    {
        Click,
        Key,
        Pad,
        Crash,
    }

    public static Press Click(string path) => new(Kinds.Click, path);

    public static Press Key(string name) => new(Kinds.Key, name);

    public static Press Pad(string part) => new(Kinds.Pad, part);

    /// <summary>What the road would do to the car, to end a run without driving it.</summary>
    public static Press Crash { get; } = new(Kinds.Crash, "Durability");

    /// <summary>As a path of presses prints: a control by the last two parts of its path.</summary>
    public override string ToString() =>
        Kind switch
        {
            Kinds.Click => string.Join('/', Target.Split('/').TakeLast(2)),
            Kinds.Key => $"[{Target}]",
            Kinds.Pad => $"[pad {Target}]",
            _ => "[crash]",
        };

    public static string Describe(IEnumerable<Press> path) =>
        path.Any() ? "launch > " + string.Join(" > ", path) : "launch";
}
