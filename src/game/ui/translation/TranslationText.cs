using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.UI;

/// <summary>Keeps the text beside it showing the translation of a key.</summary>
public sealed class TranslationText : Component
{
    private const float ShellPollSeconds = 0.1f;

    public string key = "";
    public TextCase textCase;

    private Text? targetText;
    private int? shownRevision;

    public enum TextCase
    {
        None = 0,
        Upper = 1,
        Lower = 2,
    }

    public void UpdateText()
    {
        if (targetText is null || key.Length == 0)
            return;
        string text = Translation.Get(key);
        shownRevision = Translation.Revision;
        targetText.Value = textCase switch
        {
            TextCase.Upper => text.ToUpper(Translation.CultureInfo),
            TextCase.Lower => text.ToLower(Translation.CultureInfo),
            _ => text,
        };
    }

    protected override void Wake() => targetText = GetComponent<Text>();

    // A label that was hidden when a patch came catches up here.
    protected override void OnEnable()
    {
        Translation.onUpdateTranslationTable += UpdateText;
        if (shownRevision != Translation.Revision)
            StartRoutine(UpdateOnceShellIsLive());
    }

    protected override void OnDisable() => Translation.onUpdateTranslationTable -= UpdateText;

    // The shell names the extra tables, and the tables are built only once.
    private IEnumerator<Wait> UpdateOnceShellIsLive()
    {
        while (!Global.instance.Exists())
            yield return Wait.RealSeconds(ShellPollSeconds);
        UpdateText();
    }
}
