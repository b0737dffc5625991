using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// Words a prompt for the hand in use: "Click to ..." to the mouse, and "Press Space to ..." or "Press A to ..." to the
/// keys or a pad, where the tables have a form for keys, under the prompt's key followed by ".key". It rewords itself
/// when the player changes hands.
/// </summary>
public sealed class InputPrompt : Component
{
    private const string KeysSuffix = ".key";
    private const string KeyPrefix = "t9n:";
    private const string SpaceKey = "gameplay.key.space";

    // The same letter on every pad, in every language.
    private const string PadButton = "A";

    /// <summary>The prompt's key, or a text from outside that names one as "t9n:" and the key.</summary>
    public string? prompt;

    // Found on first use, which may come before it wakes, while its row is hidden.
    private Text? text;
    private InputHand worded;
    private int wordedRevision = -1;

    public void Show(string? keyOrText)
    {
        prompt = keyOrText;
        Word();
    }

    protected override void OnEnable() => Word();

    protected override void Update()
    {
        if (KeyNavigation.Hand != worded || Translation.Revision != wordedRevision)
            Word();
    }

    private void Word()
    {
        (worded, wordedRevision) = (KeyNavigation.Hand, Translation.Revision);
        (text ??= Require<Text>()).Value = Worded(prompt, worded);
    }

    /// <summary>The prompt as the hand in use should read it.</summary>
    public static string Worded(string? prompt, InputHand hand)
    {
        if (prompt is null)
            return "";
        bool fromOutside = prompt.StartsWith(KeyPrefix, StringComparison.Ordinal);
        string key = fromOutside ? prompt[KeyPrefix.Length..] : prompt;
        string forKeys = key + KeysSuffix;
        if (hand != InputHand.Mouse && Translation.Get(forKeys) != forKeys)
            return Translation.Format(forKeys, hand == InputHand.Pad ? PadButton : Translation.Get(SpaceKey));
        return fromOutside ? Translation.Str(prompt) : Translation.Get(prompt);
    }
}
