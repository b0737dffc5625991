using System.Numerics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>
/// Judges the faces of a pass's draws on a few threads, while the drawing thread draws those judged already: on the
/// software device it is the largest part of our own work in a frame, and each draw's faces are judged on their own.
/// The meshes read and the room written are the device's own, lent out for as long as they last, and nothing writes
/// a mesh while a pass is judged.
/// </summary>
internal sealed unsafe class FaceJudge
{
    /// <summary>Threads that judge beside the drawing thread. The software device's own threads get the rest.</summary>
    internal const int Helpers = 3;

    private readonly List<Job> jobs = [];
    private readonly List<int> runLengths = [];
    private readonly List<nint> runOffsets = [];
    private readonly DeviceBuffer room = new();
    private readonly SemaphoreSlim start = new(0);
    private readonly CountdownEvent finished = new(0);
    private bool started;
    private bool judging;
    private int booked;
    private uint* into;
    private int nextJob;

    /// <summary>For each job of the pass being judged, 1 once it is.</summary>
    private int[] done = [];

    private ExceptionDispatchInfo? failure;

    /// <summary>The room that judged faces are written to, to be bound for drawing them.</summary>
    public uint Buffer => room.Name;

    /// <summary>Forgets the last pass's draws, once every helper has let go of them.</summary>
    public void Clear()
    {
        Finish();
        jobs.Clear();
        runLengths.Clear();
        runOffsets.Clear();
        booked = 0;
    }

    /// <summary>Books the faces of a draw's visible runs for judging, or the runs alone to be drawn whole.</summary>
    /// <param name="shown">How many indices the runs hold.</param>
    /// <param name="culling">What to judge the faces by, seen from the mesh's own space; null draws the runs whole.</param>
    /// <param name="split">The faces reaching past a side of the view are to be written apart from the rest.</param>
    /// <returns>The draw's ticket, for <see cref="Judged"/>.</returns>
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
        jobs.Add(
            new Job(mesh, runLengths.Count, lengths.Length, shown, booked, split, culling ?? default, toClip, judged)
        );
        runLengths.AddRange(lengths);
        runOffsets.AddRange(offsets);
        if (judged)
            booked += split ? 2 * shown : shown;
        return jobs.Count - 1;
    }

    /// <summary>What the judging found of a booked draw, once it is judged; meanwhile this thread judges others.</summary>
    public ref readonly Job Judged(int ticket)
    {
        ref Job job = ref CollectionsMarshal.AsSpan(jobs)[ticket];
        if (!job.Judged)
            return ref job;

        while (Volatile.Read(ref done[ticket]) == 0)
            if (!JudgeNext())
                Thread.SpinWait(16);
        return ref job;
    }

    /// <summary>The lengths of the runs that a booked draw was given, for drawing them as they are.</summary>
    public ReadOnlySpan<int> RunLengths(in Job job) =>
        CollectionsMarshal.AsSpan(runLengths).Slice(job.FirstRun, job.Runs);

    /// <summary>Where in the mesh's buffer those runs begin, in bytes.</summary>
    public ReadOnlySpan<nint> RunOffsets(in Job job) =>
        CollectionsMarshal.AsSpan(runOffsets).Slice(job.FirstRun, job.Runs);

    /// <summary>
    /// Sets the helpers judging every booked draw, in the order booked, and returns at once. A draw that could not be
    /// judged is to be drawn whole. Faces are booked for judging only where the device keeps its buffers lent.
    /// </summary>
    public void Judge()
    {
        if (booked == 0)
            return;

        // The device read the indices of the last pass at its draws, so this one may write over them at once.
        fixed (uint* written = room.Fresh<uint>(Gl.CopyWriteBuffer, booked, Gl.StreamDraw))
            into = written;
        if (done.Length < jobs.Count)
            done = new int[Math.Max(jobs.Count, 2 * done.Length)];
        else
            Array.Clear(done, 0, jobs.Count);

        StartHelpers();
        nextJob = 0;
        judging = true;
        finished.Reset(Helpers);
        start.Release(Helpers);
    }

    /// <summary>Judges what is left of the pass, waits for the helpers to finish it, and passes on what failed.</summary>
    public void Finish()
    {
        if (!judging)
            return;

        while (JudgeNext()) { }
        finished.Wait();
        judging = false;
        into = null;
        Interlocked.Exchange(ref failure, null)?.Throw();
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
            while (JudgeNext()) { }
            finished.Signal();
        }
    }

    /// <summary>Judges the next draw that no thread has taken yet.</summary>
    /// <returns>False once every draw has been taken.</returns>
    private bool JudgeNext()
    {
        Span<Job> all = CollectionsMarshal.AsSpan(jobs);
        int next = Interlocked.Increment(ref nextJob) - 1;
        if (next >= all.Length)
            return false;

        ref Job job = ref all[next];
        if (job.Judged)
        {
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
        Volatile.Write(ref done[next], 1);
        return true;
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
