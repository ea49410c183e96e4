namespace Game.Content.Sandbox
{
    public static class PinballStation
    {
        public static void Build(SetPieceTestKeys keys) { }
    }
}
