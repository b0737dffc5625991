namespace Brantox.Core;

/// <summary>Joins the parts of a path with forward slashes on every system.</summary>
public static class VorbexPath
{
    public static string Combine(params string[] paths) => paths.Length == 0 ? "" : paths.Aggregate(Append);

    private static string Append(string path, string part)
    {
        part = part.Replace('\\', '/');
        return path.EndsWith('/') || part.StartsWith('/') ? path + part : path + "/" + part;
    }
}
