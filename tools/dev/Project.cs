namespace Brantox.Dev;

/// <summary>The project's own folders, as opposed to the copies beside the built program.</summary>
public static class Project
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Brantox.slnx")))
                    return folder.FullName;
            }

            throw new UsageException("This only works inside the project's folder.");
        }
    }
}
