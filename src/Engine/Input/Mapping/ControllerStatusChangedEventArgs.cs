/*
 * Hands a connection handler the affected pad; id, type and name are read from the controller at
 * each access, not copied.
 */
using System;

namespace Engine
{
    public sealed class ControllerStatusChangedEventArgs : EventArgs
    {
        internal ControllerStatusChangedEventArgs(Controller controller)
        {
            this.controller = controller;
        }

        public Controller controller { get; }
        public int controllerId => controller.id;
        public ControllerType controllerType => controller.type;
        public string name => controller.name;
    }
}
