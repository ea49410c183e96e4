namespace Game.Content.Sandbox
{
    public static class ParticleStation
    {
        public static void Build(SetPieceTestKeys keys) { }
    }
}
