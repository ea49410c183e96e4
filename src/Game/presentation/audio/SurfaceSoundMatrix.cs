using System.Collections.Generic;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Which impact bank sounds when one surface hits another: an ordered list of pairs first, then the hitter's
/// own banks by what was hit.
/// </summary>
public class SurfaceSoundMatrix : Framework.ScriptableAssetSingleton<SurfaceSoundMatrix>
{
    public List<SurfacePair> _surfacePairs = new();

    public ImpactSoundBank? GetSoundBank(SurfaceType? thisSurface, SurfaceType? otherSurface)
    {
        if (!thisSurface || !otherSurface) return null;
        // an authored pair answers even with no bank: that is how a pair silences a contact
        for (int i = 0; i < _surfacePairs.Count; i++)
        {
            SurfacePair pair = _surfacePairs[i];
            if (pair.surfaceA == thisSurface && pair.surfaceB == otherSurface) return pair.soundBank;
        }
        SurfaceType self = thisSurface!, other = otherSurface!;
        if (other.isBat && self.batImpactSoundBank) return self.batImpactSoundBank;
        if (other.isBody && self.bodyImpactSoundBank) return self.bodyImpactSoundBank;
        if (other.isGround && self.groundImpactSoundBank) return self.groundImpactSoundBank;
        if (other.isBall && self.ballImpactSoundBank && other.isSoftSurface && self.makeSoundAgainstSoftSurface) return self.ballImpactSoundBank;
        if (other.isSoftSurface && !self.makeSoundAgainstSoftSurface) return null;
        return self.defaultImpactSoundBank;
    }

    /// <summary>One row and one column per surface type in load order, for editing the list as a grid.</summary>
    public SurfacePair[,] GetTable()
    {
        _surfacePairs.RemoveAll(static p => !p.surfaceA || !p.surfaceB);
        SurfaceType[] types = Framework.ScriptableEnum.GetValues<SurfaceType>();
        var table = new SurfacePair[types.Length, types.Length];
        for (int row = 0; row < types.Length; row++)
            for (int column = 0; column < types.Length; column++)
                table[row, column] = new SurfacePair(types[row], types[column], FindPair(types[row], types[column]));
        return table;
    }

    /// <summary>Rebuilds the list from a grid: every cell with a bank, row by row.</summary>
    public void SetTable(SurfacePair[,] table)
    {
        _surfacePairs.Clear();
        for (int row = 0; row < table.GetLength(0); row++)
            for (int column = 0; column < table.GetLength(1); column++)
            {
                SurfacePair cell = table[row, column];
                if (cell != null && cell.soundBank) _surfacePairs.Add(new SurfacePair(cell.surfaceA, cell.surfaceB, cell.soundBank));
            }
    }

    ImpactSoundBank? FindPair(SurfaceType a, SurfaceType b)
    {
        foreach (SurfacePair pair in _surfacePairs)
            if (pair.surfaceA == a && pair.surfaceB == b) return pair.soundBank;
        return null;
    }
}
#pragma warning restore CA1050
