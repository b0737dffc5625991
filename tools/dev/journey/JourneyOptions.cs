/*
 * Holds the choices a journey is played with and turns them from command line arguments into a
 * record and back. Read checks them before anything is launched, and ToArguments hands them on to
 * the process of each launch, which reads them again.
 */
using System.Globalization;

namespace Brantox.Dev;

/// <summary>How a journey is played.</summary>
/// <param name="PictureFolder">With none, picture steps are passed over and no window opens.</param>
public sealed record JourneyOptions(string File, string Size = "1280x720", string? PictureFolder = null, int Seed = 1)
{
    /// <summary>
    /// Needs exactly two whole numbers around a small x: 1280x720 gives (1280, 720), while 1280 or
    /// 1x2x3 is refused.
    /// </summary>
    public static (int Width, int Height) ParseSize(string size) =>
        size.Split('x') is [var across, var down]
        && int.TryParse(across, CultureInfo.InvariantCulture, out int width)
        && int.TryParse(down, CultureInfo.InvariantCulture, out int height)
            ? (width, height)
            : throw new UsageException($"\"{size}\" is no size: write it like 1280x720.");

    public static JourneyOptions Read(Arguments arguments)
    {
        string size = arguments.Option("--size") ?? "1280x720";
        string folder = arguments.Option("--pictures") ?? ".";
        bool blind = arguments.Flag("--no-pictures");
        int seed = arguments.Number("--seed", 1);
        var options = new JourneyOptions(arguments.Word("The journey's file"), size, blind ? null : folder, seed);
        arguments.ExpectNoMore();
        // Called only for its exception, so that a bad size is refused here and not once the
        // engine is up.
        ParseSize(size);
        return System.IO.File.Exists(options.File) ? options : throw new UsageException($"There is no {options.File}.");
    }

    /// <summary>
    /// Writes out defaults too, so Read gives back an equal record: a blind run with seed 2 ends in
    /// --seed 2 --no-pictures.
    /// </summary>
    public string[] ToArguments() =>
        [
            File,
            "--size",
            Size,
            "--seed",
            $"{Seed}",
            .. PictureFolder is null ? ["--no-pictures"] : new[] { "--pictures", PictureFolder },
        ];
}
