namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    public const string FortName = "Fort";
    public const string GatesName = "Gates";
    public const string HingeName = "Hinge";
    public const string GateOpenClip = "GateOpen", GateCloseClip = "GateClose";

    /// <summary>Degrees a gate swings, always away from the fort's middle, so it never sweeps a ranger leaving; an inner gate then lies along the pen's wall.</summary>
    const float GateSwing = 88;
    const float GateSwingSeconds = 1.6f;
    /// <summary>Seconds into the opening swing when the way is clear enough to walk through.</summary>
    const float GateWayClear = 0.8f;
    const float GateHeard = 40;

    /// <summary>
    /// The palisade, towers, huts and gates, each gate with its swinging leaf, its clip player, its creak and the
    /// way through it on the navigation grid; all shaded as scenery and solid to the ranger.
    /// </summary>
    void BuildFort(Transform root, Fort fort, Material material)
    {
        var holder = new SceneObject(FortName, root) { Layer = EnvironmentLayers.Scenery };
        var walls = new SceneObject("Palisade", holder.Transform) { Layer = EnvironmentLayers.Scenery };
        for (var i = 0; i < fort.Runs.Count; i++)
        {
            var run = fort.Runs[i];
            var o = Place(new SceneObject($"Run {i}", walls.Transform) { Layer = EnvironmentLayers.Scenery }, run.From, run.Yaw);
            Draw(o, Fort.Palisade(run.Length, i + 1), material);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(run.Length, Fort.WallHeight, Fort.WallThickness);
            box.Center = new Vector3(run.Length / 2, Fort.WallHeight / 2, 0);
        }
        var tower = Fort.Tower();
        for (var i = 0; i < fort.Towers.Count; i++)
        {
            var o = Place(new SceneObject($"Tower {i}", holder.Transform) { Layer = EnvironmentLayers.Scenery }, fort.Towers[i], 0);
            Draw(o, tower, material);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(Fort.TowerHalf * 2, 4.6f, Fort.TowerHalf * 2);
            box.Center = new Vector3(0, 2.3f, 0);
        }
        for (var i = 0; i < fort.Huts.Count; i++)
        {
            var (position, yaw) = fort.Huts[i];
            var o = Place(new SceneObject($"Hut {i}", holder.Transform) { Layer = EnvironmentLayers.Scenery }, position, yaw);
            Draw(o, Fort.Hut(i + 7), material);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(Fort.HutHalf.X * 2, 3.6f, Fort.HutHalf.Y * 2);
            box.Center = new Vector3(0, 1.8f, 0);
        }
        BuildGates(holder.Transform, fort, material);
    }

    void BuildGates(Transform holder, Fort fort, Material material)
    {
        var gates = new SceneObject(GatesName, holder) { Layer = EnvironmentLayers.Scenery };
        var frame = Fort.GateFrame();
        var leaf = Fort.GateLeaf();
        foreach (var gate in fort.Gates)
        {
            var o = Place(new SceneObject($"Gate {gate.Number}", gates.Transform) { Layer = EnvironmentLayers.Scenery }, gate.Middle, gate.Yaw);
            Draw(o, frame, material);
            var hinge = new SceneObject(HingeName, o.Transform) { Layer = EnvironmentLayers.Scenery };
            hinge.Transform.LocalPosition = new Vector3(-Fort.GateWidth / 2, 0, 0);
            var door = new SceneObject("Leaf", hinge.Transform) { Layer = EnvironmentLayers.Scenery };
            door.Transform.LocalPosition = Vector3.Zero;
            Draw(door, leaf, material);
            var box = door.AddComponent<BoxCollider>();
            box.Size = new Vector3(Fort.GateWidth, Fort.GateHeight, 0.3f);
            box.Center = new Vector3(Fort.GateWidth / 2, Fort.GateHeight / 2, 0);
            // Local +z points into the fort; a positive turn swings the leaf the other way.
            var open = new Vector3(0, GateSwing, 0);
            var clips = o.AddComponent(new ClipPlayer());
            clips.AddClip(new ClipBuilder(GateOpenClip, GateSwingSeconds, WrapMode.Once)
                .Rotate(0, HingeName, Vector3.Zero).Rotate(GateSwingSeconds, HingeName, open).Event(GateWayClear, nameof(NavGateway.GateOpened)).Build());
            clips.AddClip(new ClipBuilder(GateCloseClip, GateSwingSeconds, WrapMode.Once)
                .Rotate(0, HingeName, open).Rotate(GateSwingSeconds, HingeName, Vector3.Zero).Event(0, nameof(NavGateway.GateClosed)).Build());
            o.AddComponent(new AudioSource { Clip = creak, SpatialBlend = 1, MinDistance = 3, MaxDistance = GateHeard });
            o.AddComponent(new NavGateway { HalfSize = new Vector2(Fort.GateWidth / 2, Fort.WallThickness + 0.5f), Yaw = gate.Yaw });
        }
    }
}
