using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;
using Snacklift.Game.Data;

namespace Snacklift.Game.Scene;

public sealed partial class GamePlay
{
    /// <summary>Each bite grows the size by this fraction of the weight's height meter.</summary>
    private const float StepPerHeight = 0.2f;

    /// <summary>After a conversion the n-th bite may grow by this fraction of the size reached before, divided by n.</summary>
    private const float CatchUpFraction = 0.2f;

    /// <summary>Weight currency per unit of fatness: 50 is neutral, 100 fully fat.</summary>
    private const float WeightPerFatness = 100f;

    private const float MinFatSize = 0.01f;
    private const float MaxFatSize = 100f;

    // Bites between conversions log the same steps: the line is made once.
    private readonly RecentText<(float, float)> scaleLine = new();

    private static IKeyValueStore Store => GameRuntime.Current.Store;

    private static string FloatText(float value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>One bite: a new target size, the score, the store, the camera framing and the fatness.</summary>
    private void SetCharacterScale()
    {
        var newScale = GetNewCharacterScale();
        EaseTowards(newScale);
        scoreManager.SetScore(newScale);
        SaveCharacterScale();
        camPivot.LocalScale = newScale;
        SetCharacterFatSize();
    }

    /// <summary>The displayed size plus this bite's step: the weight's step, or the larger catch-up step after a conversion.</summary>
    private Vector3 GetNewCharacterScale()
    {
        var displayed = new Vector3(DisplayedScale());
        eatCount++;
        var catchUpStep = highScaleFactor * CatchUpFraction / eatCount;
        var weightStep = DataManager.GetCurrentWeighData().height * StepPerHeight;
        Log.Write(scaleLine.For((weightStep, catchUpStep), static (steps, _) => "Plimo -> scaleFactor : " + FloatText(steps.Item1) + " newFS : " + FloatText(steps.Item2)));

        var step = weightStep;
        if (catchUpStep != 0 && catchUpStep > weightStep)
        {
            step = catchUpStep;
        }

        return displayed + new Vector3(step);
    }

    private void SetCharacterFatSize()
    {
        var w = (float)DataManager.weightCurrency;
        var f = w / WeightPerFatness;
        f = MathF.Min(f, MaxFatSize);
        f = MathF.Max(f, MinFatSize);
        currentCharacter.SetCharacterSize(f);
    }

    private void SaveCharacterScale()
    {
        Store.SetFloat(CharScaleKey, characterCurrentScale.X);
        Store.SetFloat(HighScaleFactorKey, highScaleFactor);
        Store.SetInt(EatCountKey, eatCount);
    }

    private Vector3 GetCharacterScale()
    {
        var s = Store.GetFloat(CharScaleKey, 1f);
        highScaleFactor = Store.GetFloat(HighScaleFactorKey, 0f);
        eatCount = Store.GetInt(EatCountKey, 0);
        return new Vector3(s);
    }
}
