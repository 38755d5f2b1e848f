namespace OrvelloApps.Carvale.Game;

/// <summary>What every creature does at the ranger's proximity mines: the first armed one it comes near goes off.</summary>
public static class CreatureMines
{
    /// <summary>Mines are numbered 1 to 3 in tables of four.</summary>
    public const int First = 1, Last = 3;
    public const float Distance = 6;

    /// <summary>
    /// Sets off the first armed mine within <see cref="Distance"/> of <paramref name="position"/>: its explosion at the
    /// mine, "TurnMineOff" with its number to the creature root (so every creature hears of it), the mine disarmed
    /// here and handed back to the ranger's stock. True when one went off.
    /// </summary>
    public static bool SetOff(World world, Vector3 position, bool[] active, Transform?[] mines, SceneObject? explosion, SceneObject? animals,
        AIHumanCharacterController? ranger)
    {
        for (var mine = First; mine <= Last && mine < active.Length; mine++)
        {
            if (!active[mine] || mines[mine] is not { } trans || Vector3.Distance(position, trans.Position) >= Distance) continue;
            if (explosion != null) world.Instantiate(explosion, null, trans.Position, trans.Rotation);
            animals?.BroadcastMessage("TurnMineOff", mine);
            active[mine] = false;
            ranger?.TurnMineOff(mine);
            return true;
        }
        return false;
    }
}
