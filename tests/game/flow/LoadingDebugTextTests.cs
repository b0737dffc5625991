/*
 * Checks that the loading times are written with a decimal point and that the last, longest and
 * shortest gaps between runs are told apart.
 */
using System.Globalization;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Tests.Flow;

public sealed class LoadingDebugTextTests
{
    [Fact]
    public void TheLoadingTimesReadAlikeWhateverTheDevicesLanguage() =>
        Isolated.Run(static () =>
        {
            // German writes a comma, so a figure formatted by the current culture would read 1,2.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            LegalsPopup.timertime = 1.25;
            GameManager.NoteTimeBetweenRuns(2.35);
            // The second gap becomes both last and shortest, and the first remains the longest.
            GameManager.NoteTimeBetweenRuns(0.5);

            Assert.Equal(
                "\nLoading1: 1.2sec\nLoading2: 0sec\nBetweenLast: 0.5\nBetweenLong: 2.4\nBetweenShort: 0.5",
                GameManager.GetLoadingDebugText()
            );
        });
}
