/*
 * Registers the athlete, hit prop and runner templates through one call, running each registrar in
 * turn.
 */
namespace Game.Content.Characters
{
    /// <summary>The character group's templates.</summary>
    public static class CharacterContent
    {
        public static void Register()
        {
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            RunnerTemplate.Register();
        }
    }
}
