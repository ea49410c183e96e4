/*
 * Holds a bool without implementing ISerializableVariable, so preference storage writes no entry.
 */
namespace ScriptableData.Variables
{
    public class BoolVariable : Variable<bool, BoolVariable>
    {
    }
}
