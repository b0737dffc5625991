/*
 * Checks how a replay plays back what was recorded, on small recordings made by hand. The first
 * two tests record frames while the host's clock runs, then call Reset and Start before playing,
 * since the same BrantoxReplay object serves both phases. The last one tests timed events without
 * a replay around them.
 */
using Brantox.Replay;

namespace Brantox.Tests.Replay;

public sealed class ChannelTests : EngineTest
{
    /// <summary>
    /// The list is not cleared between recording and playback, so the expected string also shows
    /// that recording raises none of these callbacks.
    /// </summary>
    [Fact]
    public void AChannelPlaysOnlyWithinItsSpans()
    {
        var replay = new BrantoxReplay { onAfterRecordFrame = null, onAfterPlayFrame = null };
        List<string> heard = [];
        var channel = new GenericRecordingStream<int, object>(
            2,
            (from, to, _, _) => heard.Add($"{from}-{to}"),
            () => replay.frameCount - 1,
            _ => { },
            _ => { }
        )
        {
            OnStarted = () => heard.Add("start"),
            OnFinished = () => heard.Add("stop"),
            OnFinishedPlayback = () => heard.Add("end"),
        };
        replay.AddRecorder(channel);
        replay.onAfterPlaybackComplete = () => heard.Add("complete");
        replay.Start(0f);
        for (int frame = 0; frame < 9; frame++)
        {
            // Both calls come before RecordFrame, so frame 1 is inside the first span and frame 4
            // is outside it. Frames 1, 2 and 3 give the pairs 1-2 and 2-3; frames 6 and 7 give
            // 6-7.
            if (frame is 1 or 6)
                channel.StartRecording();
            if (frame is 4 or 8)
                channel.EndRecording();
            replay.RecordFrame();
            Host.RunFor(0.1f);
        }

        // Started far behind the clock, playback still visits every frame.
        replay.Reset();
        replay.Start(10f);
        // Twelve ticks are more than the nine frames need, which also shows that the end is
        // reported once.
        for (int tick = 0; tick < 12; tick++)
            replay.PlayFrame();

        Assert.Equal([1, 4, 6, 8], channel.startStopFrames);
        Assert.Equal("start 1-2 2-3 stop start 6-7 stop end complete", string.Join(' ', heard));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void PlaybackKeepsUpWithItsClockWhereFramesComeCloserThanTicks(float tickSeconds)
    {
        var replay = new BrantoxReplay { onAfterRecordFrame = null, onAfterPlayFrame = null };
        replay.Start(0f);
        for (int frame = 0; frame < 40; frame++)
        {
            replay.RecordFrame();
            Host.RunFor(0.05f);
        }

        replay.Reset();
        replay.Start(0f);
        for (int tick = 0; tick < 8; tick++)
        {
            Host.RunFor(tickSeconds);
            replay.PlayFrame();
            // The due frame is the last one stamped no later than the clock, with a millisecond of
            // slack for float sums. A tick of 0.25 s passes about five frames of 0.05 s, so
            // frameIter has to skip ahead.
            int due = replay.frameTimestamps.FindLastIndex(stamp => stamp <= replay.Elapsed + 0.001f);
            Assert.Equal(due, replay.frameIter);
        }
    }

    [Fact]
    public void AnEventPlaysOnceItsTimeHasPassed()
    {
        List<int> heard = [];
        var events = new GenericRecordingSystem<int>(heard.Add, _ => 0, null);
        events.AddItem(1f, 10);
        events.AddItem(1f, 11);
        events.AddItem(2f, 12);
        // Without a Reset after recording, Update plays nothing, however late the time.
        events.Update(5f);
        Assert.Empty(heard);

        events.Reset();
        // At time 2 the event stamped 2 is still waiting, because its time has to be strictly
        // past; that is why the system stays active.
        events.Update(2f);
        Assert.Equal([10, 11], heard);
        Assert.True(events.active);
    }
}
