/*
 * Turns each .journey file beside this source into a test case and plays it through JourneyVerb in
 * a home folder of its own. The first case to run starts every play, and each case then awaits its
 * own task from a shared dictionary. A null result means that the journey held; otherwise the
 * result is the transcript, which becomes the failure message.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Brantox.Dev;

namespace Brantox.Tests.Journeys;

/// <summary>Plays every journey in this folder against the real game, several at a time.</summary>
public sealed class JourneyTests
{
    /// <summary>
    /// Half the processors, but at least one: 8 give four plays at a time, and 1 still gives one.
    /// </summary>
    private static readonly SemaphoreSlim Cores = new(Math.Max(1, Environment.ProcessorCount / 2));
    /// <summary>
    /// GetOrAdd may build two values for one name in a race, but only the stored Lazy is asked for
    /// its task, so a journey is played once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Task<string?>>> Failures = [];

    public static TheoryData<string> Names => [.. AllNames()];

    // The cases of a theory take turns, so the first sets them all going and each then waits for its own.
    [Theory]
    [MemberData(nameof(Names))]
    public async Task AJourneyHolds(string name)
    {
        Task<string?> own = FailureOf(name);
        foreach (string other in AllNames())
            _ = FailureOf(other);
        if (await own is { } transcript)
            Assert.Fail(transcript);
    }

    private static string Folder([CallerFilePath] string thisFile = "") => Path.GetDirectoryName(thisFile)!;

    private static IEnumerable<string> AllNames() =>
        Directory.GetFiles(Folder(), "*.journey").Select(file => Path.GetFileName(file)).Order();

    private static Task<string?> FailureOf(string name) => Failures.GetOrAdd(name, _ => new(() => Play(name))).Value;

    private static async Task<string?> Play(string name)
    {
        await Cores.WaitAsync();
        try
        {
            using var home = new DevHome();
            ConcurrentQueue<string> transcript = [];
            var options = new JourneyOptions(Path.Combine(Folder(), name));
            bool held = await Task.Factory.StartNew(
                () => JourneyVerb.Play(options, home.Path, transcript.Enqueue, transcript.Enqueue),
                TaskCreationOptions.LongRunning
            );
            return held ? null : string.Join('\n', transcript);
        }
        finally
        {
            Cores.Release();
        }
    }
}
