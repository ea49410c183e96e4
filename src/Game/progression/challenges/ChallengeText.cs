using System.Text;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>What the cards say about a goal and whether a challenge is done, until the challenge types answer it themselves.</summary>
internal static class ChallengeText
{
    public static string Describe(ChallengeRequirement requirement)
    {
        if (requirement.gameEvent == GameEvent.CompletedWorldWar) return "This needs a description!";
        // "ScoredSix" reads "CHALLENGE_REQ_SCORED_SIX"
        string name = requirement.gameEvent.ToString();
        var key = new StringBuilder("CHALLENGE_REQ_");
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) key.Append('_');
            else if (i > 0 && char.IsDigit(name[i]) && !char.IsDigit(name[i - 1])) key.Append('_');
            key.Append(char.ToUpperInvariant(name[i]));
        }
        return Localization.Get(key.ToString());
    }

    public static bool IsCompleted(ChallengeData data)
    {
        foreach (ChallengeRequirementData requirement in data.challengeRequirements)
            if (requirement.currentValue < requirement.requiredValue) return false;
        return true;
    }
}
#pragma warning restore CA1050
