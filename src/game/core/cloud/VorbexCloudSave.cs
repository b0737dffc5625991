using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Core;

/// <summary>Keeps registered files in the saved-games service, fetching them whenever the player signs in.</summary>
public sealed class VorbexCloudSave : Component
{
    private const string NagCountKey = "cloudsave-nagcount";

    private static readonly Dictionary<string, Action<byte[][]>> fileLoaders = [];

    // Only files whose cloud copy has been read: any other must not be written over.
    private static readonly Dictionary<string, ISavedGames.Metadata> savedGameFiles = [];

    private static bool bSignInNag = true;

    public static bool active { get; private set; }

    /// <summary>How often, in all, a player who is not signed in is asked to.</summary>
    public static int MaxSignInNags => CloudSettings.GetInt(NagCountKey, 2);

    private static ISavedGames Service => Platform.Get<ISavedGames>();

    public static void Create()
    {
        Global.instance.Owner.AddComponent(new VorbexCloudSave());
        fileLoaders.Clear();
        savedGameFiles.Clear();
        GameServicesManager.SignedInEvent += OnSignin;
        active = true;
    }

    public static void AddFileHandler(string fileName, Action<byte[][]> handler) => fileLoaders.Add(fileName, handler);

    public static void OnSignin(bool signedIn)
    {
        if (signedIn)
            FetchFiles();
        else if (bSignInNag)
            AskToSignIn();
    }

    public static void FetchFiles()
    {
        foreach (string fileName in fileLoaders.Keys)
            Service.Open(fileName, OnOpened);
    }

    /// <summary>Sends new bytes without waiting for the result. False for a file that has not been fetched.</summary>
    public static bool SaveFile(string fileName, byte[] bytes)
    {
        if (!savedGameFiles.TryGetValue(fileName, out ISavedGames.Metadata? file))
            return false;

        // The service keeps the copy played longest; giving the date as the time played makes that the newest.
        DateTime now = Clock.UtcNow;
        Service.Commit(file with { PlayedTime = now - DateTime.MinValue, Description = $"Saved game at {now}" }, bytes);
        return true;
    }

    public static bool ResolveFile(string fileName, byte[] bytes) => SaveFile(fileName, bytes);

    public static bool DeleteFile(string fileName)
    {
        if (!savedGameFiles.Remove(fileName, out ISavedGames.Metadata? file))
            return false;

        Service.Delete(file);
        return true;
    }

    private static void AskToSignIn()
    {
        bSignInNag = false;
        int nags = Preferences.GetInt(NagCountKey, 0);
        Preferences.SetInt(NagCountKey, nags + 1);
        if (nags < MaxSignInNags)
            GameServicesManager.SignIn();
    }

    private static void OnOpened(ISavedGames.Metadata? file)
    {
        if (file != null)
            Service.Read(file, bytes => OnRead(file, bytes));
    }

    private static void OnRead(ISavedGames.Metadata file, byte[]? bytes)
    {
        if (bytes == null)
        {
            savedGameFiles.Remove(file.Name);
            return;
        }

        savedGameFiles[file.Name] = file;
        if (bytes.Length > 0)
            fileLoaders[file.Name]([bytes]);
    }
}
