using Engine;

#pragma warning disable CA1050
/// <summary>Decides a character's gender when it is created: at random, or alternating through a shared counter.</summary>
public class GenderDiversifier : Behaviour
{
    public bool isMale;
    public bool isFemale;
    public bool pseudoRandom;

    /// <summary>Shared by every character for the life of the program.</summary>
    public static int psuedoIndex { get; set; } = -1;

    static GenderDiversifier() => StaticResets.Register(static () => psuedoIndex = -1);

    protected override void OnCreate()
    {
        if (pseudoRandom)
        {
            psuedoIndex = psuedoIndex < 0 ? Random.Range(0, 42) : psuedoIndex + 1;
            isFemale = psuedoIndex % 2 == 0;
        }
        else isFemale = Random.value < 0.5f;
        isMale = !isFemale;
    }
}
#pragma warning restore CA1050
