/*
 * Moves a column of digits by one growing scrollOffset, from which LayoutNumbers derives each
 * digit's place, scale and alpha and notices which one is at the centre. The wheel first runs
 * freely, then runs on while numberStopCounter counts the digits still to pass, and finally glides
 * for stopDuration once that counter is at zero or below. A press reaches StopScrolling, which
 * picks the digit and sets the counter. LayoutNumbers counts it down and fixes where the glide
 * starts and how long it is, and OnUpdate plays it.
 */
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// One spinning digit wheel of the score draw. A press picks the digit it will land on; the wheel then runs on
/// until that digit comes round, turns a few more times along its stop curve and settles it on the centre.
/// Against the computer one press stops the companion wheel too.
/// </summary>
public class NumberScrollWheel : Behaviour, IInputListener
{
    public Transform?[] numbers = System.Array.Empty<Transform?>();
    public NumberScrollWheel? otherScrollWheel;
    public int minNumber;
    public int maxNumber = 10;
    public float numberSpacing = 1f;
    public float scrollSpeed = 100f;
    public AnimationCurve stopTargetCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve scaleCurve = AnimationCurve.Constant(0f, 1f, 1f);
    public int numStopRevolutions = 3;
    public float stopDuration = 2f;
    public EffectSoundBank? counterStopSound, counterSpinSound, counterSettleSound;
    public int chosenNumber;

    [System.NonSerialized] public float currentScrollSpeed;
    [System.NonSerialized] public float scrollOffset;
    [System.NonSerialized] public int currentNumber;
    [System.NonSerialized] public bool isStopping;
    [System.NonSerialized] public int numberStopCounter;
    [System.NonSerialized] public float stopTimer;
    [System.NonSerialized] public float stoppingScrollOffset, totalStoppingDistance;
    [System.NonSerialized] public bool hasPlayedSettleSound;
    [System.NonSerialized] public readonly List<WorldText?> textMeshes = new();

    /// <summary>
    /// True from the press on, while the wheel is still turning; HasStopped waits for the end of
    /// the glide.
    /// </summary>
    public bool HasChosenNumber => isStopping;

    public bool HasStopped => isStopping && stopTimer >= stopDuration;

    protected override void OnStart()
    {
        currentScrollSpeed = scrollSpeed;
        scrollOffset = numberSpacing * Engine.Random.Range(0, 100);
        textMeshes.Clear();
        // A missing digit or label adds a null, so that index i means the same digit in both
        // lists.
        foreach (Transform? number in numbers) textMeshes.Add(number ? number!.GetComponent<WorldText>() : null);
        // the digit that starts on the centre is current: it must not count as passing it
        currentNumber = -1;
        LayoutNumbers();
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (isStopping && numberStopCounter <= 0)
        {
            stopTimer += dt;
            // The offset is computed afresh from the glide's start rather than added up, so frame
            // times cannot shift the place where the digit ends.
            scrollOffset = stoppingScrollOffset + stopTargetCurve.Evaluate(stopTimer / stopDuration) * totalStoppingDistance;
            if (stopTimer >= stopDuration && !hasPlayedSettleSound)
            {
                hasPlayedSettleSound = true;
                counterSettleSound.Play();
            }
            LayoutNumbers();
            return;
        }

        // a long frame moves in short steps, so no digit slips past the centre uncounted
        float move = currentScrollSpeed * dt;
        // A digit counts as central within half a spacing either side, a window one spacing wide.
        // Steps of 0.45 spacing are shorter than that, so each digit is seen inside it.
        float step = numberSpacing * 0.45f;
        while (move > step && step > 0f && !(isStopping && numberStopCounter <= 0))
        {
            scrollOffset += step;
            move -= step;
            LayoutNumbers();
        }
        // The count ran out during the steps above. The rest of the move is dropped, because the
        // glide starts from the offset recorded there.
        if (isStopping && numberStopCounter <= 0) return;
        scrollOffset += move;
        LayoutNumbers();
    }

