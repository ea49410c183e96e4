using System;

namespace Engine.UI
{
    /// <summary>
    /// Runs one frame of the developer GUI: one pass per input event of the frame (key downs, typed
    /// characters, key ups, mouse downs, drags, wheel, mouse ups), then layout, then repaint into the
    /// draw list. <paramref name="onGui"/> calls every enabled component's OnGui.
    /// </summary>
    public sealed class GuiFrame
    {
        readonly GuiEvent _event = new();

        public void Run(UiInput input, UiDrawList list, Action onGui)
        {
            int w = input.screenWidth, h = input.screenHeight;
            var mouse = input.mouseTopLeft;
            bool shift = input.GetKey(UiKey.LeftShift) || input.GetKey(UiKey.RightShift);
            bool control = input.GetKey(UiKey.LeftControl) || input.GetKey(UiKey.RightControl);

            for (int k = 1; k < (int)UiKey.Count; k++)
                if (input.GetKeyDown((UiKey)k)) Pass(GuiEventType.KeyDown, (UiKey)k, '\0', 0);
            foreach (char c in input.characters) Pass(GuiEventType.KeyDown, UiKey.None, c, 0);
            for (int k = 1; k < (int)UiKey.Count; k++)
                if (input.GetKeyUp((UiKey)k)) Pass(GuiEventType.KeyUp, (UiKey)k, '\0', 0);
            for (int b = 0; b < 3; b++)
                if (input.GetMouseButtonDown(b)) Pass(GuiEventType.MouseDown, UiKey.None, '\0', b);
            if ((input.GetMouseButton(0) || input.GetMouseButton(1)) && input.mouseDelta != Vector2.zero)
            {
                // top-left space: a pointer moving up is a negative delta
                _event.Set(GuiEventType.MouseDrag);
                Prepare();
                _event.delta = new Vector2(input.mouseDelta.x, -input.mouseDelta.y);
                Call(onGui, list, w, h);
            }
            if (input.scrollDelta != Vector2.zero)
            {
                _event.Set(GuiEventType.ScrollWheel);
                Prepare();
                // wheel up scrolls the content down toward its top
                _event.delta = new Vector2(input.scrollDelta.x, -input.scrollDelta.y);
                Call(onGui, list, w, h);
            }
            for (int b = 0; b < 3; b++)
                if (input.GetMouseButtonUp(b)) Pass(GuiEventType.MouseUp, UiKey.None, '\0', b);

            _event.Set(GuiEventType.Layout); Prepare(); Call(onGui, list, w, h);
            _event.Set(GuiEventType.Repaint); Prepare(); Call(onGui, list, w, h);
            list.ClearClip();

            void Pass(GuiEventType t, UiKey key, char c, int button)
            {
                _event.Set(t, key, c, button);
                Prepare();
                Call(onGui, list, w, h);
            }

            void Prepare()
            {
                _event.mousePosition = mouse;
                _event.shift = shift;
                _event.control = control;
            }
        }

        void Call(Action onGui, UiDrawList list, int w, int h)
        {
            Gui.BeginPass(_event, list, w, h);
            try
            {
                onGui();
            }
            finally
            {
                Gui.EndPass();
            }
        }
    }
}
