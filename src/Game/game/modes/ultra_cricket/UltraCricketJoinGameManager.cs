#pragma warning disable CA1050
/// <summary>The ultra join screen: the shared join, with both idle athletes already in their teams' colours.</summary>
public class UltraCricketJoinGameManager : JoinGameManager
{
    public Team? defaultLeftTeam;
    public Team? defaultRightTeam;

    public Team? LeftTeam => Globals.Instance.leftTeam ? Globals.Instance.leftTeam : defaultLeftTeam;
    public Team? RightTeam => Globals.Instance.rightTeam ? Globals.Instance.rightTeam : defaultRightTeam;

    protected override void OnStart()
    {
        base.OnStart();
        UltraTeamColours.Dress(leftCharacter, LeftTeam);
        UltraTeamColours.Dress(rightCharacter, RightTeam);
    }
}
#pragma warning restore CA1050
