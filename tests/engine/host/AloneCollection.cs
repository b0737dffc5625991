namespace Brantox.Tests.Hosting;

/// <summary>
/// Tests that run when no other test can start a program: a program being started shares every open file of the test
/// process, lock included, until it becomes the program, so a file just closed may still read as held.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
