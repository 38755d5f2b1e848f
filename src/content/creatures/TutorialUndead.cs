using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The fort editions' three undead figures on the tutorial's range, standing where the archery targets stand
/// elsewhere; an arrow finds one by its hit collider's tag, and it falls.
/// </summary>
public static class TutorialUndead
{
    /// <summary>Builds them in a root of their own, which the tutorial's ground takes over (<see cref="MoveOnto"/>).</summary>
    public static void Build(Scene scene, Func<int, (SkinnedModel Model, IReadOnlyList<AnimationClip> Clips, Material Body, float Height)> figure)
    {
        if (IslandWiring.Environment(scene.World) is not { } island) return;
        var terrain = island.Island.Terrain;
        if (!terrain.Plan.Clearings.Any(c => c.Name == MainMenuScene.TutorialClearing)) return;
        var clearing = terrain.Plan.Clearings.First(c => c.Name == MainMenuScene.TutorialClearing);
        var root = new SceneObject(scene, "Tutorial Undead") { Tag = TutorialMorvids.Tag };
        var group = new SceneObject("Figures", root.Transform);
        var clips = new ClipPlayer[3];
        var colliders = new SceneObject[3];
        for (var n = 0; n < 3; n++)
        {
            var (model, figureClips, body, height) = figure(n);
            var spot = clearing.Centre + new Vector2(MainMenuScene.TargetsAcross[n], MainMenuScene.TargetsAhead);
            var o = new SceneObject($"Undead {n + 1}", group.Transform);
            // They face the shooting spot, back down the range.
            o.Transform.SetPositionAndRotation(new Vector3(spot.X, terrain.HeightAt(spot.X, spot.Y), spot.Y), Euler.ToQuaternion(0, 180 + 6 * (n - 1), 0));
            var bones = CreatureBuilder.Bones(o.Transform, model.Rig);
            var mesh = new SceneObject(CreatureBuilder.MeshName, o.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones, SharedMaterial = body });
            var player = o.AddComponent(new ClipPlayer { Visibility = mesh });
            foreach (var clip in figureClips) player.AddClip(clip);
            player.Play(AIMorvidController.Clips.Shamble);
            var hit = new SceneObject(CreatureBuilder.CollidersName, o.Transform) { Tag = $"Morvid{n + 1}" };
            hit.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = height, Center = new Vector3(0, height / 2, 0) });
            o.AddComponent(new BlobShadow { Radius = 0.45f });
            (clips[n], colliders[n]) = (player, hit);
        }
        root.AddComponent(new TutorialMorvids
        {
            AllMorvidObj = group,
            Morvid1Animation = clips[0],
            Morvid2Animation = clips[1],
            Morvid3Animation = clips[2],
            Morvid1ColObj = colliders[0],
            Morvid2ColObj = colliders[1],
            Morvid3ColObj = colliders[2],
        });
        group.SetActive(false);
    }

    /// <summary>
    /// The figures join the tutorial's ground, shown only while the course runs; the creatures' scene they were made
    /// in is let go once its creatures have moved in with the others.
    /// </summary>
    public static void MoveOnto(SceneObject ground, StarBurstController course)
    {
        if (ground.World.FindFirst<TutorialMorvids>() is not { } figures) return;
        figures.Transform.SetParent(ground.Transform);
        course.TutorialMorvids = figures;
    }
}
