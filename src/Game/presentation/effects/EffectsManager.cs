using Engine;

#pragma warning disable CA1050
/// <summary>The scene's effects. Popups are not drawn yet: the rules already say where they enter and which way they go.</summary>
public class EffectsManager : Behaviour
{
    /// <summary>A points popup at the position, moving along the direction.</summary>
    public static void ShowScorePopup(Vector3 position, Vector3 direction, int score, Color color)
    {
        _ = position;
        _ = direction;
        _ = score;
        _ = color;
    }
}
#pragma warning restore CA1050
