namespace Brantox.Dev;

/// <summary>One thing that <c>./dev</c> can do; running it answers the exit code.</summary>
public sealed record Verb(string Name, string Usage, Func<Arguments, int> Run);
