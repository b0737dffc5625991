using System.Globalization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>
/// Asks the player's age on a slider. The confirmed age stays among the device's preferences and decides whether
/// advertising treats the player as age-restricted.
/// </summary>
public sealed class AgeEntry : Component
{
    public const string KEY = "player-age-for-ads";

    private const string AskSetting = "ask-for-age--android";

    public static AgeEntry? instance;

    /// <summary>Raised with the age when the player confirms one.</summary>
    public static Action<int>? onRefresh;

    public int age;

    private Slider ageSlider = null!;
    private PopupDialog popup = null!;
    private Text ageLabel = null!;
    private Button doneBtn = null!;

    static AgeEntry() => Runtime.Stopped += static () => (instance, onRefresh) = (null, null);

    public static bool CurrentlyShowing => instance.Exists() && instance.popup.Owner.ActiveSelf;

    public static int GetPlayerAge(Action<int>? listener)
    {
        onRefresh += listener;
        return Preferences.GetInt(KEY);
    }

    /// <summary>Opens the question while no age is known, and says whether it did.</summary>
    public static bool TryToShow()
    {
        if (!instance.Exists() || !CloudSettings.GetBoolean(AskSetting, false))
            return false;

        instance.age = GetPlayerAge(null);
        if (instance.age != 0)
            return false;

        instance.SetText("Dialog/Header/Text", "ageeantry.title");
        instance.SetText("Dialog/Content/Text2", "ageeantry.note");
        instance.SetText("Dialog/Options/0/Text", "ageeantry.done");
        instance.popup.Show();
        return true;
    }

    public static void PlaySound() { }

    protected override void Wake()
    {
        instance = this;
        ageSlider = Require<Slider>("Dialog/Content/Slider");
        popup = Require<PopupDialog>();
        ageLabel = Require<Text>("Dialog/Content/Text");
        doneBtn = Require<Button>("Dialog/Options/0");
        ageSlider.ValueChanged += value =>
        {
            age = (int)value;
            Refresh();
        };
        doneBtn.Clicked += Done;

        // Hidden as a whole, so that the dimming and the window show together when it opens.
        Owner.SetActive(false);
        Owner.Find("ScreenDimmer")!.SetActive(true);
        Owner.Find("Dialog")!.SetActive(true);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        ageSlider.SetSilently(age);
        ageLabel.Value = age.ToString(CultureInfo.InvariantCulture);
        doneBtn.Owner.SetActive(age > 0);
    }

    private void Done()
    {
        if (age <= 0)
            return;

        popup.Dismiss();
        Preferences.SetInt(KEY, age);
        onRefresh?.Invoke(age);
    }

    private void SetText(string path, string key) => Require<Text>(path).Value = Translation.Get(key);
}
