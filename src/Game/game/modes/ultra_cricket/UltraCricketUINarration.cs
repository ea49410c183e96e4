#pragma warning disable CA1050
/// <summary>The random narration chooser for takes laid out on a canvas; it behaves as the world one does.</summary>
public class UltraCricketUINarration : UltraCricketNarrationBranch
{
}
#pragma warning restore CA1050
