/*
 * Keeps a path and a list of state changes for each police car. The path is an ordinary channel in
 * recorderObjects, and its start and finish callbacks decide whether the recorder is in the active
 * set, whose state lists UpdateActivePoliceRecorders advances. Start binds a recorder to a police
 * car, and Done releases the car and ends a recording.
 */
using Brantox.World;

namespace Brantox.Replay;

public sealed partial class BrantoxReplay
{
    public Dictionary<int, PoliceRecorder> policeRecorders = [];

    private readonly HashSet<PoliceRecorder> policeRecordersActivePlayback = [];

    /// <summary>
    /// Does not take the old streams out of recorderObjects; CreateRecorders empties that list
    /// first.
    /// </summary>
    public void CreatePoliceRecorders(int capacity)
    {
        policeRecorders = new Dictionary<int, PoliceRecorder>(capacity);
        policeRecordersActivePlayback.Clear();
    }

    /// <summary>An index keeps its first recorder: a later one records, but is not stored.</summary>
    public PoliceRecorder AddPoliceRecorder(int idx)
    {
        var police = new PoliceRecorder(this);
        police.stream.OnStarted = () => policeRecordersActivePlayback.Add(police);
        police.stream.OnFinished = () => policeRecordersActivePlayback.Remove(police);
        AddRecorder(police.stream);
        policeRecorders.TryAdd(idx, police);
        return police;
    }

    public PoliceRecorder? GetPoliceRecorder(int idx) => policeRecorders.GetValueOrDefault(idx);

    /// <summary>
    /// Has to run before Stop, which sets the state to NONE: Done would then be told that nothing
    /// is recording and would leave the streams open.
    /// </summary>
    public void DeactivateAnyPoliceRecorders()
    {
        foreach (PoliceRecorder police in policeRecorders.Values)
            police.Done(state == State.RECORDING);
    }

    /// <summary>
    /// Works both ways, so a replay that was raced as a ghost gets its police back when it is
    /// watched. It reaches only the recorders that exist at the time of the call.
    /// </summary>
    public void DisablePoliceRecordersForGhost(bool disabled)
    {
        foreach (PoliceRecorder police in policeRecorders.Values)
            police.stream.bPlaybackAllowed = !disabled;
    }

    public void UpdateActivePoliceRecorders(float timestamp)
    {
        foreach (PoliceRecorder police in policeRecordersActivePlayback)
            police.stateRecorder.Update(timestamp);
    }

    /// <summary>The path of one police car and the changes of its state.</summary>
    public sealed class PoliceRecorder
    {
        /// <summary>
        /// One minute at ten frames a second.
        /// </summary>
        private const int ChaseFrames = 600;

        public readonly RigidBodyRecordingStream stream = new(ChaseFrames);
        public readonly GenericRecordingSystem<int> stateRecorder;

        private readonly BrantoxReplay parent;
        private PoliceVehicle? target;

        public PoliceRecorder(BrantoxReplay parent)
        {
            this.parent = parent;
            stateRecorder = new(
                state => target?._state = (PoliceVehicle.State)state,
                reader => reader.ReadByte(),
                (writer, state) => ReplayFunctions.WriteByte(state, writer)
            );
        }

        public void Start(PoliceVehicle target, bool recording)
        {
            this.target = target;
            // A police car is a ghost only while the replay drives it.
            target.bGhost = !recording;
            stream.SetTargets(target.rBody);
            if (!recording)
                return;

            target.onStateChanged = AddStateChange;
            stream.StartRecording();
        }

        public void Done(bool recording)
        {
            // Start was never called, so there is no car to release and no recording to end.
            if (target is null)
                return;

            target.bGhost = false;
            if (recording)
                stream.EndRecording();
        }

        public void AddStateChange(int state) => stateRecorder.AddItem(parent.Elapsed, state);
    }
}
