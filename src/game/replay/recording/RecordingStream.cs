namespace Brantox.Replay;

/// <summary>A channel with frames of one type. It makes them beforehand, so that recording allocates nothing.</summary>
public abstract class RecordingStream<TFrame>(int framesToAllocate) : BaseRecordingStream
    where TFrame : BaseRecordingStream.Frame, new()
{
    public readonly List<TFrame> frames = new(framesToAllocate);

    private readonly TFrame[] blankFrames = ReplayFunctions.Series(framesToAllocate, _ => new TFrame());

    public sealed override void RecordFrame()
    {
        base.RecordFrame();
        TFrame frame = frames.Count < blankFrames.Length ? blankFrames[frames.Count] : new TFrame();
        Capture(frame);
        frames.Add(frame);
    }

    /// <param name="interpolation">Above 1 while the replay's frame lags behind the clock.</param>
    public abstract void Interpolate(TFrame fr1, TFrame fr2, float interpolation, float frametime);

    protected abstract void Capture(TFrame frame);

    protected sealed override void PlayPair(int index, float interpolation, float frametime) =>
        Interpolate(frames[index], frames[index + 1], interpolation, frametime);

    protected T[] Column<T>(Func<TFrame, T> part) => [.. frames.Select(part)];
}
