using System.Globalization;
using Engine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>"Stage N" over an event, from the stage that survives the reloads.</summary>
    public sealed class StageCaption : Behaviour
    {
        public WorldText? label;

        protected override void OnStart()
        {
            if (!label) return;
            int stage = OlympicGlobals.Instance!.CurrentStage + 1;
            label!.text = string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("OLYMPIC_STAGE"), stage);
        }
    }
}
