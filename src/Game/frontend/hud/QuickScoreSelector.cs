using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// A one-line score shuffle: two random digits flicker side by side, slowing along a curve, then the score
/// drawn at the start is shown and announced. Each digit repeats only after its whole range has shown.
/// </summary>
public class QuickScoreSelector : Behaviour
{
    // the shortest flicker step: a curve at or below zero would otherwise never let the shuffle end a frame
    const float MinimumSwitchStep = 0.01f;

    public int minDoubleValue = 2, maxDoubleValue = 4;
    public int minSingleValue, maxSingleValue = 9;
    public int minScoreValue = 15, maxScoreValue = 15;
    public int chosenScore = -1;
    public float switchRate = 0.05f;
    public float stopDuration = 1f;
    public AnimationCurve decelerationCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 2f);
    public TextLabel? scoreText;
    public Animator? animator;

    [NonSerialized] public int selectedScore;
    [NonSerialized] public bool isSelectingScore;
    [NonSerialized] public readonly List<int> availableDoubleNumbers = new();
    [NonSerialized] public readonly List<int> availableSingleNumbers = new();
    [NonSerialized] public float stopTimer;
    [NonSerialized] public float switchTime;
    bool reportedBadStep;

    public event Action? scoreSelected;

    protected override void OnCreate()
    {
        Refill(availableDoubleNumbers, minDoubleValue, maxDoubleValue);
        Refill(availableSingleNumbers, minSingleValue, maxSingleValue);
    }

    static void Refill(List<int> list, int min, int max)
    {
        list.Clear();
        for (int i = min; i <= max; i++) list.Add(i);
    }

    public void StartSelectingScore()
    {
        isSelectingScore = true;
        selectedScore = 0;
        stopTimer = 0f;
        switchTime = 0f;
        reportedBadStep = false;
        chosenScore = Engine.Random.Range(minScoreValue, maxScoreValue);
        Log.Info("Start selecting score of :  " + chosenScore);
        if (animator) animator!.SetTrigger("Show");
    }

    protected override void OnUpdate()
    {
        if (!isSelectingScore) return;
        stopTimer += Time.deltaTime;

        while (switchTime < stopTimer)
        {
            int tens = Take(availableDoubleNumbers, minDoubleValue, maxDoubleValue);
            int units = Take(availableSingleNumbers, minSingleValue, maxSingleValue);
            if (scoreText && tens >= 0 && units >= 0) scoreText!.text = tens.ToString() + units.ToString();
            float step = switchRate * decelerationCurve.Evaluate(stopTimer / stopDuration);
            if (step < MinimumSwitchStep)
            {
                if (!reportedBadStep) Log.Error("QuickScoreSelector: a flicker step of " + step + " s would never end; using " + MinimumSwitchStep + " s");
                reportedBadStep = true;
                step = MinimumSwitchStep;
            }
            switchTime += step;
        }

        if (stopTimer < stopDuration) return;
        Log.Info("Force the chosen score to display.");
        if (scoreText) scoreText!.text = chosenScore.ToString();
        isSelectingScore = false;
        selectedScore = chosenScore;
        if (animator) animator!.SetTrigger("ScoreSelected");
        scoreSelected?.Invoke();
    }

    // a random entry, taken out; the list refills once empty (an inverted range has none: -1)
    static int Take(List<int> list, int min, int max)
    {
        if (list.Count == 0) return -1;
        int index = Engine.Random.Range(0, list.Count);
        int value = list[index];
        list.RemoveAt(index);
        if (list.Count == 0) Refill(list, min, max);
        return value;
    }
}
#pragma warning restore CA1050
