namespace Brantox.Engine;

/// <summary>
/// Something other than an ordinary file of the game's own at a player's file's name: a pipe, a device, a folder or a
/// file with a second name. Writing there would hang, fill a device, or change a file that is not the game's.
/// </summary>
public sealed class StrangerRefusedException(string path, string stranger)
    : IOException($"{Path.GetFileName(path)} is {stranger}, not a file of the game's own.")
{
    /// <summary>What stands there, in the words of <see cref="RegularFile.Stranger(string)"/>.</summary>
    public string Stranger { get; } = stranger;
}
