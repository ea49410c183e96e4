using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>An interlude won when the two teacups meet.</summary>
public class UltraCricketIntermissionTeaClinkerVictoryCondition : UltraIntermissionVictoryCondition
{
    [NonSerialized] public bool _clinked;

    public override void StartRound()
    {
        // the cups arrive with the clinkers, which the rules spawn after this starts
        StartRoutine(ClinkDetector.HookAllWhenPresent(OnTeacupClinked, null));
        StartRoutine(PublishNextFrame());
        HideClappingHands();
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
