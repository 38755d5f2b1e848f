using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Hands the fort's gates, as the environment built them, to the fort's scene component.</summary>
public static class FortGates
{
    /// <summary>Fills the gate tables from the loaded fort map; without one the tables stay empty.</summary>
    public static void Wire(SceneCharacters fort, World world)
    {
        if (IslandWiring.Environment(world) is not { Island.Fort: { } plan } island) return;
        var gates = island.Transform.Find(IslandScene.FortName)!.Find(IslandScene.GatesName)!;
        foreach (var gate in plan.Gates)
        {
            var o = gates.Find($"Gate {gate.Number}")!;
            var n = gate.Number;
            // The ranger is measured from the gate's middle both ways: it opens for him on either side.
            fort.GatePoTransform[n] = o;
            fort.GateClosePoTransform[n] = o;
            fort.GateOpenDistance[n] = Fort.OpenDistance;
            fort.GateCloseDistance[n] = Fort.CloseDistance;
            fort.GateAreaNo[n] = gate.Area;
            fort.GateAnimation[n] = o.Object.GetComponent<ClipPlayer>()!;
            fort.GateAudio[n] = o.Object.GetComponent<AudioSource>()!;
            fort.GateNameOpen[n] = IslandScene.GateOpenClip;
            fort.GateNameClose[n] = IslandScene.GateCloseClip;
        }
    }
}
