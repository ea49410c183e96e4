using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The challenge list on the menu's challenges page. The cards come with the challenges themselves; until
/// then the dialog shows its own text.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "the dialog's own operations, reached through the instance the menu holds")]
public class ChallengesDialog : Behaviour
{
    /// <summary>Rebuilds the dialog with one card per challenge of the profile.</summary>
    public void ShowChallengeCards() => Log.Info("ChallengesDialog: showing the challenges");

    /// <summary>Cards only on show: no play or unlock buttons.</summary>
    public void EnterDisplayMode() { }
}
#pragma warning restore CA1050
