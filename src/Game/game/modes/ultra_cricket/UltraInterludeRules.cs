using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// What the scenes between and after ultra games share: one round decided by the scene's victory condition,
/// both sides in their teams' colours, and a way out that starts once.
/// </summary>
public abstract class UltraInterludeRules : GameRules
{
    [NonSerialized] public VictoryCondition? _victory;
    [NonSerialized] public bool _isEnding;

    /// <summary>The round's set-up at normal speed, then the teams' colours and the mini-game's start.</summary>
    protected void StartInterludeRound()
    {
        Time.timeScale = 1f;
        base.StartRound();
        UltraTeamColours.Dress(leftCharacter, LeftTeam);
        UltraTeamColours.Dress(rightCharacter, RightTeam);
        _victory = VictoryCondition.Instance;
        if (!_victory) return;
        _isEnding = false;
        _victory!.StartRound();
    }

    // the match's last round type may ask to be repeated; an interlude always plays its own mini-game
    public override bool ShouldRepeatLastGameModifier() => false;

    public override void EndRound()
    {
        if (string.IsNullOrEmpty(nextSceneName))
        {
            enabled = false;
            return;
        }
        StartEnding();
    }

    /// <summary>Starts the way out, once; null when it has already started.</summary>
    public RoutineHandle? StartEnding()
    {
        if (_isEnding) return null;
        _isEnding = true;
        return StartRoutine(Ending());
    }

    protected abstract IEnumerator Ending();
}
#pragma warning restore CA1050
