namespace Engine.UI
{
    /// <summary>Clicked by the pointer, by submit while selected, or from code with <see cref="Press"/>.</summary>
    public class Button : Selectable, IPointerClickHandler, ISubmitHandler
    {
        public UiEvent onClick { get; } = new();

        /// <summary>Clicks when active and interactable; does nothing otherwise.</summary>
        public void Press()
        {
            if (!isActiveAndEnabled || !IsInteractable()) return;
            onClick.Invoke();
        }

        public virtual void OnPointerClick(PointerEventData e)
        {
            if (e.button != 0) return;
            Press();
        }

        public virtual void OnSubmit() => Press();
    }
}
