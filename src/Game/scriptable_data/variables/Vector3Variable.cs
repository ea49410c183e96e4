using Engine;

namespace ScriptableData.Variables
{
    public class Vector3Variable : Variable<Vector3, Vector3Variable>, ISerializableVariable
    {
        // which components the tuning board lets the user edit
        public bool uiShowX = true;
        public bool uiShowY = true;
        public bool uiShowZ = true;

        public string SerializeVariable()
        {
            Vector3 v = Value;
            return TextForms.Store(v.x) + "|" + TextForms.Store(v.y) + "|" + TextForms.Store(v.z);
        }

        /// <summary>
        /// Reads "x|y|z". Any other number of parts changes nothing; a part that does not parse keeps its
        /// component, and the write notifies even when no part parsed.
        /// </summary>
        public void DeserializeVariable(string serializedString)
        {
            string[] parts = (serializedString ?? "").Split('|');
            if (parts.Length != 3) return;
            Vector3 v = Value;
            if (TextForms.TryRead(parts[0], out float x)) v.x = x;
            if (TextForms.TryRead(parts[1], out float y)) v.y = y;
            if (TextForms.TryRead(parts[2], out float z)) v.z = z;
            Value = v;
        }
    }
}
