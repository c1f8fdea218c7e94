/*
 * Runs the staged wait between the start button and a run. OnClickStart starts Count, which shows
 * one line a second through PrintElapsedSec and then calls StartRun, where the board, the rows and
 * the first bullets come up and the waiting state ends. countHandle holds the running countdown,
 * so that a new click or BackToWaiting can stop it. MakeSearchingLines must have filled the dot
 * table before the first line is shown.
 */
using System.Globalization;

namespace Aldmere;

// The fake matchmaking before a run: dots while "searching", a notice, then three, two, one and the start.
public sealed partial class DodgeManager
{
    public const int ShortestCountdown = 7;
    public const int LongestCountdown = 10;
    private const int SearchingText = 863872581;
    private const int FoundText = 791000008;
    private const string GoText = "Game Start";
    private const int FoundSecond = 5;
    private const int LastNumberSecond = 4;
    private const int GoSecond = 1;
    private const int DotCycle = 3;
    private const int NumberFontSize = 72;
    private const int SearchFontSize = 40;
    private const float Tick = 1;

    /// <summary>The searching line by the remaining seconds modulo three: one, two or three dots.</summary>
    public static readonly Dictionary<int, string> findMatchingTextDotCounts = [];

    // Made once, when the first game is made, so that it reads the texts as loaded by then.
    private static void MakeSearchingLines()
    {
        if (findMatchingTextDotCounts.Count > 0)
            return;

        var searching = SearchingText.ToText();
        findMatchingTextDotCounts[2] = searching + ".";
        findMatchingTextDotCounts[1] = searching + "..";
        findMatchingTextDotCounts[0] = searching + "...";
    }

    public void OnClickStart()
    {
        GameUtility.SetActive(Player, false);
        GameUtility.SetActive(startButton, false);
        // A countdown still under way has to stop first, or both would reach StartRun.
        StopRoutine(countHandle);
        countHandle = StartRoutine(Count());
    }

    public IEnumerator Count()
    {
        startButtonCollider?.Enabled = false;
        gameStart?.Text = CountdownText.ToText();
        ActivateFakeMatchTimer(true);
        // An integer range leaves out its upper end, so the added one lets 10 come up; the wait
        // lasts 7 to 10 seconds.
        var remainSec = Rng.Range(ShortestCountdown, LongestCountdown + 1);
        while (remainSec != 0)
        {
            PrintElapsedSec(remainSec);
            yield return new WaitForSeconds(Tick);
            remainSec--;
        }

        countHandle = null;
        StartRun();
    }

    public void ActivateFakeMatchTimer(bool isOn) => GameUtility.SetActive(fakeMatchingTimerObj, isOn);

    /// <summary>What the matchmaking label shows with so many seconds left.</summary>
    public void PrintElapsedSec(int remainSec)
    {
        if (fakeMatchingTimer == null)
            return;

        var (text, isNumber) = CountdownLine(remainSec);
        fakeMatchingTimer.Text = text;
        fakeMatchingTimer.FontSize = isNumber ? NumberFontSize : SearchFontSize;
        fakeMatchingTimer.Bold = true;
    }

    /// <summary>
    /// Counting down from 10, the seconds 10 to 6 show two, three, one, two and three dots, 5 shows
    /// the notice, 4 to 2 show "3", "2" and "1", and 1 shows the start text.
    /// </summary>
    public static (string Text, bool IsLarge) CountdownLine(int remainSec) =>
        remainSec switch
        {
            <= LastNumberSecond and > GoSecond => ((remainSec - 1).ToString(CultureInfo.InvariantCulture), true),
            GoSecond => (GoText, true),
            FoundSecond => (FoundText.ToText(), false),
            _ => (findMatchingTextDotCounts[remainSec % DotCycle], false),
        };

    private void StartRun()
    {
        GameUtility.SetActive(Player, true);
        GameUtility.SetActive(innerProtector, false);
        ActivateFakeMatchTimer(false);
        GameUtility.SetActive(playingScoreBoard, true);
        // The names come from the draw that Init made, so Init has to run before each run.
        for (var k = 0; k < botStats.Length && k < bots.Count; k++)
            botStats[k].Init(bots[k].Name, isBot: true);

        playerStat?.Init(PlayerRowName, isBot: false);
        IsWaiting = false;
        SpawnBulletsAtStart();
    }
}
