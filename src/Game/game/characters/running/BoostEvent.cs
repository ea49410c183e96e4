using System;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Raised by a runner after a boost or a high jump, with the gait that gave it.</summary>
[Serializable]
public class BoostEvent : UiEvent<RunnerGait>
{
}
#pragma warning restore CA1050
