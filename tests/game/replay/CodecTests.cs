/*
 * Checks each replay encoding in both directions. Most tests hand a writer, the expected hex and a
 * reader to Through, which compares the bytes, reads them back and requires the reader to use them
 * up. Multi-byte values are little-endian, so FF7F is 7FFF. The last test covers blending between
 * two decoded rotations and writes no bytes.
 */
using System.Numerics;
using Brantox.Engine;
using static Brantox.Replay.ReplayFunctions;

namespace Brantox.Tests.Replay;

/// <summary>The encodings, pinned by bytes worked out by hand.</summary>
public sealed class CodecTests
{
    /// <summary>
    /// The value is scaled by 32768 and held to 16 signed bits: 1 would be 32768, one too many, so
    /// it is stored as 32767 and comes back slightly smaller. -0.25 becomes -8192, which is E000.
    /// </summary>
    [Theory]
    [InlineData(1f, "FF7F", 32767f / 32768f)]
    [InlineData(-1f, "0080", -1f)]
    [InlineData(-0.25f, "00E0", -0.25f)]
    public void SignedFixedPoint(float value, string bytes, float back) =>
        Assert.Equal(back, Through(writer => WriteFixedPoint(value, writer), bytes, ReadFixedPoint));

    /// <summary>
    /// The scale is 65536, so 1 is cut to 65535, and a negative value becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, "FFFF", 65535f / 65536f)]
    [InlineData(0.5f, "0080", 0.5f)]
    [InlineData(-0.5f, "0000", 0f)]
    public void UnsignedFraction(float value, string bytes, float back) =>
        Assert.Equal(back, Through(writer => WriteUnsignedFixedPoint(value, writer), bytes, ReadUnsignedFixedPoint));

    /// <summary>
    /// A single time is stored as it is. Otherwise come the start, the span, the width of the
    /// offsets and one fraction per time. For 1, 1.5, 3 the even spacing is 1, 2, 3 and the offsets
    /// are 0, -0.5, 0. The lowest is moved into the start, giving 0.5, span 2, width 0.5 and
    /// fractions full, none, full. FFFF has to mean the whole width here, or 1 would not come back
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, "00000040")]
    [InlineData(new[] { 0f, 0.5f, 1f, 1.5f }, "00000000 0000C03F 00000000 0000 0000 0000 0000")]
    [InlineData(new[] { 1f, 1.5f, 3f }, "0000003F 00000040 0000003F FFFF 0000 FFFF")]
    public void TimestampsAreOffsetsFromAnEvenSpacing(float[] times, string bytes) =>
        Assert.Equal(
            times,
            Through(writer => EncodeTimestamps(writer, times), bytes, reader => DecodeTimestamps(reader, times.Length))
        );

    [Fact]
    public void PositionsAreOffsetsFromSteadyTravel()
    {
        // Steady travel goes by time and not by index: after 1 s of 4 it is at z = 2, so the
        // middle point is off by -2 in x alone. That lowest offset is moved into both end points,
        // and the width is (2, 0, 0).
        float[] times = [0f, 1f, 4f];
        Vector3[] track = [new(0f, 1f, 0f), new(-2f, 1f, 2f), new(0f, 1f, 8f)];
        const string bytes =
            "000000C0 0000803F 00000000  000000C0 0000803F 00000041  00000040 00000000 00000000 FFFF00000000 000000000000 FFFF00000000";
        Assert.Equal(
            track,
            Through(writer => EncodePositions(writer, times, track), bytes, reader => DecodePositions(reader, times))
        );
    }

    [Fact]
    public void ARotationAndItsSpinTakeNineBytes()
    {
        (Vector3 min, Vector3 max) = (new Vector3(0f, -1f, 5f), new Vector3(2f, 1f, 5f));

        // The fields are C9A 800 800 for the negated rotation, then FFF 000 000.
        (Quaternion rotation, Vector3 spin) = Through(
            writer =>
                EncodeRotAndAngVel(
                    writer,
                    new Quaternion(-0.5755f, 0f, 0f, -0.8178f),
                    new Vector3(2f, -1f, 5f),
                    min,
                    max
                ),
            "9A0C80 00F8FF 000000",
            reader =>
            {
                // Three 12-bit fields hold x, y and z, so w has to be worked out from unit length
                // as a positive number; hence the writer negates a rotation whose w is negative.
                // Spin is scaled between min and max: 2 is the top of its range, -1 the bottom,
                // and z, whose range has no width, must still come back as 5.
                DecodeRotAndAngVel(reader, out Quaternion q, out Vector3 v, min, max);
                return (q, v);
            }
        );
        Assert.True(Quaternion.Dot(rotation, new Quaternion(0.5755f, 0f, 0f, 0.8178f)) > 0.9999f);
        Assert.Equal(new Vector3(2f, -1f, 5f), spin);
    }

    [Fact]
    public void NibblesAndFlagsPackFromTheLowEnd()
    {
        // Values above 15 are cut to 15. The first value takes the low half of a byte, so 15 and 3
        // make 3F, and the odd 7 gets a byte of its own.
        Assert.Equal(
            [15u, 3u, 7u],
            Through(writer => WriteNibbleArray([uint.MaxValue, 3, 7], writer), "03000000 3F 07", ReadNibbleArray)
        );
        // The old layout has one byte per whole pair, so the third of three values is not stored
        // and reads as 0.
        Assert.Equal([15u, 3u, 0u], ReadNibbleArray_legacy(new BinaryReader(new MemoryStream([3, 0, 0, 0, 0x3F]))));
        bool[] flags = [true, false, false, false, false, false, true, true];
        // Flags 0, 6 and 7 make 1 + 64 + 128 = C1. Eight flags fill that byte, yet an empty one
        // follows, and the reader must take it too.
        Assert.Equal(flags, Through(writer => WriteBooleanArray(flags, writer), "08000000 C1 00", ReadBooleanArray));
    }

    [Fact]
    public void RotationsOfOppositeSignBlendByTheShortArc()
    {
        // The minus sign leaves the second rotation the same but turns its dot product with the
        // first negative. Blended without flipping one of them, the result would lie near 0
        // degrees and not 180.
        Quaternion halfway = Interpolate(
            Rotations.Euler(0f, 170f, 0f),
            default,
            -Rotations.Euler(0f, 190f, 0f),
            default,
            0.5f,
            0.1f
        );
        Assert.True(Rotations.Angle(halfway, Rotations.Euler(0f, 180f, 0f)) < 0.1f);
    }

    private static T Through<T>(Action<BinaryWriter> write, string expected, Func<BinaryReader, T> read)
    {
        var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(stream.ToArray()));
        stream.Position = 0;
        T result = read(new BinaryReader(stream));
        // Bytes left over would shift whatever follows in a real file, so a reader that stops
        // early fails here.
        Assert.Equal(stream.Length, stream.Position);
        return result;
    }
}
