/*
 * Shows one goal's description, count and progress. Setup puts the bar at the current value, and
 * AnimateProgressBar, called after it, sets the bar back to an earlier value for OnUpdate to fill
 * once the delay has passed. Both work in fractions from Normalized, so the slider is expected to
 * run from 0 to 1.
 */
using System.Globalization;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>One goal on a challenge card: what to do, how far along, and a bar that fills from the old value.</summary>
public class ChallengeCardRequirementBar : Behaviour
{
    /// <summary>Seconds a bar waits before it starts filling.</summary>
    public const float FillDelay = 1f;

    public TextLabel? requirementDescriptionText;
    public TextLabel? requirementCountText;
    public Slider? requirementProgressBar;
    public float barFillDuration = 3f;
    public AnimationCurve barFillCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// Nothing in this class clears it, so once started OnUpdate goes on writing the slider each
    /// frame, even after the fill has ended.
    /// </summary>
    [System.NonSerialized] public bool isAnimatingBar;
    [System.NonSerialized] public float barDelayTimer, barFillTimer, barOriginalValue, barTargetValue;

    public void Setup(ChallengeRequirement? requirement, ChallengeRequirementData requirementData)
    {
        System.ArgumentNullException.ThrowIfNull(requirementData);
        string? description = requirement == null ? null : requirement.GetDescription();
        if (requirementDescriptionText && !string.IsNullOrEmpty(description))
            requirementDescriptionText!.text = description!.ToUpperInvariant();
        if (requirementProgressBar) requirementProgressBar!.value = Normalized(requirementData.currentValue, requirementData);
        // The count is not animated: it reads the new value at once, while the bar may still be
        // filling.
        if (requirementCountText)
            requirementCountText!.text = requirementData.currentValue.ToString(CultureInfo.InvariantCulture) + "/"
                + requirementData.requiredValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A goal that needs nothing is met.</summary>
    public static float Normalized(int value, ChallengeRequirementData data)
    {
        System.ArgumentNullException.ThrowIfNull(data);
        // The cast keeps the fraction, 3 of 4 giving 0.75 where integer division would give 0. The
        // zero case avoids dividing by zero.
        return data.requiredValue == 0 ? 1f : (float)value / data.requiredValue;
    }

    public void AnimateProgressBar(float originalValue, float targetValue)
    {
        // Set at once so the old value shows during the delay, in place of the current one from
        // Setup.
        if (requirementProgressBar) requirementProgressBar!.value = originalValue;
        barOriginalValue = originalValue;
        barTargetValue = targetValue;
        isAnimatingBar = true;
        barDelayTimer = FillDelay;
        barFillTimer = 0f;
    }

    protected override void OnUpdate()
    {
        barDelayTimer -= Time.deltaTime;
        if (barDelayTimer > 0f || !isAnimatingBar) return;
        barFillTimer += Time.deltaTime;
        // With the default curve and duration, 1.5 seconds in gives a blend of 0.5, so a bar going
        // from 0.3 to 0.5 stands at 0.4. The clamp holds the bar at its target after the duration.
        float blend = Maths.Clamp01(barFillCurve.Evaluate(barFillTimer / barFillDuration));
        if (requirementProgressBar) requirementProgressBar!.value = Maths.Lerp(barOriginalValue, barTargetValue, blend);
    }
}
#pragma warning restore CA1050
