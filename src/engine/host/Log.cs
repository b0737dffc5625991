using System.Globalization;

namespace Brantox.Engine;

/// <summary>The game's log, among the player's files; on standard error when that cannot be written. Any thread.</summary>
public static class Log
{
    public const string FileName = "game.log";

    private static RollingFile? file;

    /// <summary>Raised, on the thread that logged it, for every exception.</summary>
    public static event Action<Exception>? ExceptionLogged;

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    public static void Exception(Exception failure, string? where = null)
    {
        Write("exception", where is null ? $"{failure}" : $"{where}: {failure}");
        ExceptionLogged?.Invoke(failure);
    }

    internal static void Open(string path) => file = new RollingFile(path);

    private static void Write(string level, string message)
    {
        string line = $"{Clock.UtcNow:O} {level}: {Escaped(message)}";
        if (file?.Append(line) != true)
            Console.Error.WriteLine(line);
    }

    // A line break or other control character from a file or setting would split a line or forge another's start.
    private static string Escaped(string message)
    {
        if (!message.Any(char.IsControl))
            return message;
        var escaped = new System.Text.StringBuilder(message.Length + 16);
        foreach (char unit in message)
        {
            _ = unit switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                _ when char.IsControl(unit) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:x4}"),
                _ => escaped.Append(unit),
            };
        }
        return escaped.ToString();
    }
}
