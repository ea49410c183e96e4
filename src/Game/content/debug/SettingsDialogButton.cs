using System;
using Engine;
using Engine.UI;

namespace Game.Content.Debug
{
    /// <summary>
    /// Binds a panel button to one of the panel's actions by name, or to a tool it copies out; on the language list, binds the choice. A component, not a listener, so the
    /// binding survives the HUD copying the panel.
    /// </summary>
    public class SettingsDialogButton : Behaviour
    {
        [Authored] public SettingsDialog? dialog;
        [Authored] public string action = "";
        [Authored] public SceneObject? showsAndHides;
        /// <summary>A tool template copied out to the top of the scene on each press (a second copy of a one-only tool removes itself).</summary>
        [Authored] public SceneObject? spawns;

        private Action? _click;
        private Action<int>? _chosen;

        protected override void OnCreate()
        {
            var button = GetComponent<Button>();
            if (button != null) button.onClick.AddListener(_click ??= Click);
            // the panel's language list: a choice goes to the panel, which reads the list itself
            var list = GetComponent<Dropdown>();
            if (list != null) list.onValueChanged.AddListener(_chosen ??= Chosen);
        }

        private void Chosen(int index)
        {
            if (dialog != null) dialog.OnLanguageDropdownValueChanged(index);
        }

        public void Click()
        {
            if (showsAndHides != null) showsAndHides.SetActive(!showsAndHides.activeSelf);
            if (dialog != null && action.Length > 0) dialog.Act(action);
            if (spawns != null)
            {
                var tool = Instantiate(spawns);
                tool.transform.SetParent(null, false);
                tool.SetActive(true);
            }
        }
    }
}
