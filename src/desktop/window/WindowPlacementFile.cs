using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Keeps the window's place, size and fullscreen among the player's files, so that the next launch opens where the
/// player left it. A file that none of ours could have written is kept aside, with a line in the log, and the window
/// opens as on a first launch.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    // Beyond any screen made, and so beyond any size this file was written with.
    private const int LargestSide = 32768;

    private static string Path => System.IO.Path.Combine(PlayerFiles.Data, FileName);

    /// <summary>The kept placement, or null for none, or for a file that is damaged.</summary>
    public static WindowPlacement? Read()
    {
        if (PlayerFiles.TryRead(Path) is not { } bytes)
            return null;

        try
        {
            return Parse(PlayerJson.ParseObject(bytes));
        }
        catch (JsonException failure)
        {
            SetAside(failure.Message);
            return null;
        }
    }

    public static bool Write(WindowPlacement placement) =>
        PlayerFiles.TryWrite(
            Path,
            JsonSerializer.SerializeToUtf8Bytes(
                new Dictionary<string, object>
                {
                    ["x"] = placement.X,
                    ["y"] = placement.Y,
                    ["width"] = placement.Width,
                    ["height"] = placement.Height,
                    ["fullscreen"] = placement.Fullscreen,
                }
            )
        );

    /// <exception cref="JsonException">A member is missing, of another kind, or a size no window has.</exception>
    private static WindowPlacement Parse(JsonObject root) =>
        new(
            Whole(root, "x", int.MinValue / 2, int.MaxValue / 2),
            Whole(root, "y", int.MinValue / 2, int.MaxValue / 2),
            Whole(root, "width", WindowPlacement.LeastWidth, LargestSide),
            Whole(root, "height", WindowPlacement.LeastHeight, LargestSide),
            Flag(root, "fullscreen")
        );

    private static int Whole(JsonObject root, string name, int least, int most) =>
        root[name] is JsonValue member
        && member.GetValueKind() == JsonValueKind.Number
        && member.TryGetValue(out int value)
        && value >= least
        && value <= most
            ? value
            : throw new JsonException($"\"{name}\" is no whole number from {least} to {most}");

    private static bool Flag(JsonObject root, string name) =>
        root[name] is JsonValue member && member.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? member.GetValue<bool>()
            : throw new JsonException($"\"{name}\" is neither true nor false");

    private static void SetAside(string problem)
    {
        try
        {
            string kept = Persist.SetAside(Path, "damaged");
            Log.Warning(
                $"{FileName} is damaged ({problem}) and is not used; it was kept as {System.IO.Path.GetFileName(kept)}."
            );
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            Log.Warning($"{FileName} is damaged ({problem}) and is not used; it could not be kept: {failure.Message}");
        }
    }
}
