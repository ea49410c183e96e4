using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>An interlude won when the two teacups meet.</summary>
public class UltraCricketIntermissionTeaClinkerVictoryCondition : UltraIntermissionVictoryCondition
{
    [NonSerialized] public bool _clinked;

    public override void StartRound()
    {
        StartRoutine(RegisterClinkers());
        StartRoutine(PublishNextFrame());
        HideClappingHands();
    }

    // the cups arrive with the clinkers, which the rules spawn after this starts
    IEnumerator RegisterClinkers()
    {
        var detectors = new List<ClinkDetector>();
        while (true)
        {
            FindObjectsOfType(detectors);
            if (detectors.Count > 0) break;
            yield return null;
        }
        for (int i = 0; i < detectors.Count; i++) detectors[i].onClink += OnTeacupClinked;
    }

    IEnumerator PublishNextFrame()
    {
        yield return null;
        PublishInstruction();
    }

    public void OnTeacupClinked(ClinkDetector a, ClinkDetector b)
    {
        _ = a;
        _ = b;
        if (_clinked) return;
        _clinked = true;
        Celebrate();
    }

    public override bool IsRoundEnding() => _clinked;
}
#pragma warning restore CA1050
