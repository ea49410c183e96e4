using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The rules of an interlude between ultra games: one round of a mini-game whose victory condition says when
/// it is over; kills score nothing. Then the other side bats first, the points go back to 0 and the next game
/// loads. The games won and the stage machine carry on untouched.
/// </summary>
public class UltraCricketHalfTimeRules : UltraInterludeRules
{
    public const float EndingHold = 2f;
    public const float ConfettiXScale = 0.2f;

    public SceneObject? intermissionText;
    public SceneObject? roundNumber;
    public EquipmentDropper? equipmentDropper;
    public ParticleSystem? winnerConfetti;

    public override void StartRound()
    {
        StartInterludeRound();
        Globals globals = Globals.Instance;
        Log.Info("Ultra cricket intermission: games " + globals.leftAgeVictories + " - " + globals.rightAgeVictories);
        CelebrateLeader(winnerConfetti, leftCharacter, rightCharacter, ConfettiXScale);
    }

    /// <summary>Confetti over whichever side has more points, or none when they are level.</summary>
    public static void CelebrateLeader(ParticleSystem? confetti, Character? left, Character? right, float xScale)
    {
        if (!confetti) return;
        Globals globals = Globals.Instance;
        Character? leader = globals.leftPlayerScore > globals.rightPlayerScore ? left
            : globals.rightPlayerScore > globals.leftPlayerScore ? right : null;
        if (!leader)
        {
            confetti!.Stop(true);
            confetti.Clear(true);
            return;
        }
        Vector3 at = confetti!.transform.position;
        confetti.transform.position = new Vector3(xScale * leader!.transform.position.x, at.y, 0f);
        confetti.Play(true);
    }

    public override bool IsRoundEnding() => _victory && _victory!.IsRoundEnding();

    // kills are part of the fun here, not of the score
    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager) { }

    protected override IEnumerator Ending()
    {
        yield return null;
        if (intermissionText) intermissionText!.SetActive(false);
        yield return new WaitSeconds(EndingHold);
        ClearForNextGame(Globals.Instance);
        // the mini-game's modifier stays: the next game's rules draw their own
        SceneLoader.LoadScene(nextSceneName, LoadSceneMode.Single);
    }

    /// <summary>The next game starts from 0 points with the other side batting.</summary>
    public static void ClearForNextGame(Globals globals)
    {
        UltraTeamColours.FlipBattingSide(globals);
        globals.leftPlayerScore = 0;
        globals.rightPlayerScore = 0;
    }
}
#pragma warning restore CA1050
