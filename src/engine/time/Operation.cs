namespace Brantox.Engine;

/// <summary>Something that finishes later. A routine waits for it by yielding it, and asks it once a frame.</summary>
public abstract class Operation : IShared
{
    public abstract bool IsDone { get; }
}
