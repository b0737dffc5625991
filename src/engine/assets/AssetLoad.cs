namespace Brantox.Engine;

/// <summary>An asset that is asked for now and arrives on a later frame.</summary>
public sealed class AssetLoad<T>(string path) : Operation
    where T : class
{
    private readonly int requestFrame = Clock.FrameCount;

    public override bool IsDone => Clock.FrameCount != requestFrame;

    /// <summary>Null when there is no such asset.</summary>
    public T? Asset => Assets.Load<T>(path);
}
