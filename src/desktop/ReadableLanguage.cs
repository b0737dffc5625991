using System.Globalization;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Desktop;

/// <summary>Reports English in place of a system language whose texts no font on this machine can draw.</summary>
public static class ReadableLanguage
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en");

    /// <summary>Must come before the first text is looked up, which fixes the language for the process.</summary>
    public static void Choose()
    {
        string language = Translation.LanguageOf(Device.Culture);
        if (language == English.Name || CanShow(language))
            return;
        Log.Info($"No font here can draw {Device.Culture.EnglishName}, so the texts are in English.");
        Device.Culture = English;
    }

    // A language with no table of its own is shown in English anyway.
    private static bool CanShow(string language) =>
        Translation.TextAssetToTable($"{Global.ResourceRoot}/Translation/{language}") is not { } table
        || table.Values.All(text => Text.CanShow(text));
}
