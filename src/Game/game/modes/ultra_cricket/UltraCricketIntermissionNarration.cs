using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Tells the story on in order: a regular narration moves on with each match finished, a decider or batting
/// narration with each visit in the match, the last take serving every visit after the story has run out.
/// </summary>
public class UltraCricketIntermissionNarration : Behaviour
{
    public bool _isDeciderNarration;
    public bool _isBattingNarration;
    public bool _isRegularNarration;
    public UltraCricketIntermissionNarrationBranch?[] _branches = Array.Empty<UltraCricketIntermissionNarrationBranch?>();

    /// <summary>The take told on this visit, or -1.</summary>
    public int ChosenIndex { get; private set; } = -1;

    protected override void OnStart()
    {
        if (_branches.Length == 0) return;
        Globals g = Globals.Instance;
        if (_isRegularNarration)
        {
            Tell(Maths.Max(0, g.numberOfUltraCricketGames) % _branches.Length);
            return;
        }
        if (!_isDeciderNarration && !_isBattingNarration) return;
        Tell(Maths.Clamp(g.numberOfIntermissions, 0, _branches.Length - 1));
        g.numberOfIntermissions++;
    }

    void Tell(int chosen)
    {
        ChosenIndex = chosen;
        for (int i = 0; i < _branches.Length; i++)
        {
            UltraCricketIntermissionNarrationBranch? branch = _branches[i];
            if (!branch) continue;
            branch!.sceneObject.SetActive(i == chosen);
            if (i == chosen) branch.Setup();
        }
    }
}
#pragma warning restore CA1050
