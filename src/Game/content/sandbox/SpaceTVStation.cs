namespace Game.Content.Sandbox
{
    public static class SpaceTVStation
    {
        public static void Build(SetPieceTestKeys keys, AutoEndGameRules rules) { }
    }
}
