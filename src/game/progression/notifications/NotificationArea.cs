/*
 * Assigns notifications to a fixed set of rows, where an inactive row is a free one.
 * CheckNotifications goes through the registry and gives a row to each note that lacks one, until
 * AddStub finds none free. A row that finishes its dismissal reports to OnStubRemoved, which
 * closes the gap and schedules another check. While rows are shown and the player has touched
 * none, Update also triggers a hint at intervals.
 */
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Progression;

/// <summary>The drawer that lists notifications, highest priority first, in as many rows as it has.</summary>
public sealed class NotificationArea : Component
{
    public const string HintTrigger = "ShowHint";

    private const float RefillDelaySeconds = 0.15f;
    private const float HintPeriodSeconds = 7f;

    private readonly List<NotificationStub> stubsShown = [];

    private NotificationStub[] notifications = [];
    private bool userInteracted;
    private float? refillTime;
    private float timeSinceNotificationAppeared;

    public void CheckNotifications()
    {
        // Stops at the first note that gets no row. If AddStub dismissed a row for it, the refill
        // after that row's removal tries again.
        foreach (VorbexMessages.Notification note in VorbexMessages.GetNotifications(true) ?? [])
        {
            if (FindStubForNotification(note) is null && AddStub(note) is null)
                return;
        }
    }

    /// <summary>With no row free it dismisses one of lower priority, for the refill to use, and answers none.</summary>
    public NotificationStub? AddStub(VorbexMessages.Notification note)
    {
        if (Array.Find(notifications, row => !row.Owner.ActiveSelf) is not { } free)
        {
            // Picks the lowest priority, and among equals the row furthest down, because MinBy
            // keeps the first it meets in the reversed list: for a note of 3, rows of 5, 2 and 2
            // give up the third. Rows already on their way out hold no note and are passed over,
            // and Dismiss ignores a persistent note.
            Enumerable
                .Reverse(stubsShown)
                .Where(row => row.notification?.priority < note.priority)
                .MinBy(row => row.notification!.priority)
                ?.Dismiss(removeNotification: false);
            return null;
        }

        // The count before the row is added is the index of the first slot below those shown.
        SetStubPosition(free, stubsShown.Count);
        stubsShown.Add(free);
        free.Show(note);
        return free;
    }

    public NotificationStub? FindStubForNotification(VorbexMessages.Notification note) =>
        stubsShown.Find(row => row.notification == note);

    public void EnableInteraction(bool enable) => Array.ForEach(notifications, row => row.EnableInteraction(enable));

    protected override void Wake()
    {
        notifications = Require<SceneObject>("Root").GetComponentsInChildren<NotificationStub>(includeInactive: true);
        foreach (NotificationStub row in notifications)
        {
            // Switched off before the handlers are attached, because a row without a note reports
            // being disabled as a removal, and that would count as interaction.
            row.Owner.SetActive(false);
            row.onRemoved += OnStubRemoved;
            row.onSelected += _ => userInteracted = true;
        }
    }

    protected override void OnEnable()
    {
        CheckNotifications();
        VorbexMessages.notificationAdded += OnNotificationAdded;
    }

    protected override void Update()
    {
        UpdateHint();
        // With no refill pending the time is null and the comparison is false.
        if (Clock.Time > refillTime)
        {
            refillTime = null;
            CheckNotifications();
        }
    }

    protected override void OnDisable()
    {
        VorbexMessages.notificationAdded -= OnNotificationAdded;
        stubsShown.Clear();
        // Frees the rows for the next opening. A row that still holds a note lets go of it without
        // reporting a removal.
        Array.ForEach(notifications, row => row.Owner.SetActive(false));
    }

    private static void SetStubPosition(NotificationStub stub, int slot)
    {
        RectTransform row = stub.RectTransform;
        // Rows hang downwards with their middle at the position: at a height of 80, slot 0 is at
        // -40 and slot 1 at -120.
        row.AnchoredPosition = row.AnchoredPosition with { Y = -row.Size.Y * (slot + 0.5f) };
    }

    private void OnNotificationAdded(VorbexMessages.Notification note) => AddStub(note);

    private void OnStubRemoved(NotificationStub stub)
    {
        userInteracted = true;
        stubsShown.Remove(stub);
        foreach ((int slot, NotificationStub row) in stubsShown.Index())
            SetStubPosition(row, slot);
        // A further removal moves the time on, so removals at 10.00 and 10.10 lead to one refill,
        // just after 10.25.
        refillTime = Clock.Time + RefillDelaySeconds;
    }

    private void UpdateHint()
    {
        // Nothing sets userInteracted back, so one tap or removal ends the hints for as long as
        // this component lives.
        if (stubsShown.Count == 0 || userInteracted)
            return;

        timeSinceNotificationAppeared += Clock.RealDeltaTime;
        if (timeSinceNotificationAppeared <= HintPeriodSeconds)
            return;

        timeSinceNotificationAppeared = 0f;
        GetComponent<Animator>()?.SetTrigger(HintTrigger);
    }
}
