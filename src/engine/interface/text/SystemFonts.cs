/*
 * Looks for a glyph in the fonts installed on the machine. Find chooses families by the
 * character's script, and FindIn tries them in order, then does the same with the general ones.
 * Face opens each file by name and keeps the result in Faces, while Open turns the name into a
 * path through PathsByName, whose scan of the font folders runs once, at the first lookup.
 */
namespace Brantox.Engine.Interface;

/// <summary>The installed fonts that stand in for scripts the packaged typeface lacks, opened when first needed.</summary>
internal static class SystemFonts
{
    /// <summary>
    /// Both names the files in the East Asian list and tells Open which file holds regional faces,
    /// so the two must agree.
    /// </summary>
    private const string PanAsianCollection = "NotoSansCJK";

    /// <summary>
    /// Order is preference: the first family with the glyph wins.
    /// </summary>
    private static readonly Family[] Thai =
    [
        new("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf"),
        new("LeelawUI.ttf", "LeelaUIb.ttf"),
        new("Loma.ttf", "Loma-Bold.ttf"),
        new("Garuda.ttf", "Garuda-Bold.ttf"),
        new("tahoma.ttf", "tahomabd.ttf"),
        new("Thonburi.ttc"),
    ];

    private static readonly Family[] EastAsian =
    [
        new($"{PanAsianCollection}-Regular.ttc", $"{PanAsianCollection}-Bold.ttc"),
        new("msyh.ttc", "msyhbd.ttc"),
        new("YuGothM.ttc", "YuGothB.ttc"),
        new("malgun.ttf", "malgunbd.ttf"),
        new("Hiragino Sans GB.ttc"),
        new("AppleSDGothicNeo.ttc"),
        new("wqy-microhei.ttc"),
        new("DroidSansFallbackFull.ttf"),
    ];

    private static readonly Family[] General =
    [
        new("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        new("seguisym.ttf"),
        new("Arial Unicode.ttf"),
    ];

    private static readonly Lazy<Dictionary<string, string>> PathsByName = new(ListInstalled);
    private static readonly Dictionary<string, FontFace?> Faces = [];

    public static Glyph? Find(int codePoint, bool bold)
    {
        Family[] specialists =
            Scripts.IsThai(codePoint) ? Thai
            : Scripts.IsEastAsian(codePoint) ? EastAsian
            : [];
        return FindIn(specialists, codePoint, bold) ?? FindIn(General, codePoint, bold);
    }

    private static Glyph? FindIn(Family[] families, int codePoint, bool bold)
    {
        foreach (var family in families)
        {
            // A family whose bold file is absent or unreadable gives its regular face. If the bold
            // face opens but lacks the glyph, the search moves to the next family.
            var face = (bold && family.Bold != null ? Face(family.Bold) : null) ?? Face(family.Regular);
            if (face?.Find(codePoint) is { } glyph)
                return glyph;
        }
        return null;
    }

    private static FontFace? Face(string fileName)
    {
        // A null is stored too, so a font that is missing or unreadable is not tried again for
        // each character.
        if (!Faces.TryGetValue(fileName, out var face))
            Faces[fileName] = face = Open(fileName);
        return face;
    }

    private static FontFace? Open(string fileName)
    {
        if (!PathsByName.Value.TryGetValue(fileName, out var path))
            return null;
        try
        {
            // Files other than this collection use face 0. The choice is made once, because Face
            // keeps the opened font: a later change of culture does not alter it.
            var isPanAsian = fileName.StartsWith(PanAsianCollection, StringComparison.Ordinal);
            return FontFace.Open(File.ReadAllBytes(path), isPanAsian ? RegionalFace() : 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An unreadable file counts as not installed, and the search goes on. Other exceptions
            // pass through to the caller.
            return null;
        }
    }

    // The same character is drawn differently from region to region, and the collection has a face for each.
    private static int RegionalFace() =>
        Device.Culture switch
        {
            { TwoLetterISOLanguageName: "ko" } => 1,
            { Name: "zh-Hant" } or { Parent.Name: "zh-Hant" } => 3,
            { TwoLetterISOLanguageName: "zh" } => 2,
            _ => 0,
        };

    private static Dictionary<string, string> ListInstalled()
    {
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            "/System/Library/Fonts",
            "/Library/Fonts",
        ];
        // By default these options also pass over folders that may not be read, instead of
        // throwing halfway through the scan.
        var options = new EnumerationOptions { RecurseSubdirectories = true };
        // Ignoring case lets "tahoma.ttf" find a file installed as "Tahoma.ttf".
        var paths = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in folders.Where(Directory.Exists).SelectMany(f => Directory.EnumerateFiles(f, "*", options)))
        {
            // Empty files are left out, and of two files with the same name the first one found
            // stays.
            if (new FileInfo(path) is { Length: > 0 } file)
                paths.TryAdd(file.Name, path);
        }
        return paths;
    }

    private sealed record Family(string Regular, string? Bold = null);
}
