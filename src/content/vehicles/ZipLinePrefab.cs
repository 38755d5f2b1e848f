using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The zip line: a cable of about 49 m from a post on a hilltop down over the slope to a post below, its pulley
/// hook with the strap, the place to stand at its start, the hanging figure, and the controller.
/// </summary>
public static class ZipLinePrefab
{
    const float Length = 49;
    /// <summary>The hook starts this high over the standing place, so that the hanging ranger's feet just leave the ground.</summary>
    const float HookStart = 2.5f;
    /// <summary>The most the cable falls over its length, and the least room it leaves under the hanging feet.</summary>
    const float MaxDrop = 6;
    const float FeetClear = 0.3f;
    const float HangBelow = 2.3f;
    static readonly Vector3 Wood = Palette.Hex("#6e4a2c");
    static readonly Vector3 Steel = Palette.Hex("#5b6064");
    static readonly Vector3 Leather = Palette.Hex("#8a5a32");

    /// <summary>
    /// Of eight ways down from <paramref name="top"/>, the one the cable can fall most along while the hanging ranger's
    /// feet stay clear of the ground all the way; returns it with that fall.
    /// </summary>
    static (Vector2 Heading, float Drop) Heading(Terrain terrain, Vector2 top)
    {
        var feet = terrain.HeightAt(top.X, top.Y) + HookStart - HangBelow - FeetClear;
        return Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Sin(MathF.Tau * i / 8), MathF.Cos(MathF.Tau * i / 8)))
            .Select(d => (d, Enumerable.Range(1, 20).Min(k =>
            {
                var f = k / 20f;
                var p = top + d * (Length * f);
                return (feet - terrain.HeightAt(p.X, p.Y)) / f;
            })))
            .MaxBy(c => c.Item2);
    }

    public static AIZipLineController Build(Transform parent, VehicleNeeds needs, Terrain? terrain, Vector2 top, SceneObject strapButton, SceneObject releaseButton)
    {
        var scene = parent.Object.Scene;
        var (heading, fall) = terrain != null ? Heading(terrain, top) : (Vector2.UnitY, 0);
        var drop = Math.Clamp(fall, 0, MaxDrop);
        float Ground(Vector2 p) => terrain?.HeightAt(p.X, p.Y) ?? 0;
        var stand = new Vector3(top.X, Ground(top), top.Y);
        var bottom = top + heading * Length;
        var hookStart = stand + Vector3.UnitY * HookStart;
        var along = new Vector3(heading.X, 0, heading.Y) * Length - Vector3.UnitY * drop;
        var hookEnd = hookStart + along;
        var right = Vector3.Normalize(along);
        var up = Vector3.Normalize(Vector3.UnitY - right * right.Y);
        var hookRotation = MathX.LookRotation(Vector3.Cross(right, up), up);
        var yaw = Euler.ToQuaternion(0, MathX.Deg(MathF.Atan2(heading.X, heading.Y)), 0);

        var root = new SceneObject("Zip Line", parent);
        var shapes = new ShapeBuilder();
        var back = hookStart - right * 0.6f;
        var end = hookEnd + right * 0.6f;
        shapes.Rod((stand - right * 0.6f) with { Y = stand.Y - 0.3f }, back + Vector3.UnitY * 0.4f, 0.13f, 8, Wood);
        shapes.Rod(new Vector3(end.X, Ground(bottom) - 0.3f, end.Z), end + Vector3.UnitY * 0.4f, 0.13f, 8, Wood);
        shapes.Rod(back, end, 0.02f, 5, Steel);
        new SceneObject("Cable", root.Transform) { Layer = EnvironmentLayers.Scenery }
            .AddComponent(new MeshRenderer { Mesh = shapes.Build("Zip line"), SharedMaterials = [new Material(Shader.LitFaceted, "Zip line")] });

        var restart = new SceneObject("Hook Start", root.Transform).Transform;
        restart.SetPositionAndRotation(hookStart, hookRotation);
        var hook = new SceneObject("Hook", root.Transform);
        hook.Transform.SetPositionAndRotation(hookStart, hookRotation);
        var pulley = new ShapeBuilder();
        pulley.Rod(new Vector3(0, 0, -0.05f), new Vector3(0, 0, 0.05f), 0.08f, 8, Steel);
        pulley.Box(new Vector3(0, -0.15f, 0), new Vector3(0.06f, 0.3f, 0.04f), Steel);
        hook.AddComponent(new MeshRenderer { Mesh = pulley.Build("Pulley"), SharedMaterials = [new Material(Shader.LitFaceted, "Pulley")] });
        var strapShape = new ShapeBuilder();
        strapShape.Box(new Vector3(0, -0.6f, 0), new Vector3(0.05f, 0.6f, 0.04f), Leather);
        var strap = new SceneObject("Strap", hook.Transform);
        strap.AddComponent(new MeshRenderer { Mesh = strapShape.Build("Strap"), SharedMaterials = [new Material(Shader.LitFaceted, "Strap")] });
        strap.SetActive(false);
        var follow = new SceneObject("Hanging Point", hook.Transform).Transform;
        follow.LocalPosition = new Vector3(0, -HangBelow, 0);
        follow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var start = new SceneObject("Zip Line Start", root.Transform).Transform;
        start.SetPositionAndRotation(stand, yaw);
        var rider = RiderFigure.Build(root.Transform, "Zip Line Rider", needs.Look, RiderClips.ZipLine);
        var main = needs.MainLoop;
        var zip = root.AddComponent(new AIZipLineController
        {
            HumanZipLineStartTransform = start,
            ZipLineMoveTrans = hook.Transform,
            ZipLineMoveRestatTrans = restart,
            HumanZipLineFollowTransform = follow,
            ZipLineStrapObj = strap,
            HumanSubObj = rider.Object,
            HumanSubTransform = rider.Object.Transform,
            HumanSubAnimation = rider.Clips,
            HumanObj = main.HumanObj!,
            HumanTransform = needs.State.RangerTransform,
            ItemStrapObj = strapButton,
            TouchZipLineObj = releaseButton,
            TerrainLayerMask = LayerMask.Of(EnvironmentLayers.Ground),
            MainLoop = main,
            OurShooterGameCamera = main.OurShooterGameCamera!,
            OurHumanAI = main.OurHumanAI!,
            OurWeaponStateController = main.OurWeaponStateController!,
        });
        strapButton.GetComponent<Button>()!.Clicked += zip.ZipLineStrapOnSetUp;
        releaseButton.GetComponent<Button>()!.Clicked += zip.ZipLineReleaseSetUp;
        main.OurHumanAI!.ItemStrapObj = strapButton;
        return zip;
    }
}
