#pragma warning disable CA1050
/// <summary>The ultra match's close: the shared knighting at normal speed, the winner kneeling in his team's colours.</summary>
public class UltraCricketKnightingController : KnightingController
{
    public Team? defaultLeftTeam;
    public Team? defaultRightTeam;

    public Team? LeftTeam => Globals.Instance.leftTeam ? Globals.Instance.leftTeam : defaultLeftTeam;
    public Team? RightTeam => Globals.Instance.rightTeam ? Globals.Instance.rightTeam : defaultRightTeam;

    protected override void SetUp()
    {
        base.SetUp();
        Engine.Time.timeScale = 1f;
        WinningCricketer? knight = WinningCricketer;
        if (!knight) return;
        if (knight == LeftCharacter) UltraTeamColours.Dress(knight, LeftTeam);
        else if (knight == RightCharacter) UltraTeamColours.Dress(knight, RightTeam);
    }
}
#pragma warning restore CA1050
