namespace OrvelloApps.Carvale.Game;

/// <summary>The ranger's own mines under a ridden vehicle: riding near one for three seconds sets it off.</summary>
public abstract partial class VehicleRide
{
    /// <summary>Frames the rider has spent near each mine, by mine number 1 to 3.</summary>
    public int[] ProxMineExplodeCount = new int[AIHumanCharacterController.MineSlots];

    const float MineNear = 6;
    const int MineFuseFrames = 90;
    const float BeepNear = 2, BeepFar = 1;

    /// <summary>
    /// Watches every mine lying armed: near it the beep quickens and the count grows; past 90 frames it goes off, the
    /// mine goes back to the stock and the ranger dies. True when one went off, which ends the vehicle's frame.
    /// </summary>
    protected bool WatchMines(Vector3 rider)
    {
        var ranger = OurHumanAI;
        for (var n = 1; n < AIHumanCharacterController.MineSlots; n++)
        {
            if (!ranger.ProxMineActive[n] || ranger.ProxMineObj[n] is not { ActiveSelf: true } || ranger.ProxMineTransform[n] is not { } mine) continue;
            var near = Vector3.Distance(rider, mine.Position) < MineNear;
            if (ranger.ProxMinesSound[n] is { } beep) beep.Pitch = near ? BeepNear : BeepFar;
            if (!near)
            {
                ProxMineExplodeCount[n] = 0;
                continue;
            }
            if (++ProxMineExplodeCount[n] <= MineFuseFrames) continue;
            ProxMineExplodeCount[n] = 0;
            if (ranger.MineExposion != null) World.Instantiate(ranger.MineExposion, null, mine.Position, mine.Rotation);
            AnimalsObj.BroadcastMessage("TurnMineOff", n);
            ranger.TurnMineOff(n);
            ranger.OnDie();
            return true;
        }
        return false;
    }
}
