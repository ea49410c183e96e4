using Engine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The match bookkeeping of a scene that is not built yet: between games both scores go back to 0 and the
    /// other side bats first; after the trophy fight the match counts as finished.
    /// </summary>
    public sealed class UltraStandIn : Behaviour
    {
        public UltraStandInKind kind;

        protected override void OnStart()
        {
            Globals g = Globals.Instance;
            switch (kind)
            {
                case UltraStandInKind.Intermission:
                    g.leftPlayerScore = 0;
                    g.rightPlayerScore = 0;
                    g.batsmanSide = g.batsmanSide == 0 ? 1 : -g.batsmanSide;
                    g.numberOfIntermissions++;
                    Log.Info("Ultra cricket intermission: games " + g.leftAgeVictories + " - " + g.rightAgeVictories);
                    break;
                case UltraStandInKind.TrophyFight:
                    g.numberOfUltraCricketGames++;
                    Log.Info("Ultra cricket match over: games " + g.leftAgeVictories + " - " + g.rightAgeVictories);
                    break;
            }
        }
    }
}
