/*
 * Counts the points and kills of a level and the time bonus that runs down beside them. Each
 * method that adds points raises the total and one category by the same amount, then redraws the
 * score screen. The time bonus is kept apart from the total and joins it only in StoredScore.
 */
using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    private const float TimeScoreStep = 0.01f;

    private int _score;
    private int _score_kills;
    private int _score_combo;
    private int _score_traps;
    private int _score_escape;
    private int _killed;

    /// <summary>The time bonus; it falls every fixed step until the level is won and may go below zero.</summary>
    public float TimeScore = StartTimeScore;

    public int ScoreKills => _score_kills;

    public int ScoreCombo => _score_combo;

    public int ScoreTraps => _score_traps;

    public int ScoreEscape => _score_escape;

    /// <summary>
    /// The cast drops the fraction towards zero, so a bonus of -0.5 reads as 0 here, while
    /// StoredScore rounds it down to -1.
    /// </summary>
    public int ScoreTimeBonus => (int)TimeScore;

    public int GetScore() => _score;

    public int GetKilled() => _killed;

    public int KilledCount => _killed;

    public void AddScore(int points, string text)
    {
        _score = unchecked(_score + points);
        _score_kills = unchecked(_score_kills + points);
        RedrawScore();
        ShowPlayerScore(points, text);
    }

    public void AddComboScore(int points, string text)
    {
        // Unlike the other point methods, this one shows nothing at the player, so the text goes
        // unused.
        _score = unchecked(_score + points);
        _score_combo = unchecked(_score_combo + points);
        RedrawScore();
    }

    public void AddScoreTraps(int points, string text)
    {
        _score = unchecked(_score + points);
        _score_traps = unchecked(_score_traps + points);
        RedrawScore();
        ShowPlayerScore(points, text);
    }

    public void AddScoreEscape(int points, string text)
    {
        _score = unchecked(_score + points);
        _score_escape = unchecked(_score_escape + points);
        RedrawScore();
        ShowPlayerScore(points, text);
    }

    public void AddKilled() => _killed = unchecked(_killed + 1);

    public void ResetAllScore()
    {
        // TimeScore is not reset here.
        _score = _score_kills = _score_combo = _score_traps = _score_escape = _killed = 0;
        RedrawScore();
    }

    public void ShowPlayerScore(int points, string text) => NpcController.GetPlayer()?.ShowPoints(points, text);

    public static void DecreseTimeScore()
    {
        // At 0.01 a call, a hundred calls cost about one point.
        if (!Instance.IsWinGame)
            Instance.TimeScore -= TimeScoreStep;
    }

    /// <summary>What a won level stores as its score: the whole part of the time bonus plus the points.</summary>
    private int StoredScore() => (int)(MathF.Floor(TimeScore) + _score);

    private void RedrawScore()
    {
        // Points still count while there is no score screen to draw them.
        if (MainScreenScore.Exists())
            MainScreenScore.UpdateScore();
    }
}
