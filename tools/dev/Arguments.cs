using System.Globalization;

namespace Brantox.Dev;

/// <summary>A verb's command line. Each question takes its words out, so ask for options before plain words.</summary>
public sealed class Arguments(IEnumerable<string> all)
{
    private readonly List<string> words = [.. all];

    public bool Flag(string name) => words.Remove(name);

    public string? Option(string name)
    {
        int at = words.IndexOf(name);
        if (at < 0)
            return null;
        if (at == words.Count - 1)
            throw new UsageException($"{name} needs a value.");

        string value = words[at + 1];
        words.RemoveRange(at, 2);
        return value;
    }

    public int Number(string name, int fallback) =>
        Option(name) is not { } text ? fallback
        : int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number
        : throw new UsageException($"{name} needs a whole number.");

    /// <summary>Every word after the option, taken whole: another program's command line, with its own options.</summary>
    public string[]? Rest(string name)
    {
        int at = words.IndexOf(name);
        if (at < 0)
            return null;
        if (at == words.Count - 1)
            throw new UsageException($"{name} needs a command.");

        string[] rest = [.. words.Skip(at + 1)];
        words.RemoveRange(at, words.Count - at);
        return rest;
    }

    public string Word(string what)
    {
        string word = words.FirstOrDefault() ?? throw new UsageException($"{what} is missing.");
        words.RemoveAt(0);
        return word;
    }

    public void ExpectNoMore()
    {
        if (words.Count > 0)
            throw new UsageException($"\"{words[0]}\" is not understood.");
    }
}
