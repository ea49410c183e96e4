using System;
using Engine;
using Engine.UI;

namespace Game.Content.Debug
{
    /// <summary>
    /// Binds a panel button to one of the panel's actions by name. A component, not a listener, so the
    /// binding survives the HUD copying the panel.
    /// </summary>
    public class SettingsDialogButton : Behaviour
    {
        [Authored] public SettingsDialog? dialog;
        [Authored] public string action = "";
        [Authored] public SceneObject? showsAndHides;

        private Action? _click;

        protected override void OnCreate()
        {
            var button = GetComponent<Button>();
            if (button != null) button.onClick.AddListener(_click ??= Click);
        }

        public void Click()
        {
            if (showsAndHides != null) showsAndHides.SetActive(!showsAndHides.activeSelf);
            if (dialog != null && action.Length > 0) dialog.Act(action);
        }
    }
}
