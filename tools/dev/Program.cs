/*
 * Runs the verb named by the first argument on the remaining ones and exits with its answer, with
 * 2 for a usage mistake or 1 for another exception.
 */
using Brantox.Dev;

Verb[] verbs =
[
    JourneyVerb.Verb,
    DriveVerb.Verb,
    RewatchVerb.Verb,
    BenchVerb.Verb,
    MonkeyVerb.Verb,
    CareerVerb.Verb,
    ContentVerb.Verb,
    SignVerb.Verb,
    PicturesVerb.Verb,
    FaultsVerb.Verb,
    CrawlVerb.Verb,
];

if (Array.Find(verbs, verb => verb.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("Usage:");
    foreach (Verb verb in verbs)
        Console.Error.WriteLine($"  ./dev {verb.Name} {verb.Usage}");
    return 2;
}

try
{
    // The slice cannot fail on an empty command line, since that matched no verb and has already
    // returned.
    return chosen.Run(new Arguments(args[1..]));
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\nUsage: ./dev {chosen.Name} {chosen.Usage}");
    return 2;
}
catch (Exception failure)
{
    Console.Error.WriteLine(failure);
    return 1;
}
