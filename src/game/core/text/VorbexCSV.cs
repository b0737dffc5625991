using Brantox.Engine;

namespace Brantox.Core;

/// <summary>An authoring aid that pulls the rows of a public online spreadsheet. Its requests block.</summary>
public static class VorbexCSV
{
    public delegate void RowParseAction(string[] cells);

    /// <summary>Hands over each row below the header; none if the sheet cannot be fetched. Quotes mean nothing.</summary>
    public static void Sync(string documentID, string pageID, RowParseAction rowParseAction)
    {
        string query = $"format=csv&id={Uri.EscapeDataString(documentID)}&gid={Uri.EscapeDataString(pageID)}";
        if (HttpRequest($"{DocumentAddress(documentID)}/export?{query}") is not { } text)
            return;

        foreach (string row in text.Split('\n').Skip(1))
            rowParseAction(row.Split(','));
    }

    public static void Open(string documentID, string pageID) => App.OpenUrl($"{DocumentAddress(documentID)}/edit");

    /// <summary>The body at the address, or null on a network error.</summary>
    public static string? HttpRequest(string url)
    {
        try
        {
            return WWWRequest(url);
        }
        catch (Exception failure)
            when (failure is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The body at the address; a network error throws.</summary>
    public static string WWWRequest(string url)
    {
        using var client = new HttpClient();
        return client.GetStringAsync(url).GetAwaiter().GetResult();
    }

    private static string DocumentAddress(string documentID) =>
        $"{Settings.Section<Service>("spreadsheets").Address}/spreadsheets/d/{Uri.EscapeDataString(documentID)}";

    private sealed record Service(string Address = "");
}
