/*
 * Scrolls a line of texts through a band by moving the leftmost one and lining the others up
 * behind it. Each Update moves the line, adds texts at the right until the band is covered, and
 * retires the first text once it has left on the left. Retired labels wait in one pool for names
 * and one for values, and are used again before a template is cloned. OnEnable must have found at
 * least one string before Update runs, because spawning divides by the number of strings.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Progression;

/// <summary>A band of stats, name then value, that scrolls from right to left and repeats.</summary>
public sealed class StatsTicker : InterfaceComponent
{
    private const float GapAfterName = 0.33f;
    /// <summary>
    /// Bounds the fill loop when texts add little or no width, for example when they are empty and
    /// spacing is 0. A band that is still not covered goes on filling in the next frame.
    /// </summary>
    private const int MostSpawnsInAFrame = 31;

    /// <summary>Gives names at even positions and values at odd ones. Without it a ticker hides itself.</summary>
    public static Func<string[]>? GetTickerStatsFunc;

    /// <summary>The gap after a value.</summary>
    public float spacing;

    /// <summary>In canvas units a second.</summary>
    public float speed = 1f;

    /// <summary>
    /// In order from left to right. Entry 0 sets the position of the whole line, and IsName decides
    /// both the gap after a text and the pool it returns to.
    /// </summary>
    private readonly List<(Text Label, bool IsName)> activeStatsTexts = [];
    private readonly Queue<Text> textPoolTexts = new();
    private readonly Queue<Text> valuePoolTexts = new();

    private Text templateText = null!;
    private Text templateValueText = null!;
    private string[] statsStrings = [];
    /// <summary>
    /// Counts on past the end of statsStrings and is wrapped when used: with 4 strings, 5 gives
    /// position 1, a value.
    /// </summary>
    private int lastTickerStatIndex;

    protected override void Wake()
    {
        templateText = Require<Text>("NameText");
        templateValueText = Require<Text>("ValueText");
        templateText.Owner.SetActive(false);
        templateValueText.Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        (statsStrings, lastTickerStatIndex) = (GetTickerStatsFunc?.Invoke() ?? [], 0);

        // A source with nothing to say hides the band too: with no texts there is no position to take one from.
        if (statsStrings.Length == 0)
            Owner.SetActive(false);
        else
            Update();
    }

    protected override void Update()
    {
        if (activeStatsTexts.Count == 0)
            SpawnTickerText();

        RectTransform first = activeStatsTexts[0].Label.RectTransform;
        MoveStatAlong(first);
        // Done for the whole line in each frame, in order, since each position is derived from the
        // one before it.
        for (int i = 1; i < activeStatsTexts.Count; i++)
            AllignToPrevious(i);

        for (
            int i = 0;
            i < MostSpawnsInAFrame
                && activeStatsTexts[^1].Label.RectTransform.AnchoredPosition.X < RectTransform.Size.X;
            i++
        )
            SpawnTickerText();
        // A text 80 wide is retired once its position is below -80. Its successor already stands
        // in the right place and leads from the next frame on.
        if (first.AnchoredPosition.X < -first.Size.X)
            RetireFirstText();
    }

    protected override void OnDisable()
    {
        activeStatsTexts.ForEach(entry => entry.Label.Owner.Destroy());
        activeStatsTexts.Clear();
        ClearPool(textPoolTexts);
        ClearPool(valuePoolTexts);
    }

    private static void ClearPool(Queue<Text> pool)
    {
        while (pool.TryDequeue(out Text? label))
            label.Owner.Destroy();
    }

    private Queue<Text> PoolOf(bool names) => names ? textPoolTexts : valuePoolTexts;

    private void SpawnTickerText()
    {
        int position = lastTickerStatIndex++ % statsStrings.Length;
        bool isName = position % 2 == 0;
        Text template = isName ? templateText : templateValueText;
        Text label = PoolOf(isName).TryDequeue(out Text? idle) ? idle : Template.Instantiate(template, Transform);
        label.Value = statsStrings[position];
        label.Owner.SetActive(true);
        // Gives the first text its starting point. A later one is moved behind its predecessor
        // below.
        label.RectTransform.AnchoredPosition = template.RectTransform.AnchoredPosition;
        // The width must match the new string before anything is lined up, as a pooled label still
        // has the size of its last text.
        Layout.Rebuild(label.RectTransform);

        activeStatsTexts.Add((label, isName));
        if (activeStatsTexts.Count > 1)
            AllignToPrevious(activeStatsTexts.Count - 1);
    }

    private void MoveStatAlong(RectTransform text) => text.AnchoredPosition -= new Vector2(speed * Clock.DeltaTime, 0f);

    private void AllignToPrevious(int index)
    {
        (Text previous, bool isName) = activeStatsTexts[index - 1];
        // With a spacing of 30, a name 100 wide puts its value 109.9 further on, while a value 60
        // wide puts the next name 90 further on.
        float step = previous.RectTransform.Size.X + spacing * (isName ? GapAfterName : 1f);
        activeStatsTexts[index].Label.RectTransform.AnchoredPosition =
            previous.RectTransform.AnchoredPosition + new Vector2(step, 0f);
    }

    private void RetireFirstText()
    {
        (Text label, bool isName) = activeStatsTexts[0];
        activeStatsTexts.RemoveAt(0);
        label.Owner.SetActive(false);
        PoolOf(isName).Enqueue(label);
    }
}
