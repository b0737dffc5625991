using System.Numerics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>
/// Judges the faces of a pass's draws before the first of them is drawn, on a few threads at once: on the software
/// device it is the largest part of our own work in a frame, and each draw's faces are judged on their own. Every
/// mesh read and the room written are lent out by the device only while they are judged, and drawn from after.
/// </summary>
internal sealed unsafe class FaceJudge
{
    /// <summary>Threads that judge beside the drawing thread. The software device's own threads want the rest.</summary>
    private const int Helpers = 3;

    /// <summary>Tells one pass's judging from every other, so that a mesh knows whether it was booked already.</summary>
    private static int passes;

    private readonly List<Job> jobs = [];
    private readonly List<int> runLengths = [];
    private readonly List<nint> runOffsets = [];
    private readonly List<GpuMesh> reading = [];
    private readonly uint buffer = Gl.New(Gl.GenBuffers);
    private readonly SemaphoreSlim start = new(0);
    private readonly CountdownEvent finished = new(0);
    private bool started;
    private int room;
    private int booked;
    private uint* into;
    private int nextJob;
    private ExceptionDispatchInfo? failure;

    /// <summary>This pass's, among all passes of every judge.</summary>
    public int Pass { get; private set; } = ++passes;

    /// <summary>The room that judged faces are written to, to be bound for drawing them.</summary>
    public uint Buffer => buffer;

    /// <summary>Forgets the last pass's draws.</summary>
    public void Clear()
    {
        jobs.Clear();
        runLengths.Clear();
        runOffsets.Clear();
        reading.Clear();
        booked = 0;
        Pass = ++passes;
    }

    /// <summary>Books the faces of a draw's visible runs for judging, or the runs alone to be drawn whole.</summary>
    /// <param name="shown">How many indices the runs hold.</param>
    /// <param name="culling">What to judge the faces by, seen from the mesh's own space; null draws the runs whole.</param>
    /// <param name="split">The faces reaching past a side of the view are to be written apart from the rest.</param>
    /// <returns>The draw's ticket, for <see cref="this"/>.</returns>
    public int Book(
        GpuMesh mesh,
        ReadOnlySpan<int> lengths,
        ReadOnlySpan<nint> offsets,
        int shown,
        Culling? culling,
        in Matrix4x4 toClip,
        bool split
    )
    {
        bool judged = culling is not null;
        if (judged && mesh.Reading(this))
            reading.Add(mesh);
        jobs.Add(
            new Job(mesh, runLengths.Count, lengths.Length, shown, booked, split, culling ?? default, toClip, judged)
        );
        runLengths.AddRange(lengths);
        runOffsets.AddRange(offsets);
        if (judged)
            booked += split ? 2 * shown : shown;
        return jobs.Count - 1;
    }

    /// <summary>What the judging found of a booked draw.</summary>
    public ref readonly Job this[int ticket] => ref CollectionsMarshal.AsSpan(jobs)[ticket];

    /// <summary>The lengths of the runs that a booked draw was given, for drawing them as they are.</summary>
    public ReadOnlySpan<int> RunLengths(in Job job) =>
        CollectionsMarshal.AsSpan(runLengths).Slice(job.FirstRun, job.Runs);

    /// <summary>Where in the mesh's buffer those runs begin, in bytes.</summary>
    public ReadOnlySpan<nint> RunOffsets(in Job job) =>
        CollectionsMarshal.AsSpan(runOffsets).Slice(job.FirstRun, job.Runs);

    /// <summary>Judges every booked draw. A draw that could not be judged is to be drawn whole.</summary>
    public void Judge()
    {
        if (booked == 0)
            return;

        Gl.BindBuffer(Gl.CopyWriteBuffer, buffer);
        if (room < booked)
        {
            room = Math.Max(booked, room * 2);
            Gl.BufferData(Gl.CopyWriteBuffer, (nint)room * sizeof(uint), null, Gl.StreamDraw);
        }
        // The device read the indices of the last pass at its draws, so this one may write over them at once.
        into = (uint*)
            Gl.MapBufferRange(Gl.CopyWriteBuffer, 0, (nint)booked * sizeof(uint), Gl.MapWrite | Gl.MapUnsynchronized);
        foreach (GpuMesh mesh in reading)
            mesh.BeginReading();

        if (into is not null)
            JudgeTogether();

        foreach (GpuMesh mesh in reading)
            mesh.EndReading();
        Gl.BindBuffer(Gl.CopyWriteBuffer, buffer);
        bool kept = into is not null && Gl.Unmap(Gl.CopyWriteBuffer);
        if (!kept)
            foreach (ref Job job in CollectionsMarshal.AsSpan(jobs))
                job.Within = -1;
        into = null;
        Interlocked.Exchange(ref failure, null)?.Throw();
    }

    private void JudgeTogether()
    {
        StartHelpers();
        nextJob = 0;
        finished.Reset(Helpers);
        start.Release(Helpers);
        JudgeWhatIsLeft();
        finished.Wait();
    }

    private void StartHelpers()
    {
        if (started)
            return;

        started = true;
        for (int i = 0; i < Helpers; i++)
            new Thread(Help) { IsBackground = true, Name = "Face judge" }.Start();
    }

    private void Help()
    {
        while (true)
        {
            start.Wait();
            JudgeWhatIsLeft();
            finished.Signal();
        }
    }

    private void JudgeWhatIsLeft()
    {
        Span<Job> all = CollectionsMarshal.AsSpan(jobs);
        for (
            int next = Interlocked.Increment(ref nextJob) - 1;
            next < all.Length;
            next = Interlocked.Increment(ref nextJob) - 1
        )
        {
            ref Job job = ref all[next];
            if (!job.Judged)
                continue;
            try
            {
                uint* within = into + job.Into;
                (job.Within, job.Across) = job.Mesh.Keep(
                    RunLengths(job),
                    RunOffsets(job),
                    job.Culling,
                    job.ToClip,
                    within,
                    job.Split ? within + job.Shown : null
                );
            }
            catch (Exception exception)
            {
                job.Within = -1;
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
            }
        }
    }

    /// <summary>One draw's faces to judge, and what was found.</summary>
    /// <param name="FirstRun">Where its runs begin among the pass's.</param>
    /// <param name="Shown">How many indices its runs hold.</param>
    /// <param name="Judged">False for runs to be drawn whole.</param>
    /// <param name="Into">Where in the room its faces are written: those reaching past the view's sides after the others.</param>
    internal record struct Job(
        GpuMesh Mesh,
        int FirstRun,
        int Runs,
        int Shown,
        int Into,
        bool Split,
        Culling Culling,
        Matrix4x4 ToClip,
        bool Judged
    )
    {
        /// <summary>How many indices of faces wholly inside the view were written; -1 when none could be judged.</summary>
        public int Within { get; set; } = -1;

        public int Across { get; set; }
    }
}
