/*
 * Pins explicit numbers to two enums, so reordering members changes no value.
 */
namespace ScriptableData.Variables
{
    public enum ListenMode
    {
        AlwaysListening = 0,
        SyncWithEnabledState = 1,
    }

    public enum VariableType
    {
        Variable = 0,
        Constant = 1,
        Runtime = 2,
    }
}
