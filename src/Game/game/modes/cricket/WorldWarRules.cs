using Engine;

#pragma warning disable CA1050
/// <summary>
/// The world war's rules; so far only the help a losing player gets against the computer's soldiers:
/// after more than <see cref="assistInfantryMaxLosses"/> deaths in a row they hold their advance shorter,
/// wait longer between grenades and now and then let go at a shifted angle.
/// </summary>
public class WorldWarRules : GameRules
{
    public int assistInfantryMaxLosses = 2;
    public AnimationCurve advancingHoldPattern = new(new Keyframe(0f, 0f), new Keyframe(5f, 1f));
    public float grenadeThrowAdditionalDelayPerLoss = 0.5f;
    public AnimationCurve accuracyBandChance = new(new Keyframe(0f, 0f), new Keyframe(5f, 0.8f));
    public AnimationCurve accuracyBandCurve = new(new Keyframe(0f, 0f), new Keyframe(5f, 0.5f));

    public int AssistanceLevel => Maths.Max(0, Globals.Instance.consecutiveInfantryDeaths - assistInfantryMaxLosses);

    public float AdvanceHoldFactor => Engine.Random.Range(0f, advancingHoldPattern.Evaluate(AssistanceLevel));

    public float GrenadeThrowAdditionalDelay => grenadeThrowAdditionalDelayPerLoss * AssistanceLevel;

    public float OutsideAccuracyBand
    {
        get
        {
            int level = AssistanceLevel;
            return Engine.Random.value < accuracyBandChance.Evaluate(level) ? accuracyBandCurve.Evaluate(level) : 0f;
        }
    }
}
#pragma warning restore CA1050