    void LayoutNumbers()
    {
        int n = numbers.Length;
        float wrap = 10f * numberSpacing;
        for (int i = 0; i < n; i++)
        {
            // With ten digits, spacing 1 and offset 37, digit 3 gives 40 % 10 = 0 and is central.
            // Digit 8 gives 5, which the fold below turns into -5, the bottom of the column.
            float y = (scrollOffset + numberSpacing * i) % wrap;
            if (y < 0f) y += wrap;
            if (y >= numberSpacing * (n / 2)) y -= numberSpacing * n;

            float scale = scaleCurve.Evaluate(y);
            Transform? number = numbers[i];
            if (number)
            {
                number!.localPosition = new Vector3(0f, y, 0f);
                number.localScale = new Vector3(1f, scale, 1f);
            }
            WorldText? label = i < textMeshes.Count ? textMeshes[i] : null;
            if (label)
            {
                Color colour = label!.color;
                colour.a = scale;
                label.color = colour;
            }

            if (System.Math.Abs(y) >= numberSpacing * 0.5f || i == currentNumber) continue;
            bool starting = currentNumber < 0;
            if (isStopping)
            {
                numberStopCounter--;
                // The counter goes on falling below zero as digits pass during the glide, so this
                // equality holds once per stop and the glide's length is set once.
                if (numberStopCounter == 0)
                {
                    // Whole turns bring the digit back to y, and subtracting y puts it exactly on
                    // the centre. With y = -0.4, spacing 1, ten digits and 3 turns the distance is
                    // 30.4.
                    totalStoppingDistance = numberSpacing * numStopRevolutions * n - y;
                    stoppingScrollOffset = scrollOffset;
                    Log.Info("Chosen number " + i + " is now the current center number! Stopping distance = " + totalStoppingDistance);
                }
            }
            if (!starting) counterSpinSound.Play();
            currentNumber = i;
        }
    }

    public void StopScrolling()
    {
        ClampRange();
        if (Globals.Instance.selectedGameType == GameType.UltraCricket)
        {
            // the ultra match is always played to 42
            if (name.EndsWith("10s", System.StringComparison.Ordinal)) chosenNumber = 4;
            else if (name.EndsWith("1s", System.StringComparison.Ordinal)) chosenNumber = 2;
        }
        else chosenNumber = Engine.Random.Range(minNumber, maxNumber + 1);

        // Digits reach the centre in falling order, so the difference is the number of passes
        // left. From 3 to 7 it is -4, plus 10 makes 6: 2, 1, 0, 9, 8, 7. Choosing the current
        // digit gives 0 and so a full turn.
        numberStopCounter = currentNumber - chosenNumber;
        if (numberStopCounter <= 0) numberStopCounter += numbers.Length;
        Log.Info("Chosen number is " + chosenNumber + ", which is " + numberStopCounter + " stops from the current number of " + currentNumber);
        isStopping = true;
    }

    // a digit the wheel does not carry would never come round: the wheel would spin for ever
    void ClampRange()
    {
        // Both ends of the range are inclusive. With ten digits, a range of 0 to 10 becomes 0 to
        // 9.
        int last = numbers.Length - 1;
        if (minNumber >= 0 && maxNumber <= last && minNumber <= maxNumber) return;
        int min = System.Math.Clamp(minNumber, 0, System.Math.Max(last, 0));
        int max = System.Math.Clamp(maxNumber, min, System.Math.Max(last, 0));
        Log.Error("NumberScrollWheel " + name + ": range " + minNumber + " to " + maxNumber + " is beyond its digits 0 to " + last + "; using " + min + " to " + max);
        minNumber = min;
        maxNumber = max;
    }

    public void OnPress(int side)
    {
        if (isStopping) return;
        StopScrolling();
        counterStopSound.Play();
        // Calling StopScrolling rather than OnPress lets the companion draw its own digit without
        // a second stop sound.
        if (Globals.Instance.IsEitherPlayerAI && otherScrollWheel && !otherScrollWheel!.isStopping) otherScrollWheel.StopScrolling();
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
