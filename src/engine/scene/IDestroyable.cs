namespace Brantox.Engine;

/// <summary>Something that lives in a scene and can be gone while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
