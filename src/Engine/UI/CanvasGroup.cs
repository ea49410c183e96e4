using System;

namespace Engine.UI
{
    /// <summary>Fades and gates everything below it: alpha multiplies, interactable and raycasts can be switched off.</summary>
    public sealed class CanvasGroup : UIBehaviour
    {
        [Authored] float _alpha = 1;
        public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }
        [Authored] bool _interactable = true;
        public bool interactable { get => _interactable; set => _interactable = value; }
        [Authored] bool _blocksRaycasts = true;
        public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }
        [Authored] bool _ignoreParentGroups;
        public bool ignoreParentGroups { get => _ignoreParentGroups; set => _ignoreParentGroups = value; }
    }
}
