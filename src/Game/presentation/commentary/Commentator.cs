using Engine;

#pragma warning disable CA1050
/// <summary>The match commentator's voice; silent until the commentary lines are in the game.</summary>
public class Commentator : Behaviour
{
    public static bool CanCommentNow(float requiredSilenceTime)
    {
        _ = requiredSilenceTime;
        return false;
    }

    public static void CommentOnStartOfRound(float requiredDelay) => _ = requiredDelay;
}
#pragma warning restore CA1050
