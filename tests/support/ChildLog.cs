namespace Brantox.Tests;

/// <summary>What a running game has written to one of its logs so far.</summary>
internal static class ChildLog
{
    /// <summary>
    /// False until the text stands in the file. The game holds a log to itself while it appends a line, and a look
    /// caught in that moment sees the line as not yet written.
    /// </summary>
    public static bool Holds(string path, string text)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
