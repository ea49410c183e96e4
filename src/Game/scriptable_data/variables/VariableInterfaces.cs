namespace ScriptableData.Variables
{
    /// <summary>A text for the player's eyes; may follow the player's culture.</summary>
    public interface IStringableVariable
    {
        string AsString();
    }

    /// <summary>The stored text: the same in every culture, read back exactly.</summary>
    public interface ISerializableVariable
    {
        string SerializeVariable();
        void DeserializeVariable(string serializedString);
    }

    /// <summary>A numeric view for sliders and spinners.</summary>
    public interface IRangableVariable
    {
        float Value { get; set; }
        float MinValue { get; }
        float MaxValue { get; }
        bool Ranged { get; }
        bool WholeNumbers { get; }
    }

    public interface IStringablePattern
    {
        string Pattern { get; }
    }
}
