/*
 * Holds shared text that starts non-null and is shown and stored unconverted; reading stored text
 * back goes through Value and so notifies.
 */
namespace ScriptableData.Variables
{
    public class StringVariable : Variable<string, StringVariable>, IStringableVariable, ISerializableVariable
    {
        public StringVariable()
        {
            _defaultValue = "";
            _runtimeValue = "";
        }

        public string AsString() => Value;

        public string SerializeVariable() => Value;

        public void DeserializeVariable(string serializedString) => Value = serializedString;
    }
}
