using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Storage;
using Snacklift.Engine.World;
using Snacklift.Game.Data;

namespace Snacklift.Game.Scene;

/// <summary>
/// The character's body weight in kilograms, worked out from its target size and shown on a label
/// that rides on the character, and the best weight reached, on a marker left standing where the
/// best was reached. Inactive until the first-play tutorial is complete.
/// </summary>
public sealed class ScoreManager : Component
{
    private const string CurrentScoreKey = "current_score";
    private const string HighScoreKey = "high_score";
    private const string HighScoreSizeKey = "high_score_size";

    /// <summary>Seconds between checks for the completed tutorial while inactive.</summary>
    private const float ActiveCheckSeconds = 5f;

    /// <summary>The body weight of size 0, in kilograms; each unit of size adds two.</summary>
    private const float BaseKilograms = 40f;

    /// <summary>Carries the labels with the character's displayed size.</summary>
    public Transform pivot_Main = null!;

    /// <summary>The pivot of the current-score label.</summary>
    public Transform pivot_Score = null!;

    /// <summary>The pivot of the best marker; its local scale is the marker's size.</summary>
    public Transform pivot_HighScore = null!;

    /// <summary>Shows the current body weight, for example "42.0Kg".</summary>
    public WorldLabel text_Score = null!;

    /// <summary>Shows the best body weight on the best marker.</summary>
    public WorldLabel text_HighScore = null!;

    private bool isActive;
    private float currentScore;
    private float highScore;

    // Made once: the check comes back every few seconds until the tutorial is done.
    private Action? checkForActive;

    /// <summary>Shows the score of the target size <paramref name="_scale"/> (all components equal) and stores it; nothing while inactive.</summary>
    public void SetScore(Vector3 _scale)
    {
        if (!isActive)
        {
            return;
        }

        currentScore = GetScoreFromScale(_scale);
        if (currentScore >= highScore && highScore != 0)
        {
            SetHighScore();
            pivot_Score.GameObject.SetActive(false);
            pivot_HighScore.GameObject.SetActive(true);
            SaveScore();
            return;
        }

        SetText_Current(currentScore);
        pivot_Score.GameObject.SetActive(true);
        if (highScore == 0)
        {
            SaveScore();
            return;
        }

        pivot_HighScore.GameObject.SetActive(true);
        SaveScore();
    }

    protected override void OnEnable() => EventManager.OnCurrencyConverted += Event_CurrentConvert;

    protected override void OnDisable() => EventManager.OnCurrencyConverted -= Event_CurrentConvert;

    protected override void Start()
    {
        GetScore();
        pivot_Score.SetParent(pivot_Main);
        if (highScore != 0)
        {
            SetText_HighScore(highScore);
        }
        else
        {
            pivot_HighScore.GameObject.SetActive(false);
            pivot_Score.GameObject.SetActive(false);
        }

        if (!IndividualLogic.Tutorial_Game_IsTutorialCompleted())
        {
            Invoke(checkForActive ??= CheckForActive, ActiveCheckSeconds);
        }
        else
        {
            isActive = true;
        }
    }

    private static IKeyValueStore Store => GameRuntime.Current.Store;

    private static float GetScoreFromScale(Vector3 _scale) => _scale.X + _scale.X + BaseKilograms;

    /// <summary>The score with one decimal and "Kg", as one new string (a bite changes it).</summary>
    private static string KilogramText(float score)
    {
        Span<char> text = stackalloc char[64];
        if (!score.TryFormat(text, out var length, "0.0", CultureInfo.CurrentCulture) || length > text.Length - 2)
        {
            return score.ToString("0.0", CultureInfo.CurrentCulture) + "Kg";
        }

        "Kg".CopyTo(text[length..]);
        return new string(text[..(length + 2)]);
    }

    private void SetText_Current(float _score) => text_Score.Text = KilogramText(_score);

    private void SetText_HighScore(float _score) => text_HighScore.Text = KilogramText(_score);

    private void CheckForActive()
    {
        if (!IndividualLogic.Tutorial_Game_IsTutorialCompleted())
        {
            Invoke(checkForActive ??= CheckForActive, ActiveCheckSeconds);
        }
        else
        {
            isActive = true;
        }
    }

    private void SetHighScore()
    {
        if (currentScore > highScore)
        {
            highScore = currentScore;
        }

        pivot_HighScore.SetParent(pivot_Main);
        pivot_HighScore.LocalScale = Vector3.One;
        SetText_HighScore(highScore);
        SaveScore();
    }

    private void SaveScore()
    {
        Store.SetFloat(CurrentScoreKey, currentScore);
        Store.SetFloat(HighScoreKey, highScore);
        Store.SetFloat(HighScoreSizeKey, pivot_HighScore.LocalScale.X);
    }

    private void GetScore()
    {
        currentScore = Store.GetFloat(CurrentScoreKey, 0f);
        highScore = Store.GetFloat(HighScoreKey, 0f);
        var size = Store.GetFloat(HighScoreSizeKey, 1f);
        pivot_HighScore.LocalScale = new Vector3(size);
    }

    private void Event_CurrentConvert()
    {
        if (!isActive)
        {
            return;
        }

        SetHighScore();
        pivot_HighScore.SetParent(Transform);
        pivot_HighScore.GameObject.SetActive(true);
    }
}
