using Engine;

namespace Game.Content.Characters
{
    /// <summary>The runner in its side's colours; on the right it is mirrored to run toward -X.</summary>
    public class RunnerAthlete : Runner
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
            if (playerSide <= 0) return;
            // the driven limbs turn about the plane's normal: flipping it mirrors every pose the gait asks for
            RunningAction? run = GetComponent<RunningAction>();
            if (!run) return;
            foreach (RunPhase limb in run!.Limbs)
                if (limb.joint) limb.joint!.axis = -limb.joint.axis;
        }
    }
}
