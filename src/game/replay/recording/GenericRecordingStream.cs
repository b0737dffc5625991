/*
 * Adapts RecordingStream to a single struct value: Capture stores what onGetFrameValue returns,
 * and Interpolate hands the values of two frames to onPlayFrameValue, so the class knows nothing
 * of what the value means.
 */
namespace Brantox.Replay;

/// <summary>A channel of one value, whose reading, playing and payload its maker supplies.</summary>
public sealed class GenericRecordingStream<T, TTarget>(
    int framesToAllocate,
    Action<T, T, float, float> onPlayFrameValue,
    Func<T> onGetFrameValue,
    Action<BinaryReader> onRead,
    Action<BinaryWriter> onWrite
) : RecordingStream<GenericRecordingStream<T, TTarget>.GenericRecordingFrame>(framesToAllocate)
    where T : struct
    where TTarget : class
{
    /// <summary>
    /// Null until SetTargets; the class itself only stores it.
    /// </summary>
    public TTarget target = null!;

    public void SetTargets(TTarget target) => this.target = target;

    public override void Interpolate(
        GenericRecordingFrame fr1,
        GenericRecordingFrame fr2,
        float interpolation,
        float frametime
    ) => onPlayFrameValue(fr1.data, fr2.data, interpolation, frametime);

    /// <summary>
    /// onRead must consume exactly what onWrite wrote, frame times included, as nothing is read or
    /// written around them here.
    /// </summary>
    public override void Read(BinaryReader reader) => onRead(reader);

    public override void Write(BinaryWriter writer) => onWrite(writer);

    protected override void Capture(GenericRecordingFrame frame) => frame.data = onGetFrameValue();

    /// <summary>The value at one frame.</summary>
    public sealed class GenericRecordingFrame : Frame
    {
        public T data;
    }
}
