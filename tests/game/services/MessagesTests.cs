/*
 * Checks VorbexMessages, which reads notes, popups, buttons and actions from JSON records and
 * keeps a static list of notifications. The parsing tests pass a text and a reader to ParseText,
 * or a JsonElement directly, and expect records of the wrong kind to be skipped, emptied or
 * refused without an exception. The notification tests follow the list and its events through
 * adding, replacing and removing. Action tests first register a handler under a type name and then
 * invoke records that name it.
 */
using System.Text.Json;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class MessagesTests : EngineTest
{
    /// <summary>
    /// Six digits are red, green and blue; eight add opacity, so 80 gives 128 / 255. Seven digits
    /// are read as a number: FF00000 has F00000 in its low 24 bits, so red is 240 and opacity stays
    /// full. Surrounding spaces and an 0x prefix are accepted. Words, empty text and values beyond
    /// 32 bits give white.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("0x00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("FF00000", 240 / 255f, 0f, 0f, 1f)]
    [InlineData(" 0000FF ", 0f, 0f, 1f, 1f)]
    [InlineData("crimson", 1f, 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f, 1f)]
    [InlineData("1FF00000000", 1f, 1f, 1f, 1f)]
    public void AColourTextGivesItsColourOrWhite(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), VorbexMessages.GetColorFromHex(text));

    [Fact]
    public void AReplacedNoteRaisesNothingAndARemovedOneRaisesBoth()
    {
        // Null before anything has been added, but an empty list once the last note is gone, so
        // callers have to allow for both.
        Assert.Null(VorbexMessages.GetNotifications(true));
        List<string> events = [];
        VorbexMessages.notificationAdded += note => events.Add("added " + note.title);
        VorbexMessages.notificationRemoved += () => events.Add("removed");
        var first = new VorbexMessages.Notification { id = "n", title = "first" };
        first.onRemove += () => events.Add("gone");

        VorbexMessages.AddNotification(first);
        // The same id replaces the first note silently: no added or removed event, and the first
        // note's own onRemove is not raised, which is why "gone" is missing below. Removing an
        // unknown id is silent as well.
        VorbexMessages.AddNotification(new VorbexMessages.Notification { id = "n", title = "second" });
        VorbexMessages.RemoveNotification("unknown");
        VorbexMessages.RemoveNotification("n");

        Assert.Equal(["added first", "removed"], events);
        Assert.Empty(VorbexMessages.GetNotifications(true)!);
    }

    [Fact]
    public void RecordsAreReadAsTheyStand()
    {
        var note = new VorbexMessages.Notification();
        var popup = new VorbexMessages.Popup();

        Assert.True(
            VorbexMessages.ParseText(
                """{ "id": "x", "title": "t9n:a", "persist": false }""",
                record => VorbexMessages.ParseNotification(note, record)
            )
        );
        // An id is required. ParseText returns false both when the reader refuses the record and
        // when the text is not valid JSON.
        Assert.False(
            VorbexMessages.ParseText(
                """{ "title": "no id" }""",
                record => VorbexMessages.ParseNotification(new(), record)
            )
        );
        Assert.False(VorbexMessages.ParseText("{ broken", record => VorbexMessages.ParseNotification(new(), record)));
        Assert.True(
            VorbexMessages.ParseText(
                """{ "header": "h", "buttons": [7, { "label": "ok", "color": "00FF00" }] }""",
                record => VorbexMessages.ParsePopup(popup, record)
            )
        );

        // persist comes out true although the record says false, so the written value is not
        // simply copied.
        Assert.Equal((true, false, VorbexMessages.Priority.Normal), (note.persist, note.autoCancel, note.priority));
        // The 7 in the list becomes a button with no label or action instead of being dropped, so
        // the other buttons keep their positions. With no default button given, the index is -1.
        Assert.Equal((2, -1, "ok"), (popup.buttons!.Length, popup.defaultBtn, popup.buttons[1].label));
        Assert.Equal((null, null), (popup.buttons[0].label, popup.buttons[0].action));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), popup.buttons[1].color);
    }

    [Theory]
    [InlineData("7")]
    [InlineData("\"words\"")]
    [InlineData("[1, 2]")]
    public void APopupRecordThatIsNoObjectGivesAnEmptyPopup(string json)
    {
        // Filled in beforehand to show that parsing clears old content even when the record is a
        // number, a string or an array.
        var popup = new VorbexMessages.Popup { head = "before", defaultBtn = 3 };

        Assert.True(VorbexMessages.ParseText(json, record => VorbexMessages.ParsePopup(popup, record)));
        Assert.Equal((null, null, "", -1), (popup.head, popup.body, popup.template, popup.defaultBtn));
        // A default JsonElement holds no value at all, not even null, and is the one case refused
        // here.
        Assert.False(VorbexMessages.ParsePopup(new(), default));
    }

    /// <summary>
    /// A number in quotes is not converted and leaves -1, while 2.7 loses its fraction and chooses
    /// button 2.
    /// </summary>
    [Theory]
    [InlineData("\"2\"", -1)]
    [InlineData("null", -1)]
    [InlineData("2.7", 2)]
    public void APopupsDefaultButtonIsTakenOnlyFromANumber(string given, int chosen)
    {
        var popup = new VorbexMessages.Popup();

        Assert.True(popup.Parse($$"""{ "defaultBtn": {{given}} }"""));
        Assert.Equal(chosen, popup.defaultBtn);
    }

    [Fact]
    public void AnActionFindsItsHandlerByTheLastTypeNamed()
    {
        List<string> calls = [];
        // The handler receives true from Invoke and false from Revoke, so one delegate serves both
        // directions.
        VorbexMessages.MessageAction.AddActionDelegate(
            "Say",
            (action, activate) => calls.Add($"{activate} {action.data.GetProperty("word")}")
        );
        // Both documents stay open to the end of the test because the actions read their data from
        // them.
        using var record = JsonDocument.Parse("""{ "Unknown": {}, "Say": { "word": "hi" } }""");
        using var unknown = JsonDocument.Parse("""{ "Say": { "word": "lost" }, "Unknown": {} }""");

        new VorbexMessages.MessageAction(record.RootElement).Invoke();
        new VorbexMessages.MessageAction(record.RootElement).Revoke();
        // Unknown comes last in this record and has no handler, so nothing runs, even though Say
        // is registered and stands before it.
        new VorbexMessages.MessageAction(unknown.RootElement).Invoke();

        Assert.Equal(["True hi", "False hi"], calls);
    }

    /// <summary>
    /// The second column is the number of notes left. The string "n" matches the note's id but is
    /// not an object with an id member, so nothing is removed.
    /// </summary>
    [Theory]
    [InlineData("""{ "Remove": 5 }""", 1)]
    [InlineData("""{ "Remove": "n" }""", 1)]
    [InlineData("""{ "Remove": { "id": "n" } }""", 0)]
    public void AnActionWhoseDataIsNoRecordDoesNothing(string json, int left)
    {
        VorbexMessages.MessageAction.AddActionDelegate("Remove", VorbexMessages.MessageAction.RemoveNotification);
        VorbexMessages.AddNotification(new VorbexMessages.Notification { id = "n" });
        using var record = JsonDocument.Parse(json);

        new VorbexMessages.MessageAction(record.RootElement).Invoke();

        Assert.Equal(left, VorbexMessages.GetNotificationsCount());
    }

    [Fact]
    public void APictureIsTintedWhiteWhicheverWayItIsMade()
    {
        // The two constructors take different arguments, and each has to set the tint itself or
        // pass it on.
        Assert.Equal(Color.White, new VorbexMessages.ImageInfo("res:a", 2f, false).color);
        Assert.Equal(Color.White, new VorbexMessages.ImageInfo("res:a", true).color);
    }

    [Fact]
    public void AMessageListKeepsItsRecordsAndPassesOverAnythingElse()
    {
        // Only the object becomes a message. Its action is kept although no handler is registered
        // for Unknown, since handlers matter only on Invoke or Revoke.
        using var list = JsonDocument.Parse("""[7, { "actions": { "Unknown": {} } }, "x", null]""");

        VorbexMessages.Message message = Assert.Single(VorbexMessages.Message.ParseArray(list.RootElement));
        Assert.Single(message.actions);
        Assert.Null(VorbexMessages.Message.Parse("[1]"));
        Assert.Null(VorbexMessages.Message.Parse("{ broken"));
    }

    [Fact]
    public void ANoteIsStillListedWhileItsOwnRemovalIsAnnounced()
    {
        var note = new VorbexMessages.Notification { id = "leaving" };
        // Starts at -1, a count the list cannot have, so a handler that never ran would be
        // noticed.
        int listedWhileLeaving = -1;
        note.onRemove += () => listedWhileLeaving = VorbexMessages.GetNotificationsCount();
        VorbexMessages.AddNotification(note);

        VorbexMessages.RemoveNotification(note);

        // The note's onRemove runs while the note is still in the list, so a handler that counts
        // or looks up notes sees 1; the list is empty once RemoveNotification returns.
        Assert.Equal((1, 0), (listedWhileLeaving, VorbexMessages.GetNotificationsCount()));
    }
}
