using System;
using Engine;

#pragma warning disable CA1050
// The computer archer: it works out the angle that drops an arrow on the rival's head, taps the bow up
// past it, lets it sink to that angle, then draws fully and looses.
public partial class AIController
{
    const float ArcherAimTolerance = 1.5f;
    const float ArcherTapLength = 0.05f;
    const float ArcherTapGap = 0.08f;
    const float ArcherDrawOvershoot = 0.08f;
    const float ArcherAimErrorEasy = 7f, ArcherAimErrorHard = 1.5f;
    const float ArcherStartDelayMin = 0.6f, ArcherStartDelayMax = 1.4f;
    /// <summary>Above the rival's head centre: the apple's height.</summary>
    const float ArcherTargetAbove = 0.05f;

    [NonSerialized] public float archerAimError;
    [NonSerialized] public float archerNextTime = -1f;
    [NonSerialized] public float archerReleaseTime;

    /// <summary>The aim (degrees below level, the archer's own measure) that lands an arrow on the point; level when out of reach.</summary>
    public static float BallisticAim(Vector3 from, Vector3 to, float speed, float gravity)
    {
        float dx = Maths.Abs(to.x - from.x), dy = to.y - from.y;
        if (dx < 0.01f || speed <= 0f) return 0f;
        float v2 = speed * speed;
        float root = v2 * v2 - gravity * (gravity * dx * dx + 2f * dy * v2);
        if (root < 0f) return -45f;
        // the flatter of the two arcs
        float tan = (v2 - MathF.Sqrt(root)) / (gravity * dx);
        return -MathF.Atan(tan) * Maths.Rad2Deg;
    }

    public void ArcherStep()
    {
        OlympicArcher? archer = character as OlympicArcher;
        if (!archer || archer!.DidFireArrow)
        {
            aiType = AIType.None;
            return;
        }
        float now = SceneTime;
        if (archerNextTime < 0f)
        {
            archerNextTime = now + Engine.Random.Range(ArcherStartDelayMin, ArcherStartDelayMax);
            float spread = Maths.Lerp(ArcherAimErrorEasy, ArcherAimErrorHard, difficultyScalar);
            archerAimError = Engine.Random.Range(-spread, spread);
        }

        if (hasPressed)
        {
            if (isDrawing ? now < archerReleaseTime : now < archerNextTime)
            {
                Hold();
                return;
            }
            Release();
            hasPressed = false;
            if (isDrawing) aiType = AIType.None;
            archerNextTime = now + ArcherTapGap;
            return;
        }
        if (now < archerNextTime) return;

        float wanted = ArcherWantedAim(archer) + archerAimError;
        float aim = archer.AimAngle;
        if (aim > wanted + ArcherAimTolerance && aim + archer.aimAngleInc >= archer.aimAngleMax)
        {
            // too low: a tap raises the bow a step
            Press();
            hasPressed = true;
            isDrawing = false;
            archerNextTime = now + ArcherTapLength;
            return;
        }
        // too high: it sinks back on its own
        if (aim < wanted - ArcherAimTolerance) return;
        Press();
        hasPressed = true;
        isDrawing = true;
        archerReleaseTime = now + archer.holdThreshold.Value + archer.drawTime.Value + ArcherDrawOvershoot;
    }

    float ArcherWantedAim(OlympicArcher archer)
    {
        Rigidbody? arrow = archer.ArrowRigidbody;
        Rigidbody? head = opponentCharacter ? opponentCharacter!.headRigidbody : null;
        if (!arrow || !head) return 0f;
        Vector3 target = head!.position + new Vector3(0f, ArcherTargetAbove, 0f);
        // the bow arm sags under its load: aim the arm by how far the arrow itself points below the aim
        Vector3 along = arrow!.transform.right;
        float pointing = -MathF.Atan2(along.y, Maths.Abs(along.x)) * Maths.Rad2Deg;
        float sag = pointing - archer.AimAngle;
        return BallisticAim(arrow.position, target, archer.fireSpeed.Value, -Physics.gravity.y) - sag;
    }
}
#pragma warning restore CA1050
