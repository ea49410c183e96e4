using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
// The gymnast on both buttons: it pumps with the swing and lets go with both once the body flies up and on.
public partial class AIController
{
    const float BarPumpSettle = 0.3f;
    const float BarGiveUpSeconds = 10f;
    // where the reaching hands ride in flight, from the body's centre of mass (forward, up)
    static readonly Vector2 BarHandsFromCentre = new(0.1f, 0.95f);
    const float BarCatchEasy = 0.3f, BarCatchHard = 0.18f, BarFlightSeconds = 1.4f, BarFlightStep = 0.02f;
    const float BarAhead = 0.5f;

    // the side held now (0 none), when the gymnast took this bar, and whether both are down to let go
    [NonSerialized] public int barPumpSide;
    [NonSerialized] public float barGrabTime = -1f;
    [NonSerialized] public bool barLettingGo;
    [NonSerialized] public readonly List<Grabbable> barTargets = new();

    /// <summary>One gymnast, both buttons: hold the button that swings the way the body moves, and both to let go.</summary>
    public void GymnastBothButtonsStep(OlympicGymnast gymnast)
    {
        // the second button's receiver comes with the gymnast's first frame
        if (inputReceivers.Count < 2) CollectReceivers();
        float now = SceneTime;
        if (!gymnast.IsEitherGrabbing)
        {
            barGrabTime = -1f;
            LetGoOfBothButtons();
            return;
        }
        if (barLettingGo)
        {
            SendToSide(-1, 1);
            SendToSide(1, 1);
            return;
        }
        if (barGrabTime < 0f) barGrabTime = now;
        if (now < minPressTime || now < barGrabTime + BarPumpSettle) return;

        Grabbable? next = NextBar(gymnast);
        // on the last bar (the gold one): hang on
        if (!next) return;
        if (FlightReaches(gymnast, next!.transform.position) || now >= barGrabTime + BarGiveUpSeconds)
        {
            int other = barPumpSide == 0 ? 1 : -barPumpSide;
            if (barPumpSide == 0) SendToSide(-1, 0);
            SendToSide(other, 0);
            barPumpSide = 0;
            barLettingGo = true;
            return;
        }

        // pump the way the body is going
        int want = -gymnast.AngularVelocity >= 0f ? 1 : -1;
        if (want != barPumpSide)
        {
            if (barPumpSide != 0) SendToSide(barPumpSide, 2);
            SendToSide(want, 0);
            barPumpSide = want;
        }
        else SendToSide(want, 1);
    }

    /// <summary>The nearest bar ahead of the one held, the way this side's course runs.</summary>
    public Grabbable? NextBar(OlympicGymnast gymnast)
    {
        if (barTargets.Count == 0) EngineObject.FindObjectsOfType(barTargets);
        float held = gymnast.GetGrabWorldPosition().x, forward = -Side;
        Grabbable? best = null;
        float bestAhead = float.PositiveInfinity;
        for (int i = 0; i < barTargets.Count; i++)
        {
            if (!barTargets[i]) continue;
            float ahead = (barTargets[i].transform.position.x - held) * forward;
            if (ahead > BarAhead && ahead < bestAhead)
            {
                best = barTargets[i];
                bestAhead = ahead;
            }
        }
        return best;
    }

    /// <summary>Whether letting go now would fly the reaching hands through the bar.</summary>
    public bool FlightReaches(OlympicGymnast gymnast, Vector3 bar)
    {
        gymnast.GetCentreOfMass(out Vector3 centre, out Vector3 v);
        float forward = -Side;
        Vector3 p = centre + new Vector3(BarHandsFromCentre.x * forward, BarHandsFromCentre.y, 0f);
        Vector3 g = Physics.gravity;
        float reach = Maths.Lerp(BarCatchEasy, BarCatchHard, difficultyScalar);
        float reachSqr = reach * reach;
        for (float t = 0f; t <= BarFlightSeconds; t += BarFlightStep)
        {
            Vector3 at = p + v * t + g * (0.5f * t * t);
            Vector3 d = at - bar;
            if (d.x * d.x + d.y * d.y <= reachSqr) return true;
            if (at.y < bar.y - 2f) return false;
        }
        return false;
    }

    void LetGoOfBothButtons()
    {
        if (barLettingGo)
        {
            SendToSide(-1, 2);
            SendToSide(1, 2);
            barLettingGo = false;
        }
        else if (barPumpSide != 0) SendToSide(barPumpSide, 2);
        barPumpSide = 0;
    }

    void CollectReceivers()
    {
        GetComponentsInChildren(inputReceivers, true);
        for (int i = 0; i < inputReceivers.Count; i++) inputReceivers[i].enabled = false;
    }
}
#pragma warning restore CA1050
