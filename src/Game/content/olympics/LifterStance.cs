using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// Lets the lifter's height follow its legs: straight legs stand it at full height, a squat lowers it, so
    /// the hips go where the knees say rather than the body buckling or sitting down under the bar.
    /// </summary>
    public sealed class LifterStance : Behaviour
    {
        public OlympicWeightlifter? lifter;
        public CharacterMaintainHeight? keeper;
        public float squatHeight = 1.08f;
        public float standingHeight = 1.38f;

        protected override void OnFixedUpdate()
        {
            if (!lifter || !keeper || lifter!.isDead) return;
            float angle = (lifter.backLegAngle + lifter.frontLegAngle) * 0.5f;
            float straight = Maths.Clamp01(Maths.InverseLerp(lifter.legAngleMin.Value, lifter.legAngleMax.Value, angle));
            keeper!.desiredHeight = Maths.Lerp(squatHeight, standingHeight, straight);
        }
    }
}
