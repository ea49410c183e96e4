using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The round's swappable winning rule. At most one is active: a new one destroys the old one's object, so a
/// modifier that brings its own always wins over what the scene had.
/// </summary>
public class VictoryCondition : Behaviour
{
    /// <summary>The modifier that created this condition, set right after it.</summary>
    [System.NonSerialized] public VictoryConditionModifier? modifier;
    /// <summary>Where the condition publishes its instruction for the interface, or none.</summary>
    public StringVariable? instructionText;

    static VictoryCondition? s_instance;

    static VictoryCondition() => StaticResets.Register(static () => s_instance = null);

    public static VictoryCondition? Instance
    {
        get => s_instance ? s_instance : null;
        set => s_instance = value;
    }

    public static bool HasInstance => s_instance;

    public static T? InstanceAs<T>() where T : VictoryCondition => Instance as T;

    /// <summary>Destroys the active condition's object and forgets it.</summary>
    public static void Clear()
    {
        VictoryCondition? active = Instance;
        if (!active) return;
        Destroy(active!.sceneObject);
        s_instance = null;
    }

    protected override void OnCreate()
    {
        Clear();
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public virtual void StartRound() { }

    public virtual bool IsRoundEnding() => false;
}
#pragma warning restore CA1050
